using System.Globalization;
using System.Numerics;
using System.Text;
using Goalmouth.Game.match;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

/// <summary>One rigid body's state at a physics step.</summary>
/// <param name="Name">The body's object name, with "#n" for the n-th body of that name in creation order.</param>
public sealed record BodyState(string Name, Vector3 Position, Quaternion Rotation, Vector3 Velocity, Vector3 AngularVelocity, bool Kinematic);

/// <summary>
/// What a match is at one physics step, for telling where two runs part: every active rigid body,
/// the match flags and score, the sides' possession flags, the ball's holder, and the random source.
/// </summary>
public sealed record MatchSnapshot(long Step, (uint S0, uint S1, uint S2, uint S3) Random, string Flags, IReadOnlyList<BodyState> Bodies)
{
    /// <summary>Takes the snapshot of an engine now.</summary>
    public static MatchSnapshot Take(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var counts = new Dictionary<string, int>();
        var bodies = new List<BodyState>();
        foreach (var body in engine.FindObjectsOfType<Rigidbody>())
        {
            string name = body.GameObject.Name;
            counts[name] = counts.TryGetValue(name, out int n) ? n + 1 : 0;
            bodies.Add(new BodyState(name + "#" + counts[name].ToString(CultureInfo.InvariantCulture), body.Transform.Position, body.Transform.Rotation,
                body.Velocity, body.AngularVelocity, body.IsKinematic));
        }
        return new MatchSnapshot(engine.Physics.StepCount, engine.Random.State, FlagsOf(engine), bodies);
    }

    // The flags as letters (upper case set), the score, the sides' possession flags and the ball's holder.
    static string FlagsOf(Engine engine)
    {
        var m = engine.FindObjectsOfType<MatchMa>().FirstOrDefault();
        if (m == null) return "-";
        var flags = new StringBuilder();
        void Flag(bool on, char letter) => flags.Append(on ? char.ToUpperInvariant(letter) : letter);
        Flag(m.isStart, 's'); Flag(m.isPlay, 'p'); Flag(m.isEnd, 'e'); Flag(m.ThrowN, 't'); Flag(m.CornerIn, 'c');
        Flag(m.FreeKick, 'f'); Flag(m.GoalKick, 'g'); Flag(m.PenK, 'k'); Flag(m.SutLuanLuu, 'o');
        var side1 = m.team1?.GetComponent<ATeam>();
        var side2 = m.team2?.GetComponent<ATeam>();
        var ball = m.bong?.GetComponent<Bongg>();
        flags.Append(CultureInfo.InvariantCulture, $" {m.goal1}-{m.goal2} {m.goalPen1}-{m.goalPen2} TA{(side1?.TA == true ? 1 : 0)}{(side2?.TA == true ? 1 : 0)}");
        flags.Append(" held:").Append(ball?.Bo?.Name ?? "-");
        return flags.ToString();
    }

    /// <summary>One line: the step, the random source, the flags and a hash of each body's state, in creation order.</summary>
    public string HashLine()
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"step {Step} random {Random.S0:x8}{Random.S1:x8}{Random.S2:x8}{Random.S3:x8} flags [{Flags}]");
        foreach (var b in Bodies) line.Append(CultureInfo.InvariantCulture, $" {b.Name}={Hash(b):x8}");
        return line.ToString();
    }

    /// <summary>FNV-1a over the bits of a body's state: any difference at all shows.</summary>
    public static uint Hash(BodyState b)
    {
        ArgumentNullException.ThrowIfNull(b);
        uint h = 2166136261u;
        void Add(float f)
        {
            uint bits = BitConverter.SingleToUInt32Bits(f);
            for (int i = 0; i < 4; i++)
            {
                h ^= (bits >> (8 * i)) & 0xFF;
                h *= 16777619u;
            }
        }
        Add(b.Position.X); Add(b.Position.Y); Add(b.Position.Z);
        Add(b.Rotation.X); Add(b.Rotation.Y); Add(b.Rotation.Z); Add(b.Rotation.W);
        Add(b.Velocity.X); Add(b.Velocity.Y); Add(b.Velocity.Z);
        Add(b.AngularVelocity.X); Add(b.AngularVelocity.Y); Add(b.AngularVelocity.Z);
        Add(b.Kinematic ? 1f : 0f);
        return h;
    }

    /// <summary>
    /// Where two traces of hash lines first part, as a sentence naming the step and what differs
    /// (the random source, the flags, or the bodies by name); null when they agree.
    /// </summary>
    public static string? FirstDifference(IReadOnlyList<string> a, IReadOnlyList<string> b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        for (int i = 0; i < Math.Min(a.Count, b.Count); i++)
        {
            if (a[i] == b[i]) continue;
            var (x, y) = (Parts(a[i]), Parts(b[i]));
            var differing = x.Keys.Union(y.Keys).Where(k => x.GetValueOrDefault(k) != y.GetValueOrDefault(k)).ToArray();
            return $"line {i} ({x.GetValueOrDefault("step")}): {string.Join(", ", differing.Select(k => $"{k} {x.GetValueOrDefault(k) ?? "absent"} / {y.GetValueOrDefault(k) ?? "absent"}"))}";
        }
        return a.Count == b.Count ? null : $"one trace has {a.Count} lines, the other {b.Count}";
    }

    static Dictionary<string, string> Parts(string line)
    {
        var parts = new Dictionary<string, string>();
        int flagsStart = line.IndexOf('[', StringComparison.Ordinal), flagsEnd = line.IndexOf(']', StringComparison.Ordinal);
        if (flagsStart >= 0 && flagsEnd > flagsStart)
        {
            parts["flags"] = line[(flagsStart + 1)..flagsEnd];
            line = line[..flagsStart] + line[(flagsEnd + 1)..];
        }
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < words.Length; i++)
        {
            if (words[i] is "step" or "random" && i + 1 < words.Length) parts[words[i]] = words[++i];
            else if (words[i].IndexOf('=', StringComparison.Ordinal) is int eq and > 0) parts[words[i][..eq]] = words[i][(eq + 1)..];
        }
        return parts;
    }
}

/// <summary>
/// An outside observer that takes a <see cref="MatchSnapshot"/> every <see cref="EverySteps"/>
/// physics steps. It only reads. Create it after the match scene so it looks after the scene's
/// behaviours in each step.
/// </summary>
public sealed class MatchTracer : Behaviour
{
    /// <summary>Physics steps between snapshots.</summary>
    public int EverySteps = 50;
    /// <summary>Keep the whole snapshots (else only their hash lines).</summary>
    public bool KeepSnapshots;

    readonly List<string> lines = new();
    readonly List<MatchSnapshot> snapshots = new();
    long seen;

    /// <summary>The hash lines taken so far.</summary>
    public IReadOnlyList<string> Lines => lines;
    /// <summary>The snapshots taken so far, when kept.</summary>
    public IReadOnlyList<MatchSnapshot> Snapshots => snapshots;

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (seen++ % Math.Max(1, EverySteps) != 0) return;
        var snapshot = MatchSnapshot.Take(Engine);
        lines.Add(snapshot.HashLine());
        if (KeepSnapshots) snapshots.Add(snapshot);
    }
}

/// <summary>Traces of a simulated match: the tracer attached, the match played for a number of physics steps.</summary>
public static class MatchTrace
{
    /// <summary>
    /// Attaches a tracer to <paramref name="run"/> (before its first frame), plays until
    /// <paramref name="steps"/> physics steps have passed or the match is over, and returns the tracer.
    /// </summary>
    public static MatchTracer Play(MatchSimulation run, int steps, int everySteps, bool keepSnapshots = false)
    {
        ArgumentNullException.ThrowIfNull(run);
        var tracer = run.Engine.CreateObject("match tracer").AddComponent<MatchTracer>();
        tracer.EverySteps = everySteps;
        tracer.KeepSnapshots = keepSnapshots;
        while (run.Engine.Physics.StepCount <= steps && run.Step()) { }
        return tracer;
    }

    /// <summary>The hash lines of the first <paramref name="steps"/> physics steps of <paramref name="run"/>.</summary>
    public static IReadOnlyList<string> Lines(MatchSimulation run, int steps, int everySteps) => Play(run, steps, everySteps).Lines;
}
