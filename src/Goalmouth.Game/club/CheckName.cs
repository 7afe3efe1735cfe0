using System.Globalization;
using Goalmouth.Game.competitions;
using Goalmouth.Game.content;

namespace Goalmouth.Game.club;

/// <summary>One thing the content check found; a problem breaks the game's rules, a note is worth a look.</summary>
public sealed record ContentFinding(bool Problem, string Text)
{
    public override string ToString() => (Problem ? "problem: " : "note: ") + Text;
}

/// <summary>
/// The authoring check of the clubs content: player names that two clubs share (a name is a
/// player's identity, and transfers store it), the celebration's reserved name, store keys two
/// owners would share, and sponsor lettering that differs from the authoring defaults or falls
/// off the kit picture.
/// </summary>
public static class CheckName
{
    /// <summary>The name the own-goal celebration uses; no player may carry it.</summary>
    public const string ReservedName = "13";
    /// <summary>The sponsor lettering's authoring defaults: size factor and placements.</summary>
    public const float DefaultSize = TeamInfo.DefaultSponsorSize;
    public const int DefaultX1 = 215, DefaultY1 = 145, DefaultX2 = 210, DefaultY2 = 120;
    /// <summary>Side of the kit picture the sponsors are lettered on, in pixels.</summary>
    public const int KitPixels = 512;

    /// <summary>Every finding, duplicates first, then reserved names and shared keys, then sponsors.</summary>
    public static IReadOnlyList<ContentFinding> Check(ClubsFile clubs)
    {
        ArgumentNullException.ThrowIfNull(clubs);
        var all = clubs.blocks.SelectMany(b => b.clubs).ToList();
        var findings = new List<ContentFinding>();
        findings.AddRange(DuplicateNames(all).Select(d => new ContentFinding(true, "duplicate name: " + d)));
        foreach (var club in all)
            foreach (var p in Players(club).Where(p => p.ten == ReservedName))
                findings.Add(new ContentFinding(true, $"reserved name: \"{ReservedName}\" in {club.ten}"));
        var owners = all.SelectMany(c => Players(c).Select(p => new PlayerKeyOwner(p.ten, p.soAo)))
            .Where(o => o.Ten.Length > 0 && o.SoAo.Length > 0);
        foreach (var collision in PreferenceKeyCollisions.Find(all.Select(c => c.tenSave).Where(s => s.Length > 0), owners))
            findings.Add(new ContentFinding(true, "shared key: " + collision));
        foreach (var club in all) findings.AddRange(Sponsors(club));
        return findings;
    }

    /// <summary>"name : club i : club j" for every player of club i found again in a later club j.</summary>
    public static IReadOnlyList<string> DuplicateNames(IReadOnlyList<ClubData> clubs)
    {
        ArgumentNullException.ThrowIfNull(clubs);
        var lines = new List<string>();
        for (int i = 0; i < clubs.Count; i++)
            for (int j = i + 1; j < clubs.Count; j++)
            {
                var later = Players(clubs[j]).Select(p => p.ten).ToHashSet(StringComparer.Ordinal);
                foreach (var p in Players(clubs[i]))
                    if (later.Contains(p.ten)) lines.Add($"{p.ten} : {clubs[i].ten} : {clubs[j].ten}");
            }
        return lines;
    }

    /// <summary>Sponsor lettering that differs from the defaults (a note) or cannot show (a problem).</summary>
    public static IEnumerable<ContentFinding> Sponsors(ClubData club)
    {
        ArgumentNullException.ThrowIfNull(club);
        var inv = CultureInfo.InvariantCulture;
        foreach (var (n, text, size, x, y, dx, dy) in new[]
        {
            (1, club.tenNhaTaiTro, club.taiTroSize1, club.kcX1, club.kcY1, DefaultX1, DefaultY1),
            (2, club.tenNhaTaiTro2, club.taiTroSize2, club.kcX2, club.kcY2, DefaultX2, DefaultY2),
        })
        {
            string where = $"{club.ten}: sponsor {n}";
            if (!(size > 0f)) yield return new ContentFinding(true, $"{where} has size {size.ToString(inv)}; it must be above 0");
            if (x < 0 || y < 0 || x >= KitPixels || y >= KitPixels)
                yield return new ContentFinding(true, $"{where} is placed at ({x}, {y}), off the {KitPixels}-pixel kit picture");
            if (text.Length == 0) yield return new ContentFinding(false, $"{where} has no text");
            if (size != DefaultSize || x != dx || y != dy)
                yield return new ContentFinding(false, $"{where} differs from the defaults: size {size.ToString(inv)} at ({x}, {y}), defaults {DefaultSize.ToString(inv)} at ({dx}, {dy})");
        }
    }

    // The eleven and the bench places that hold a player.
    static IEnumerable<PlayerData> Players(ClubData club) => club.CauThu.Concat(club.DuBi.Where(p => p != null).Select(p => p!));
}
