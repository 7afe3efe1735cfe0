namespace Goalmouth.Game.competitions;

/// <summary>
/// Every key of the saved game, written once. Game code reads and writes the store only
/// through these descriptors, never through key literals. The descriptors hold no state.
/// </summary>
public static class PreferenceKeys
{
    // ---- The career and the match about to be played ----

    /// <summary>The user's career club as a club list index; absent while no career is started (test with Has).</summary>
    public static readonly IntKey TeamToPlay = new("TeamToPlay");

    /// <summary>The league round to play next, 1-based; 1 = season not started, 20 = league finished.</summary>
    public static readonly IntKey WeekOfLeague = new("WeekOfLeague", firstUseValue: 1);

    /// <summary>The cup round to play next: 1-3 groups, 4 quarter-finals, 5 semi-finals, 6 final, 7 finished.</summary>
    public static readonly IntKey WeekOfCup = new("WeekOfCup", firstUseValue: 1);

    /// <summary>Which competition's game comes next in the career: 1 league, 0 cup.</summary>
    public static readonly IntKey LeagueOrCup = new("LeagueOrCup");

    /// <summary>Competition of the match about to be played: 0 friendly, 1 league, 2 cup.</summary>
    public static readonly IntKey Trophy = new("trophy");

    /// <summary>The user's club for the next match: competition roster index (league, cup) or club list index (friendly, training).</summary>
    public static readonly IntKey Select1 = new("select1");

    /// <summary>The opponent for the next match, in the same index space as <see cref="Select1"/>.</summary>
    public static readonly IntKey Select2 = new("select2");

    /// <summary>1 for a training match (the user's club alone), 0 otherwise.</summary>
    public static readonly IntKey IsTest = new("isTest");

    /// <summary>1 when the next match must produce a winner (extra time and shoot-out).</summary>
    public static readonly IntKey MathIsKnockOut = new("MathIsKnockOut");

    /// <summary>1 for the league's last round, the cup final and every friendly.</summary>
    public static readonly IntKey MathIsFinal = new("MathIsFinal");

    /// <summary>The user's cup slot (0-15) when his club is in the cup, otherwise his club list index.</summary>
    public static readonly IntKey DoiACup = new("doiACup");

    /// <summary>The user's money in whole gold units. First written with the gold behaviour's default-gold setting.</summary>
    public static readonly IntKey Gold = new("Gold");

    /// <summary>Home club of fixture i of the current round (competition roster index); shared by league and cup.</summary>
    public static readonly IndexedKey<IntKey> HomeLeague = new("HomeLeague", MaxFixturesPerRound, n => new IntKey(n));

    /// <summary>Away club of fixture i of the current round.</summary>
    public static readonly IndexedKey<IntKey> AwayLeague = new("AwayLeague", MaxFixturesPerRound, n => new IntKey(n));

    /// <summary>Name (<c>ten</c>) of the i-th bought player; "" is a free slot; filled slots come first.</summary>
    public static readonly IndexedKey<StringKey> ExtraCT = new("ExtraCT", BoughtPlayerSlots, n => new StringKey(n));

    /// <summary>Most fixtures in one round (a league round of 20 clubs).</summary>
    public const int MaxFixturesPerRound = 10;

    /// <summary>Number of bought-player slots.</summary>
    public const int BoughtPlayerSlots = 9;

    /// <summary>Display and match settings, each written on first use.</summary>
    public static class Settings
    {
        /// <summary>Render resolution in tenths of the display's native resolution.</summary>
        public static readonly IntKey QualityGame = new("Quality_Game", firstUseValue: 7);

        /// <summary>Anti-aliasing step; the sample count asked for is twice the step (0 off).</summary>
        public static readonly IntKey AA = new("AA", firstUseValue: 0);

        /// <summary>Texture detail reduction: 0 full-size textures, 1 half size.</summary>
        public static readonly IntKey TextMax = new("TextMax", firstUseValue: 1);

        /// <summary>Match camera field of view in degrees; first written from the live camera.</summary>
        public static readonly FloatKey CameraDis = new("CameraDis");

        /// <summary>Scene light intensity times <see cref="TenthsPerUnit"/>; first written from the live light.</summary>
        public static readonly FloatKey LightGame = new("lightGame");

        /// <summary>Master volume times <see cref="TenthsPerUnit"/>; first written from the live volume.</summary>
        public static readonly FloatKey Volume = new("Volume");

        /// <summary>1 (the default): the game freezes behind the no-network panel while offline; 0: it plays on without a network.</summary>
        public static readonly IntKey OfflineFreeze = new("OfflineFreeze", firstUseValue: 1);

        /// <summary>Light and volume are stored in tenths: stored value = live value × 10.</summary>
        public const float TenthsPerUnit = 10f;

        /// <summary>The three display settings.</summary>
        public static IReadOnlyList<IntKey> Display { get; } = [QualityGame, AA, TextMax];

        /// <summary>The three match settings.</summary>
        public static IReadOnlyList<FloatKey> Match { get; } = [CameraDis, LightGame, Volume];
    }

    /// <summary>Keys of one club: its storage name (<c>tenSave</c>) followed by the suffix.</summary>
    public static class Club
    {
        public static readonly ClubKey<IntKey> LeagueWin = new("Leaguewin", n => new IntKey(n));
        public static readonly ClubKey<IntKey> LeagueDraw = new("Leaguedraw", n => new IntKey(n));
        public static readonly ClubKey<IntKey> LeagueLose = new("Leaguelose", n => new IntKey(n));
        public static readonly ClubKey<IntKey> LeagueGoalF = new("LeagueGoalF", n => new IntKey(n));
        public static readonly ClubKey<IntKey> LeagueGoalA = new("LeagueGoalA", n => new IntKey(n));

        /// <summary>Place in its league at the end of the previous season, 0-based (0 = champion); 0 when absent.</summary>
        public static readonly ClubKey<IntKey> LeaguePos = new("Leaguepos", n => new IntKey(n));

        public static readonly ClubKey<IntKey> CupWin = new("Cupwin", n => new IntKey(n));
        public static readonly ClubKey<IntKey> CupDraw = new("Cupdraw", n => new IntKey(n));
        public static readonly ClubKey<IntKey> CupLose = new("Cuplose", n => new IntKey(n));
        public static readonly ClubKey<IntKey> CupGoalF = new("CupGoalF", n => new IntKey(n));
        public static readonly ClubKey<IntKey> CupGoalA = new("CupGoalA", n => new IntKey(n));

        /// <summary>Goals in the quarter-final; the side that won on penalties has 0.3 added.</summary>
        public static readonly ClubKey<FloatKey> CupGoalTK = new("CupgoalTK", n => new FloatKey(n));

        /// <summary>Goals in the semi-final, encoded as <see cref="CupGoalTK"/>.</summary>
        public static readonly ClubKey<FloatKey> CupGoalBK = new("CupgoalBK", n => new FloatKey(n));

        /// <summary>Goals in the final, encoded as <see cref="CupGoalTK"/>.</summary>
        public static readonly ClubKey<FloatKey> CupGoalCK = new("CupgoalCK", n => new FloatKey(n));

        /// <summary>Saved line-up order: one character per line-up slot in the line-up editor's alphabet; "" = nothing saved.</summary>
        public static readonly ClubKey<StringKey> Tatic = new("Tatic", n => new StringKey(n));

        /// <summary>Saved formation number; applied only when the key exists.</summary>
        public static readonly ClubKey<IntKey> Formation = new("Formation", n => new IntKey(n));

        public static readonly ClubKey<IntKey> Captain = new("Captain", n => new IntKey(n));
        public static readonly ClubKey<IntKey> Penalty = new("Penalty", n => new IntKey(n));
        public static readonly ClubKey<IntKey> FreeKick = new("FreeKick", n => new IntKey(n));
        public static readonly ClubKey<IntKey> CornerKick = new("CornerKick", n => new IntKey(n));

        /// <summary>Won, drawn, lost, goals for, goals against in the league this season.</summary>
        public static IReadOnlyList<ClubKey<IntKey>> LeagueRecord { get; } = [LeagueWin, LeagueDraw, LeagueLose, LeagueGoalF, LeagueGoalA];

        /// <summary>Won, drawn, lost, goals for, goals against in the cup groups.</summary>
        public static IReadOnlyList<ClubKey<IntKey>> CupRecord { get; } = [CupWin, CupDraw, CupLose, CupGoalF, CupGoalA];

        /// <summary>Knock-out goals: quarter-final, semi-final, final.</summary>
        public static IReadOnlyList<ClubKey<FloatKey>> CupKnockoutGoals { get; } = [CupGoalTK, CupGoalBK, CupGoalCK];

        /// <summary>Line-up slots of the role players, in role order: captain, penalty, free kick, corner.</summary>
        public static IReadOnlyList<ClubKey<IntKey>> Roles { get; } = [Captain, Penalty, FreeKick, CornerKick];

        /// <summary>Every club key family.</summary>
        public static IReadOnlyList<IKeyFamily> All { get; } =
            [.. LeagueRecord, LeaguePos, .. CupRecord, .. CupKnockoutGoals, Tatic, Formation, .. Roles];
    }

    /// <summary>Keys of one player: his name (<c>ten</c>), then his shirt number (<c>soAo</c>), then the suffix.</summary>
    public static class Player
    {
        public static readonly PlayerKey<IntKey> LeagueGoal = new("Leaguegoal", n => new IntKey(n));
        public static readonly PlayerKey<IntKey> LeagueRed = new("Leaguered", n => new IntKey(n));
        public static readonly PlayerKey<IntKey> CupGoal = new("Cupgoal", n => new IntKey(n));
        public static readonly PlayerKey<IntKey> CupRed = new("Cupred", n => new IntKey(n));

        /// <summary>League goals and red cards.</summary>
        public static IReadOnlyList<PlayerKey<IntKey>> LeagueTally { get; } = [LeagueGoal, LeagueRed];

        /// <summary>Cup goals and red cards.</summary>
        public static IReadOnlyList<PlayerKey<IntKey>> CupTally { get; } = [CupGoal, CupRed];

        /// <summary>Every player key family.</summary>
        public static IReadOnlyList<IKeyFamily> All { get; } = [LeagueGoal, LeagueRed, CupGoal, CupRed];
    }

    /// <summary>Every fixed key, settings included.</summary>
    public static IReadOnlyList<PreferenceKey> Fixed { get; } =
    [
        TeamToPlay, WeekOfLeague, WeekOfCup, LeagueOrCup, Trophy, Select1, Select2, IsTest,
        MathIsKnockOut, MathIsFinal, DoiACup, Gold, .. Settings.Display, .. Settings.Match, Settings.OfflineFreeze,
    ];

    /// <summary>Every indexed key family.</summary>
    public static IReadOnlyList<IKeyFamily> Indexed { get; } = [HomeLeague, AwayLeague, ExtraCT];
}
