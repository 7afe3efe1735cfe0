using Goalmouth.Game.competitions;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.club;

/// <summary>The gold balance: kept in the store, shown as "$ " and the money text.</summary>
public sealed class Gold : Behaviour
{
    /// <summary>The starting balance of a new career (a content value; at most 99,999,999 so that re-selecting resets it).</summary>
    public int DefaultGold = ClubScreensSettings.ProposedDefaultGold;
    /// <summary>The balance as last read from or written to the store.</summary>
    public int vang;
    /// <summary>Not used.</summary>
    public int vangtest;
    /// <summary>The balance display: its first child's text shows the balance.</summary>
    public GameObject? sGold;

    /// <inheritdoc/>
    protected override void Start()
    {
        vang = FirstUseDefaults.Gold(Engine.Store, DefaultGold);
        ShowGold();
    }

    /// <summary>Adds a signed change to the stored balance and writes it back.</summary>
    public void SetGold(int change)
    {
        vang = PreferenceKeys.Gold.Get(Engine.Store) + change;
        PreferenceKeys.Gold.Set(Engine.Store, vang);
    }

    /// <summary>Puts the balance back to the starting balance.</summary>
    public void ResetGold()
    {
        SavedGameResets.ResetGold(Engine.Store, DefaultGold);
        vang = PreferenceKeys.Gold.Get(Engine.Store);
    }

    /// <summary>Refreshes the display.</summary>
    public void ShowGold()
    {
        if (sGold == null || sGold.Transform.ChildCount == 0) return;
        var text = sGold.Transform.GetChild(0).GameObject.GetComponent<UiText>();
        if (text != null) text.Text = GoldText.Show(vang);
    }
}
