using Goalmouth.Platform.Animation;
using static Goalmouth.Platform.Animation.ConditionMode;

namespace Goalmouth.Game.players.Bodies;

/// <summary>
/// The character animation controllers of outfield players, goalkeepers and officials. Every
/// state plays the clip of its own name (replays store clip names and play the state of that
/// name). Locomotion states follow the parameters; one-shot states go back to locomotion at the
/// end of their clip; win, sad and trophy states hold until another state is played. The bool
/// "replay" freezes every transition.
/// </summary>
public static class CharacterControllers
{
    /// <summary>The freeze parameter of every character controller.</summary>
    public const string Replay = "replay";
    /// <summary>Speeds (|vx| + |vz|, m/s) at which standing turns into jogging and jogging into running.</summary>
    public const float MoveSpeed = 0.3f, RunSpeed = 1.8f, KeeperRunSpeed = 1.5f;
    /// <summary>Angle between the way from the ball and the velocity below which a watching player backs off.</summary>
    public const float BackpedalAngle = 60f;
    /// <summary>Charge above which a standing player draws his leg back.</summary>
    public const float WindUpCharge = 0.5f;
    /// <summary>Blend between locomotion states, and from a one-shot back to locomotion (seconds).</summary>
    public const float Blend = 0.15f, ReturnBlend = 0.1f;

    /// <summary>Outfield one-shot states (back to "idle" when their clip ends).</summary>
    public static readonly IReadOnlyList<string> OutfieldOneShots = Array.AsReadOnly(
        new[] { "idle", "idleThrow", "throwIn", "tackle", "header" }.Concat(OutfieldClips.Kicks.Keys)
        .Concat(Enumerable.Range(0, 7).Select(i => "cele" + i)).ToArray());
    /// <summary>Outfield states that hold until replaced.</summary>
    public static readonly IReadOnlyList<string> OutfieldHolds = Array.AsReadOnly(new[] { "win1", "win2", "win3", "sad1", "sad2", "sad3", "liftCup" });
    /// <summary>Goalkeeper one-shot states (back to locomotion when their clip ends).</summary>
    public static readonly IReadOnlyList<string> KeeperOneShots = Array.AsReadOnly(new[] { "nhatBong", "BatGiua", "BatP", "BatT" }.Concat(KeeperClips.Releases.Keys).ToArray());
    public static readonly IReadOnlyList<string> KeeperHolds = Array.AsReadOnly(new[] { "win1", "win2", "win3", "liftCup" });

    static readonly TransitionCondition NotReplay = new(Replay, IsFalse);

    /// <summary>The outfield controller.</summary>
    public static AnimatorController Outfield(IReadOnlyList<AnimationClip> clips)
    {
        var c = new AnimatorController("outfield") { FreezeParameter = Replay };
        foreach (var (name, kind) in new (string, ParameterKind)[]
        {
            ("speed", ParameterKind.Float), ("NhinBall", ParameterKind.Bool), ("DK", ParameterKind.Bool), ("hurt", ParameterKind.Bool),
            ("Luc", ParameterKind.Float), ("gocV", ParameterKind.Float), ("ghiB", ParameterKind.Bool),
            ("xoayL", ParameterKind.Bool), ("xoayR", ParameterKind.Bool), ("xoayL180", ParameterKind.Bool), ("xoayR180", ParameterKind.Bool),
            ("ce", ParameterKind.Float), (Replay, ParameterKind.Bool),
        }) c.AddParameter(name, kind, name == "gocV" ? 90f : 0f);
        AddStates(c, clips, "idle");

        var moving = Cond("speed", GreaterOrEqual, MoveSpeed);
        var standing = Cond("speed", Less, MoveSpeed);
        var noTurn = new[] { Cond("xoayL", IsFalse), Cond("xoayR", IsFalse), Cond("xoayL180", IsFalse), Cond("xoayR180", IsFalse) };
        var calm = noTurn.Append(Cond("Luc", LessOrEqual, WindUpCharge)).ToArray();
        var runsForward = new[] { new[] { Cond("NhinBall", IsFalse) }, new[] { Cond("gocV", GreaterOrEqual, BackpedalAngle) } };
        var rules = new List<(string To, TransitionCondition[][] When)>
        {
            ("celeRun", new[] { new[] { moving, Cond("ghiB", IsTrue) } }),
            ("backpedal", new[] { new[] { moving, Cond("ghiB", IsFalse), Cond("NhinBall", IsTrue), Cond("gocV", Less, BackpedalAngle) } }),
            ("jog", runsForward.Select(f => f.Concat(new[] { moving, Cond("speed", Less, RunSpeed), Cond("ghiB", IsFalse) }).ToArray()).ToArray()),
            ("run", runsForward.Select(f => f.Concat(new[] { Cond("speed", GreaterOrEqual, RunSpeed), Cond("ghiB", IsFalse) }).ToArray()).ToArray()),
            ("turnL180", new[] { new[] { standing, Cond("xoayL180", IsTrue) } }),
            ("turnR180", new[] { new[] { standing, Cond("xoayL180", IsFalse), Cond("xoayR180", IsTrue) } }),
            ("turnL", new[] { new[] { standing, Cond("xoayL180", IsFalse), Cond("xoayR180", IsFalse), Cond("xoayL", IsTrue) } }),
            ("turnR", new[] { new[] { standing, Cond("xoayL180", IsFalse), Cond("xoayR180", IsFalse), Cond("xoayL", IsFalse), Cond("xoayR", IsTrue) } }),
            ("windUp", new[] { noTurn.Append(standing).Append(Cond("Luc", Greater, WindUpCharge)).ToArray() }),
            ("ready", new[] { calm.Append(standing).Append(Cond("DK", IsTrue)).ToArray() }),
            ("watch", new[] { calm.Append(standing).Append(Cond("DK", IsFalse)).Append(Cond("NhinBall", IsTrue)).ToArray() }),
            ("idle", new[] { calm.Append(standing).Append(Cond("DK", IsFalse)).Append(Cond("NhinBall", IsFalse)).ToArray() }),
        };
        AddLocomotion(c, rules);

        // Lying down while fouled, from anything; up again when it clears.
        c.AddTransition(new AnimatorTransition { To = "hurt", Conditions = new[] { Cond("hurt", IsTrue), NotReplay }, DurationSeconds = Blend });
        c.AddTransition(new AnimatorTransition { From = "hurt", To = "idle", Conditions = new[] { Cond("hurt", IsFalse), NotReplay }, DurationSeconds = Blend });

        // "cele" picks one of seven celebrations by "ce" at once.
        for (int i = 0; i < 7; i++)
            c.AddTransition(new AnimatorTransition
            {
                From = "cele",
                To = "cele" + i,
                DurationSeconds = 0f,
                Conditions = new[] { Cond("ce", GreaterOrEqual, i - 0.5f), Cond("ce", Less, i + 0.5f), NotReplay },
            });
        c.AddTransition(new AnimatorTransition { From = "cele", To = "cele0", ExitTime = 1f, DurationSeconds = 0f, Conditions = new[] { NotReplay } });

        foreach (var state in OutfieldOneShots.Where(s => s != "idle")) ReturnAtEnd(c, state, "idle");
        return c;
    }

    /// <summary>The goalkeeper controller (also the stand-alone keepers').</summary>
    public static AnimatorController Goalkeeper(IReadOnlyList<AnimationClip> clips)
    {
        var c = new AnimatorController("goalkeeper") { FreezeParameter = Replay };
        foreach (var (name, kind) in new (string, ParameterKind)[]
        {
            ("speed", ParameterKind.Float), ("isPlay", ParameterKind.Bool), ("HaveBall", ParameterKind.Bool), ("coBall", ParameterKind.Bool),
            ("xoayL", ParameterKind.Bool), ("xoayR", ParameterKind.Bool), (Replay, ParameterKind.Bool),
        }) c.AddParameter(name, kind);
        AddStates(c, clips, "ready");

        var moving = Cond("speed", GreaterOrEqual, MoveSpeed);
        var standing = Cond("speed", Less, MoveSpeed);
        var free = Cond("HaveBall", IsFalse);
        var noTurn = new[] { Cond("xoayL", IsFalse), Cond("xoayR", IsFalse) };
        var rules = new List<(string To, TransitionCondition[][] When)>
        {
            ("holdBall", new[] { new[] { standing, Cond("HaveBall", IsTrue) } }),
            ("holdRun", new[] { new[] { moving, Cond("HaveBall", IsTrue) } }),
            ("shuffle", new[] { new[] { moving, Cond("speed", Less, KeeperRunSpeed), free } }),
            ("run", new[] { new[] { Cond("speed", GreaterOrEqual, KeeperRunSpeed), free } }),
            ("turnL", new[] { new[] { standing, free, Cond("xoayL", IsTrue) } }),
            ("turnR", new[] { new[] { standing, free, Cond("xoayL", IsFalse), Cond("xoayR", IsTrue) } }),
            ("ready", new[] { noTurn.Concat(new[] { standing, free, Cond("isPlay", IsTrue), Cond("coBall", IsFalse) }).ToArray() }),
            ("idle", new[]
            {
                noTurn.Concat(new[] { standing, free, Cond("isPlay", IsFalse) }).ToArray(),
                noTurn.Concat(new[] { standing, free, Cond("coBall", IsTrue) }).ToArray(),
            }),
        };
        AddLocomotion(c, rules);
        foreach (var state in KeeperOneShots) ReturnAtEnd(c, state, "ready");
        return c;
    }

    /// <summary>The officials' controller.</summary>
    public static AnimatorController Official(IReadOnlyList<AnimationClip> clips)
    {
        var c = new AnimatorController("official") { FreezeParameter = Replay };
        c.AddParameter("speed", ParameterKind.Float).AddParameter("gocV", ParameterKind.Float, 90f).AddParameter(Replay, ParameterKind.Bool);
        AddStates(c, clips, "idle");
        var moving = Cond("speed", GreaterOrEqual, MoveSpeed);
        var forward = Cond("gocV", GreaterOrEqual, BackpedalAngle);
        AddLocomotion(c, new List<(string, TransitionCondition[][])>
        {
            ("idle", new[] { new[] { Cond("speed", Less, MoveSpeed) } }),
            ("backpedal", new[] { new[] { moving, Cond("gocV", Less, BackpedalAngle) } }),
            ("jog", new[] { new[] { moving, Cond("speed", Less, RunSpeed), forward } }),
            ("run", new[] { new[] { Cond("speed", GreaterOrEqual, RunSpeed), forward } }),
        });
        return c;
    }

    static TransitionCondition Cond(string parameter, ConditionMode mode, float threshold = 0f) => new(parameter, mode, threshold);

    static void AddStates(AnimatorController c, IReadOnlyList<AnimationClip> clips, string defaultState)
    {
        foreach (var clip in clips) c.AddState(clip);
        c.DefaultState = defaultState;
    }

    // Each locomotion state goes to any other whose conditions hold; the rules are exclusive, so
    // at most one fires. A rule holds when any one of its condition sets holds.
    static void AddLocomotion(AnimatorController c, List<(string To, TransitionCondition[][] When)> rules)
    {
        foreach (var (from, _) in rules)
            foreach (var (to, when) in rules)
            {
                if (to == from) continue;
                foreach (var set in when)
                    c.AddTransition(new AnimatorTransition { From = from, To = to, Conditions = set.Append(NotReplay).ToArray(), DurationSeconds = Blend });
            }
    }

    static void ReturnAtEnd(AnimatorController c, string state, string to)
        => c.AddTransition(new AnimatorTransition { From = state, To = to, ExitTime = 1f, DurationSeconds = ReturnBlend, Conditions = new[] { NotReplay } });
}
