namespace Goalmouth.Game.competitions.Cup;

/// <summary>
/// The clubs of this season's cup: the top four of last season in each league, in slot order.
/// </summary>
/// <param name="ClubOfSlot">Club list index in each cup slot 0–15.</param>
/// <param name="UserSlot">The user's cup slot, or -1 when the user's club is not in the cup.</param>
public sealed record CupEntrants(IReadOnlyList<int> ClubOfSlot, int UserSlot)
{
    /// <summary>A place at or above this (0-based) takes a club into the cup.</summary>
    public const int LastQualifyingPlace = CupDraw.ClubsPerLeague - 1;

    /// <summary>Whether the user's club plays in the cup.</summary>
    public bool UserInCup => UserSlot >= 0;

    /// <summary>
    /// The user's club as the cup screen names it ("doiACup"): the cup slot when the club is in
    /// the cup, otherwise its club list index.
    /// </summary>
    public int UserIndex(int userClubListIndex) => UserInCup ? UserSlot : userClubListIndex;

    /// <summary>
    /// Walks each league's clubs in club list order and takes the first four whose stored place
    /// (0 = champion) is 3 or better. In a first season no place is stored, every place reads 0,
    /// and each league's first four clubs by index make the cup.
    /// </summary>
    /// <param name="placeOfClub">Last season's place of a club list index (0 when none is stored).</param>
    /// <param name="userClubListIndex">The user's career club, or -1 for none.</param>
    /// <param name="clubsPerLeague">Club list indexes per league block (league n starts at n × this).</param>
    /// <exception cref="CupDrawException">A league has fewer than four clubs with a qualifying place.</exception>
    public static CupEntrants Choose(Func<int, int> placeOfClub, int userClubListIndex, int clubsPerLeague)
    {
        ArgumentNullException.ThrowIfNull(placeOfClub);
        ArgumentOutOfRangeException.ThrowIfLessThan(clubsPerLeague, CupDraw.ClubsPerLeague);
        var slots = new List<int>(CupDraw.SlotCount);
        int userSlot = -1;
        for (int league = 0; league < CupDraw.LeagueCount; league++)
        {
            int slotLimit = (league + 1) * CupDraw.ClubsPerLeague;
            for (int d = 0; d < clubsPerLeague && slots.Count < slotLimit; d++)
            {
                int club = league * clubsPerLeague + d;
                if (placeOfClub(club) > LastQualifyingPlace) continue;
                if (club == userClubListIndex) userSlot = slots.Count;
                slots.Add(club);
            }
            // A short league would shift every later league's clubs into the wrong slots (and
            // groups): the stored places are damaged, and the cup cannot be drawn from them.
            if (slots.Count < slotLimit)
                throw new CupDrawException(league, slots.Count - league * CupDraw.ClubsPerLeague);
        }
        return new CupEntrants(slots, userSlot);
    }
}

/// <summary>The stored league places do not give a league its four cup clubs.</summary>
public sealed class CupDrawException(int league, int found)
    : Exception($"League {league} has only {found} clubs with a stored place of {CupEntrants.LastQualifyingPlace + 1} or better; the cup needs {CupDraw.ClubsPerLeague}.")
{
    /// <summary>The league that is short.</summary>
    public int League { get; } = league;
}
