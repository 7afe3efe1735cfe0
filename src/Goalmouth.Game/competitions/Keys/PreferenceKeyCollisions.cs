using System.Globalization;

namespace Goalmouth.Game.competitions;

/// <summary>Two different owners whose keys have the same text, so one would overwrite the other's data.</summary>
/// <param name="Key">The shared key text.</param>
/// <param name="First">The owner seen first (a fixed key, an indexed slot, a club or a player).</param>
/// <param name="Second">The other owner.</param>
public sealed record KeyCollision(string Key, string First, string Second)
{
    public override string ToString() => $"key \"{Key}\" belongs to both {First} and {Second}";
}

/// <summary>
/// Finds keys that two owners would share for a given roster. Keys are joined without
/// separators, so names can collide: two clubs with one storage name, or players "Ana" #12 and
/// "Ana1" #2. Players with the same name and number share keys by design and are not reported.
/// </summary>
public static class PreferenceKeyCollisions
{
    /// <summary>Every collision, one per pair of owners, in roster order.</summary>
    public static IReadOnlyList<KeyCollision> Find(IEnumerable<string> clubTenSaves, IEnumerable<PlayerKeyOwner> players)
    {
        ArgumentNullException.ThrowIfNull(clubTenSaves);
        ArgumentNullException.ThrowIfNull(players);
        var owners = new Dictionary<string, string>(StringComparer.Ordinal);
        var found = new List<KeyCollision>();
        var reportedPairs = new HashSet<(string, string)>();

        void Claim(string key, string owner)
        {
            if (!owners.TryAdd(key, owner) && owners[key] != owner && reportedPairs.Add((owners[key], owner)))
                found.Add(new KeyCollision(key, owners[key], owner));
        }

        foreach (var key in PreferenceKeys.Fixed)
            Claim(key.Name, $"the fixed key \"{key.Name}\"");
        foreach (var family in new[] { PreferenceKeys.HomeLeague.All, PreferenceKeys.AwayLeague.All })
            foreach (var key in family)
                Claim(key.Name, $"the indexed key \"{key.Name}\"");
        foreach (var key in PreferenceKeys.ExtraCT.All)
            Claim(key.Name, $"the indexed key \"{key.Name}\"");

        int clubIndex = 0;
        foreach (string tenSave in clubTenSaves)
        {
            string owner = string.Format(CultureInfo.InvariantCulture, "club {0} (\"{1}\")", clubIndex++, tenSave);
            foreach (var family in PreferenceKeys.Club.All)
                Claim(tenSave + family.Literal, owner);
        }

        foreach (var player in players.Distinct())
        {
            string owner = $"player \"{player.Ten}\" #{player.SoAo}";
            foreach (var family in PreferenceKeys.Player.All)
                Claim(player.Ten + player.SoAo + family.Literal, owner);
        }
        return found;
    }
}
