using System.Numerics;

namespace Goalmouth.Game.content;

/// <summary>The names of the states every formation set holds, and the zone grid's size.</summary>
public static class FormationStates
{
    /// <summary>Spots per state: line-up slots 0–9 outfield, 10 the goalkeeper.</summary>
    public const int SpotCount = 11;

    /// <summary>Zone markers: 4 rows of 6, index 6·row + column.</summary>
    public const int ZoneCount = 24;

    /// <summary>Kick-off shape ("0"), the 24 zone shapes, then the set pieces, in file order.</summary>
    public static readonly IReadOnlyList<string> Names =
        [.. Enumerable.Range(0, ZoneCount + 1).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
         "Corner", "Penalty", "PenaltyF"];
}

/// <summary>One controller's worth of shapes: state name → the 11 spot positions in the side's frame (y = 0).</summary>
public sealed class FormationSet
{
    private readonly Dictionary<string, Vector3[]> states;

    /// <summary>Creates a set from complete states (the loader checks completeness).</summary>
    public FormationSet(IReadOnlyDictionary<string, Vector3[]> states) =>
        this.states = new Dictionary<string, Vector3[]>(states, StringComparer.Ordinal);

    /// <summary>The state names present.</summary>
    public IEnumerable<string> StateNames => states.Keys;

    /// <summary>The spots of a state; slot i at index i.</summary>
    public IReadOnlyList<Vector3> this[string state] => states[state];

    /// <summary>Whether the set has the named state.</summary>
    public bool Has(string state) => states.ContainsKey(state);
}

/// <summary>
/// One formation: its display name (also the name of its line-up layout state), its attack and
/// defence sets, and the 11 line-up layout points.
/// </summary>
public sealed record FormationData(
    int Index,
    string Name,
    FormationSet Attack,
    FormationSet Defence,
    IReadOnlyList<Vector2> LayoutPoints);

/// <summary>
/// The free-kick wall rig in the side's frame: the wall anchor (moved and turned by the game) with
/// the spots of slots 0–2 along its local x, and the marker of the rest of the defence with the
/// spots of slots 3–9.
/// </summary>
public sealed record FormationWallRig(
    Vector3 WallAnchor,
    float WallYawDegrees,
    IReadOnlyList<Vector3> WallSpots,
    Vector3 RestAnchor,
    IReadOnlyList<Vector3> RestSpots);

/// <summary>
/// The line-up screens' pitch drawing: layout points are in canvas reference units relative to its
/// centre, +x right, +y towards the attacked goal.
/// </summary>
public sealed record FormationLayoutSpace(float Width, float Height);

/// <summary>Everything in formations.json.</summary>
public sealed record FormationsContent(
    IReadOnlyList<Vector3> ZoneMarkers,
    FormationWallRig WallRig,
    FormationLayoutSpace LayoutSpace,
    IReadOnlyList<FormationData> Formations)
{
    /// <summary>Number of formation controllers: two per formation.</summary>
    public int ControllerCount => 2 * Formations.Count;

    /// <summary>Controller 2·f is the attack set of formation f, 2·f + 1 its defence set.</summary>
    public FormationSet Controller(int index) =>
        index % 2 == 0 ? Formations[index / 2].Attack : Formations[index / 2].Defence;
}
