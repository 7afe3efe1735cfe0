using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.scenes;

namespace Goalmouth.Game.Tests.Determinism;

/// <summary>
/// A match and its mirror: the same clubs, seed and kick-off, but with the ends swapped, so that
/// the whole start is the first match turned half a turn about the centre spot. Played side by
/// side, step by step, and compared turned back.
/// </summary>
internal sealed class MirrorProbe : IDisposable
{
    public const float PositionToleranceMetres = 1e-3f;
    public const float VelocityToleranceMetresPerSecond = 1e-2f;

    static readonly Lazy<MatchSimulationContent> content = new(() => MatchSimulationContent.Load());

    public MirrorProbe(int home, int away, int seed)
    {
        var options = new MatchSimulationOptions(home, away, seed);
        Plain = new MatchSimulation(content.Value, options);
        Mirrored = new MatchSimulation(content.Value, options);
        Plain.Step();
        Mirrored.Step();
        // Both sides' own creation has run; their players come a second later. Swap the ends.
        var m = Mirrored.Match!;
        foreach (var side in new[] { m.team1!.GetComponent<ATeam>()!, m.team2!.GetComponent<ATeam>()! })
        {
            side.BenTrai = !side.BenTrai;
            side.TurnRigs();
        }
    }

    public MatchSimulation Plain { get; }
    public MatchSimulation Mirrored { get; }

    /// <summary>Half a turn about the vertical through the centre spot.</summary>
    public static Vector3 Turn(Vector3 v) => new(-v.X, v.Y, -v.Z);

    /// <summary>The first difference at this step, or null while the two are mirror images.</summary>
    public string? Difference(bool includeOfficials)
    {
        var a = MatchSnapshot.Take(Plain.Engine);
        var b = MatchSnapshot.Take(Mirrored.Engine);
        if (a.Random != b.Random) return $"step {a.Step}: the random sources part (flags {a.Flags} / {b.Flags})";
        if (a.Flags != b.Flags) return $"step {a.Step}: flags {a.Flags} / {b.Flags}";
        var bodiesB = b.Bodies.ToDictionary(x => x.Name);
        foreach (var body in a.Bodies)
        {
            if (!includeOfficials && body.Name.StartsWith("trongT", StringComparison.Ordinal)) continue;
            if (!bodiesB.TryGetValue(body.Name, out var other)) return $"step {a.Step}: {body.Name} only in the plain match";
            var p = Turn(body.Position);
            var v = Turn(body.Velocity);
            if (Vector3.Distance(p, other.Position) > PositionToleranceMetres || Vector3.Distance(v, other.Velocity) > VelocityToleranceMetresPerSecond)
                return $"step {a.Step}: {body.Name} at {body.Position} moving {body.Velocity}; mirrored at {other.Position} moving {other.Velocity} (turned back {Turn(other.Position)}, {Turn(other.Velocity)})";
        }
        // The players' models turn under their bodies: their facing must be mirrored too.
        var facingsB = Facings(Mirrored).ToDictionary(f => f.Name);
        foreach (var (name, forward) in Facings(Plain))
            if (facingsB.TryGetValue(name, out var other) && Vector3.Distance(Turn(forward), other.Forward) > FacingTolerance)
                return $"step {a.Step}: {name} faces {forward}; mirrored faces {other.Forward} (turned back {Turn(other.Forward)})";
        return null;
    }

    public const float FacingTolerance = 1e-3f;

    static IEnumerable<(string Name, Vector3 Forward)> Facings(MatchSimulation run)
    {
        var counts = new Dictionary<string, int>();
        foreach (var p in run.Engine.FindObjectsOfType<Goalmouth.Game.players.PlaA>())
        {
            if (p.PlaCon == null) continue;
            string name = p.GameObject.Name;
            counts[name] = counts.TryGetValue(name, out int n) ? n + 1 : 0;
            yield return ($"{name}#{counts[name]}", Vector3.Transform(Vector3.UnitZ, p.PlaCon.Transform.Rotation));
        }
    }

    /// <summary>Steps both until they part or <paramref name="steps"/> physics steps have passed; the step and the difference.</summary>
    public (long Step, string? Difference) FirstDifference(int steps, bool includeOfficials = false)
    {
        while (Plain.Engine.Physics.StepCount < steps)
        {
            if (Difference(includeOfficials) is { } d) return (Plain.Engine.Physics.StepCount, d);
            if (!Plain.Step() || !Mirrored.Step()) break;
        }
        return (Plain.Engine.Physics.StepCount, null);
    }

    public void Dispose()
    {
        Plain.Dispose();
        Mirrored.Dispose();
    }
}
