using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.presentation;

/// <summary>
/// The buttons every scene shares: change scene by its position in <see cref="open"/>, change
/// scene only while the network is reachable, quit, wipe the saved game, and open the store pages.
/// </summary>
public sealed class OpenScene : Behaviour
{
    /// <summary>Scene names by button index; the scene builder fills them from the scene catalogue.</summary>
    public string[] open = [];
    /// <summary>The page of the maker's other games (a setting).</summary>
    public string StoreUrl = "";
    /// <summary>This game's own store page; built at creation from <see cref="AppStorePagePrefix"/> and the package identifier when empty.</summary>
    public string linkURL = "";
    /// <summary>The address the own store page is built from (a setting).</summary>
    public string AppStorePagePrefix = "";
    /// <summary>The no-network panel.</summary>
    public GameObject? canMangMN;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (linkURL.Length == 0 && AppStorePagePrefix.Length > 0)
            linkURL = AppStorePagePrefix + Engine.Services.Application.PackageIdentifier;
    }

    /// <summary>The scene name at <paramref name="index"/>, or null when there is none.</summary>
    public string? SceneAt(int index) => (uint)index < (uint)open.Length ? open[index] : null;

    /// <summary>Whether the scene at <paramref name="index"/> exists in this build (a button to it can work).</summary>
    public bool CanOpen(int index) => SceneAt(index) is { } name && Engine.HasScene(name);

    /// <summary>Time runs again and scene <see cref="open"/>[<paramref name="index"/>] loads at the end of the frame.</summary>
    public void OpennS(int index)
    {
        if (!CanOpen(index))
        {
            Engine.Log.Write($"OpenScene: no scene at position {index} ({SceneAt(index) ?? "none"}) is built yet");
            return;
        }
        Time.TimeScale = 1f;
        Engine.LoadScene(open[index]);
    }

    /// <summary>As <see cref="OpennS"/> while the network is reachable; otherwise the no-network panel.</summary>
    public void OpennS2(int index)
    {
        if (Engine.Services.Network.IsReachable) OpennS(index);
        else canMangMN?.SetActive(true);
    }

    /// <summary>Quits the application.</summary>
    public void Exiti() => Engine.Services.Lifetime.Quit();

    /// <summary>Deletes every key of the saved game, settings included, then loads scene <see cref="open"/>[2].</summary>
    public void DeleteKeyy()
    {
        Engine.Store.DeleteAll();
        OpennS(2);
    }

    /// <summary>Opens the maker's page of other games in the system browser.</summary>
    public void SetMore() => Engine.Services.Browser.OpenAddress(StoreUrl);

    /// <summary>Opens this game's own store page in the system browser.</summary>
    public void SetRating() => Engine.Services.Browser.OpenAddress(linkURL);
}
