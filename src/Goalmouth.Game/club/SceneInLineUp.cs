using Goalmouth.Game.competitions;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

/// <summary>The line-up editor's back button: to the friendly picker after a friendly, to the career menu otherwise.</summary>
public sealed class SceneInLineUp : Behaviour
{
    /// <summary>0 after a friendly, 1 after a league or cup choice.</summary>
    public int tro;
    /// <summary>The scenes to go back to: [0] the friendly picker, [1] the career menu.</summary>
    public string[] open = ["", ""];

    /// <inheritdoc/>
    protected override void Start() => tro = PreferenceKeys.Trophy.Get(Engine.Store) <= 0 ? 0 : 1;

    /// <summary>Back: time runs again and the scene the player came from loads (when it exists in this build).</summary>
    public void TroLai()
    {
        Time.TimeScale = 1f;
        string scene = tro < open.Length ? open[tro] : "";
        if (scene.Length != 0 && Engine.HasScene(scene)) Engine.LoadScene(scene);
    }
}
