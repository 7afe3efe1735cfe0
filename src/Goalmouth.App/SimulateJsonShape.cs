/*
 * Declares the records that SimulateJson.Shape fills and the serialiser context that writes them.
 * The context names only MatchJson and its array as roots and reaches the nested records through
 * their property types, so a new root type needs an attribute of its own. Renaming a record
 * parameter renames a key in the output.
 */
using System.Text.Json.Serialization;

namespace Goalmouth.App;

// The JSON shape of a simulated match, one record per object; property names are the JSON's in
// camel case. Written by a compiled-in writer: by reflection a one-match run built and compiled
// about two hundred accessors just to print its result.

internal sealed record MatchJson(ClubJson Home, ClubJson Away, bool Knockout, bool Ended, string? NotEndedReason, string? DecidedBy,
    IEnumerable<ScorerJson> Scorers, StatsJson Stats, double WallSeconds);

/// <summary>
/// Shootout is nullable to tell "no shoot-out score" from a score of 0.
/// </summary>
internal sealed record ClubJson(int Index, string Name, int Goals, int? Shootout);

internal sealed record ScorerJson(string Side, string Name, int Minute, int AddedMinute, string MinuteText, bool OwnGoal);

/// <summary>
/// The two sequences are enumerated during writing, not when the record is made.
/// </summary>
internal sealed record StatsJson(SideJson Home, SideJson Away, double InPlaySeconds, long Frames, int KickOffsAfterGoals, int StallGuardFirings,
    IEnumerable<GoalJson> Goals, IEnumerable<ShootOutKickJson> ShootOutKicks, AppearancesJson Appearances);

internal sealed record GoalJson(string Side, bool OwnGoal, string Position, string Flank, string SlotPosition, string SlotFlank,
    IEnumerable<TouchJson> LastTouches);

internal sealed record TouchJson(string Side, string Name, string Position);

internal sealed record ShootOutKickJson(string Side, bool Scored, bool Saved, string Dive, string Aim);

/// <summary>
/// The keys are position labels, and the camel-case policy covers property names, not dictionary
/// keys, so "CB" stays "CB".
/// </summary>
internal sealed record AppearancesJson(SortedDictionary<string, int> Home, SortedDictionary<string, int> Away);

internal sealed record KindsJson(int Ground, int Lofted, int Header);

/// <summary>
/// Six integers filled by position in SimulateJson.Side; a change of order here must be made there
/// too.
/// </summary>
internal sealed record ShotEndsJson(int Scored, int Keeper, int Defender, int Teammate, int Frame, int Out);

internal sealed record SideJson(
    int PossessionPercent,
    int Shots,
    int Passes,
    int PassesCompleted,
    int PassesIntercepted,
    int PassesWonBack,
    int PassesOutOfPlay,
    int PassesWithTarget,
    int PassesToTarget,
    int PassesToOtherTeammate,
    KindsJson PassKinds,
    KindsJson ShotKinds,
    ShotEndsJson ShotEnds,
    double CompletedPassMetres,
    int OffsideSituations,
    int AttackersBeyondLine,
    int Corners,
    int ThrowIns,
    int GoalKicks,
    int FreeKicks,
    int Penalties,
    int Offsides,
    int Fouls,
    int YellowCards,
    int RedCards,
    int KickOffs,
    int Substitutions);

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(MatchJson))]
[JsonSerializable(typeof(MatchJson[]))]
internal sealed partial class SimulateJsonContext : JsonSerializerContext;
