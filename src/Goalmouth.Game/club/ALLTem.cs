using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

/// <summary>
/// The roster: every club template, in four league blocks of 20, and the block of clubs in the
/// competition being played. One object for the whole run, kept across scenes.
/// </summary>
public sealed class ALLTem : Behaviour
{
    /// <summary>Clubs per league block; club c is in block c / 20 at place c mod 20.</summary>
    public const int ClubsPerBlock = 20;

    /// <summary>The clubs of the competition being played: a league block, or the cup's clubs in the first 16 entries.</summary>
    public GameObject?[] Team = new GameObject?[ClubsPerBlock];
    /// <summary>Every club: 0–19 "ENG", 20–39 "SPA", 40–59 "ITA", 60–79 "ROE".</summary>
    public GameObject?[] AllClub = Array.Empty<GameObject?>();
    /// <summary>Clubs in the first block.</summary>
    public int epl = ClubsPerBlock;
    /// <summary>Clubs in the second block.</summary>
    public int liga = ClubsPerBlock;
    /// <summary>Clubs in the third block.</summary>
    public int seri = ClubsPerBlock;
    /// <summary>Clubs in the fourth block.</summary>
    public int oth = ClubsPerBlock;

    /// <summary>Puts league block <paramref name="t"/> into <see cref="Team"/>.</summary>
    public void ChonTeamChoLeague(int t) => TakeBlock(t);

    /// <summary>Puts block <paramref name="t"/> into <see cref="Team"/>, as the league form does.</summary>
    public void ChonTeamChoCup(int t) => TakeBlock(t);

    // A block that does not exist is an out-of-range choice: ignored, Team unchanged.
    void TakeBlock(int t)
    {
        long first = (long)ClubsPerBlock * t;
        if (t < 0 || first + Team.Length > AllClub.Length) return;
        for (int i = 0; i < Team.Length; i++) Team[i] = AllClub[first + i];
    }
}
