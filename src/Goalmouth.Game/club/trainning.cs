using Goalmouth.Game.competitions;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

// The game's own name for the behaviour; a lower-case type name is safe here.
#pragma warning disable CS8981
/// <summary>The training button: the career club alone against a goalkeeper, through the line-up editor.</summary>
public sealed class trainning : Behaviour
#pragma warning restore CS8981
{
    /// <summary>The scene to load (the line-up editor, which knows a training match).</summary>
    public string ten = "";

    /// <summary>With a career club: it is the user's club of a training match, and the scene loads. Without one nothing happens.</summary>
    public void SetThongTin()
    {
        var store = Engine.Store;
        if (!PreferenceKeys.TeamToPlay.Has(store)) return;
        using (var batch = store.BeginTransaction())
        {
            PreferenceKeys.Select1.Set(store, PreferenceKeys.TeamToPlay.Get(store));
            PreferenceKeys.IsTest.Set(store, 1);
            batch.Commit();
        }
        if (ten.Length != 0 && Engine.HasScene(ten)) Engine.LoadScene(ten);
    }
}
