using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Storage;

namespace Goalmouth.App;

/// <summary>
/// The career a headless command goes on with: the saved game's, or one started on the club the
/// command was given. A club that differs from the saved career's is refused rather than
/// silently ignored or silently replacing a career.
/// </summary>
public static class SavedCareer
{
    /// <summary>Makes sure <paramref name="store"/> holds a career, starting one on <paramref name="club"/> when it holds none.</summary>
    /// <param name="club">The club argument as given (index, name or short name), or null.</param>
    /// <param name="option">The option's name, for messages.</param>
    public static void Ensure(AppRoot app, IPreferenceStore store, string? club, string option = "--club")
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(store);
        var chosen = club == null ? null : app.Clubs.Resolve(club, option);
        if (!PreferenceKeys.TeamToPlay.Has(store))
        {
            if (chosen == null) throw new UsageException($"The saved game holds no career: give {option} to start one.");
            CareerStart.Begin(store, chosen.Index, ClubScreensSettings.Load(app.Content.Root).DefaultGold);
            return;
        }
        int saved = PreferenceKeys.TeamToPlay.Get(store);
        if (chosen != null && chosen.Index != saved)
            throw new UsageException($"The saved game's career is on {app.Clubs.Clubs[saved].Name}, not {chosen.Name}; leave out {option} to go on with it, or use another --data-dir.");
    }
}
