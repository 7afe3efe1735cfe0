using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.club;

/// <summary>The one place the club records get the preference store from.</summary>
internal static class ClubPreferences
{
    /// <summary>The store attached to a record by the roster builder (copies keep it).</summary>
    public static IPreferenceStore Of(Component owner, IPreferenceStore? attached)
        => attached ?? throw new InvalidOperationException(
            $"{owner} has no preference store; club records are made by the roster builder.");
}
