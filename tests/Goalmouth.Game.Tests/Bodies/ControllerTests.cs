/*
 * Checks the animation controllers that come with the body templates of outfield player,
 * goalkeeper and official. One test inspects the controllers' states, parameters and transitions
 * without running them; the rest copy a template into a BodyWorld, set parameters or play a state,
 * let game time pass and read the current state's name. Test cases are written as short strings,
 * which Template and Set turn into a body and parameter values. The replay parameter runs through
 * the whole file, since it must stop a state from changing by itself.
 */
using System.Numerics;
using Goalmouth.Game.players.Bodies;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Bodies;

/// <summary>The character controllers: names the match plays, parameters it sets, what the parameters choose, returns and the replay freeze.</summary>
public class ControllerTests
{
    /// <summary>
    /// These are the states that have to be playable by name. The list is a minimum: states reached
    /// through parameters, such as jog or turnL, are missing here and covered by ParameterCases.
    /// </summary>
    static readonly string[] OutfieldPlayed =
    {
        "idle", "idleThrow", "throwIn", "tackle", "header", "passP", "passT", "passLP", "passLT", "penP", "penT", "shootP", "shootT",
        "cele", "cele0", "cele1", "cele2", "cele3", "cele4", "cele5", "cele6", "win1", "win2", "win3", "sad1", "sad2", "sad3", "liftCup",
    };
    static readonly string[] KeeperPlayed =
        { "nhatBong", "BatGiua", "BatP", "BatT", "nemLen", "phatBong", "pass", "passL", "penP", "shoot", "win1", "win2", "win3", "liftCup" };

    [Fact]
    public void Every_controller_has_the_states_and_parameters_the_match_uses_each_state_named_after_its_clip()
    {
        var set = new BodyWorld().Templates;
        // One row per controller. The official's state list is empty because no state is required
        // of it by name, yet its parameters, clip names and transitions go through the same
        // checks.
        var expected = new (AnimatorController Controller, string[] States, (string, ParameterKind)[] Parameters)[]
        {
            (set.OutfieldController, OutfieldPlayed, new[]
            {
                ("speed", ParameterKind.Float), ("NhinBall", ParameterKind.Bool), ("DK", ParameterKind.Bool), ("hurt", ParameterKind.Bool),
                ("Luc", ParameterKind.Float), ("gocV", ParameterKind.Float), ("ghiB", ParameterKind.Bool), ("xoayL", ParameterKind.Bool),
                ("xoayR", ParameterKind.Bool), ("xoayL180", ParameterKind.Bool), ("xoayR180", ParameterKind.Bool), ("ce", ParameterKind.Float),
                ("replay", ParameterKind.Bool),
            }),
            (set.GoalkeeperController, KeeperPlayed, new[]
            {
                ("speed", ParameterKind.Float), ("isPlay", ParameterKind.Bool), ("HaveBall", ParameterKind.Bool), ("coBall", ParameterKind.Bool),
                ("xoayL", ParameterKind.Bool), ("xoayR", ParameterKind.Bool), ("replay", ParameterKind.Bool),
            }),
            (set.OfficialController, Array.Empty<string>(), new[] { ("speed", ParameterKind.Float), ("gocV", ParameterKind.Float), ("replay", ParameterKind.Bool) }),
        };
        foreach (var (controller, states, parameters) in expected)
        {
            Assert.Equal("replay", controller.FreezeParameter);
            foreach (var state in states) Assert.True(controller.States.ContainsKey(state), $"{controller.Name} lacks '{state}'");
            foreach (var (name, kind) in parameters) Assert.Equal(kind, controller.Parameters[name].Kind);
            // Together with the lookups by name, the equal count makes the parameter list exact:
            // an extra parameter fails the test, while an extra state does not.
            Assert.Equal(parameters.Length, controller.Parameters.Count);
            // Other tests here compare state and clip names directly, which works because the two
            // are the same.
            foreach (var (name, state) in controller.States) Assert.Equal(name, state.Clip.Name);
            // No transition may run while a replay drives the states.
            Assert.All(controller.Transitions, t => Assert.Contains(t.Conditions, c => c.Parameter == "replay" && c.Mode == ConditionMode.IsFalse));
        }
    }

    /// <summary>
    /// Several rows differ in one value to show what it decides. With the same speed and NhinBall,
    /// gocV=20 gives backpedal and 150 gives jog. Others show which parameter wins: hurt beats a
    /// speed of 2, and coBall keeps a keeper in idle although isPlay alone would make him ready.
    /// </summary>
    public static TheoryData<string, string, string> ParameterCases() => new()
    {
        // body, parameters ("name=value;..."), state reached
        { "outfield", "", "idle" },
        { "outfield", "speed=1", "jog" },
        { "outfield", "speed=2.6", "run" },
        { "outfield", "speed=1;NhinBall=1;gocV=20", "backpedal" },
        { "outfield", "speed=1;NhinBall=1;gocV=150", "jog" },
        { "outfield", "speed=1.2;ghiB=1", "celeRun" },
        { "outfield", "xoayL=1", "turnL" },
        { "outfield", "xoayR=1", "turnR" },
        { "outfield", "xoayR180=1", "turnR180" },
        { "outfield", "DK=1", "ready" },
        { "outfield", "NhinBall=1", "watch" },
        { "outfield", "Luc=3", "windUp" },
        { "outfield", "hurt=1;speed=2", "hurt" },
        { "goalkeeper", "", "idle" },
        { "goalkeeper", "isPlay=1", "ready" },
        { "goalkeeper", "isPlay=1;coBall=1", "idle" },
        { "goalkeeper", "isPlay=1;HaveBall=1", "holdBall" },
        { "goalkeeper", "isPlay=1;HaveBall=1;speed=1", "holdRun" },
        { "goalkeeper", "isPlay=1;speed=0.8", "shuffle" },
        { "goalkeeper", "isPlay=1;speed=2", "run" },
        { "goalkeeper", "isPlay=1;xoayR=1", "turnR" },
        { "official", "speed=2.5", "run" },
        { "official", "speed=1;gocV=20", "backpedal" },
        { "official", "speed=1", "jog" },
    };

    [Theory]
    [MemberData(nameof(ParameterCases))]
    public void Locomotion_follows_the_parameters_and_stands_still_in_a_replay(string kind, string parameters, string expected)
    {
        // Every case runs in a new world both without and with a replay, so the second run cannot
        // inherit a state from the first.
        foreach (bool replay in new[] { false, true })
        {
            var world = new BodyWorld();
            var body = world.Copy(Template(world, kind), Vector3.Zero);
            var animator = BodyWorld.AnimatorOf(body);
            // Half a second lets the body settle, so that the state noted next is a steady one for
            // the replay run to be compared with.
            world.Run(0.5f);
            string before = animator.CurrentStateName;
            animator.SetBool("replay", replay);
            Set(animator, parameters);
            world.Run(0.5f);
            // In a replay the same parameters must have no effect, so the state noted before they
            // were set is the expected one.
            Assert.Equal(replay ? before : expected, animator.CurrentStateName);
        }
    }

    public static TheoryData<string, string, string> OneShots()
    {
        // The cases come from the lists in CharacterControllers, so a one-shot added there is
        // tested without a change here. The outfield idle is left out because it is also the state
        // the others return to.
        var data = new TheoryData<string, string, string>();
        foreach (var s in CharacterControllers.OutfieldOneShots.Where(s => s != "idle")) data.Add("outfield", s, "idle");
        // Keepers are expected back in ready and not idle, which holds because the test using
        // these cases sets isPlay for them first.
        foreach (var s in CharacterControllers.KeeperOneShots) data.Add("goalkeeper", s, "ready");
        return data;
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_state_goes_back_to_locomotion_when_its_clip_ends_unless_a_replay_holds_it(string kind, string state, string back)
    {
        var world = new BodyWorld();
        var body = world.Copy(Template(world, kind), Vector3.Zero);
        var animator = BodyWorld.AnimatorOf(body);
        if (kind == "goalkeeper") animator.SetBool("isPlay", true);
        world.Run(0.1f);
        animator.Play(state);
        // The clip's own length sets the timing. For a clip of 1 s the state is checked at 0.5 s,
        // where it must still run, and at 1.3 s, where the extra 0.3 s has left time for the way
        // back.
        float length = animator.Controller!.States[state].Clip.LengthSeconds;
        world.Run(length * 0.5f);
        Assert.Equal(state, animator.CurrentStateName);
        world.Run(length * 0.5f + 0.3f);
        Assert.Equal(back, animator.CurrentStateName);

        // The same state is played again with replay on. Well past its end it must still be
        // current, because the return transition is blocked too.
        animator.SetBool("replay", true);
        animator.Play(state, 0f);
        world.Run(length + 0.5f);
        Assert.Equal(state, animator.CurrentStateName);
    }

    /// <summary>
    /// The last row is a value beyond the seven celebrations. It falls back to cele0 and does not
    /// wrap round, as 9 modulo 7 would give cele2.
    /// </summary>
    [Theory]
    [InlineData(0f, "cele0")]
    [InlineData(3f, "cele3")]
    [InlineData(6f, "cele6")]
    [InlineData(9f, "cele0")]
    public void Cele_plays_the_celebration_that_ce_chooses(float ce, string expected)
    {
        var world = new BodyWorld();
        var body = world.Copy(world.Templates.Outfield, Vector3.Zero);
        var animator = BodyWorld.AnimatorOf(body);
        world.Run(0.1f);
        animator.SetFloat("ce", ce);
        // The state called cele is a way in: within 0.2 s the controller must have moved on to the
        // numbered one. So ce has to be set before Play, or an earlier value could choose.
        animator.Play("cele");
        world.Run(0.2f);
        Assert.Equal(expected, animator.CurrentStateName);
        Assert.Equal(expected, animator.CurrentClipName);
    }

    [Fact]
    public void Win_sad_and_trophy_states_hold_until_another_state_is_played()
    {
        var world = new BodyWorld();
        var body = world.Copy(world.Templates.Outfield, Vector3.Zero);
        var animator = BodyWorld.AnimatorOf(body);
        // One body goes through all the holds in turn, so besides lasting 3 s each, every hold
        // must also give way when the next is played.
        foreach (var state in CharacterControllers.OutfieldHolds)
        {
            animator.Play(state);
            world.Run(3f);
            Assert.Equal(state, animator.CurrentStateName);
        }
    }

    /// <summary>
    /// A kind other than the first two gives the official, so a misspelt kind in a table would test
    /// the wrong body instead of failing here.
    /// </summary>
    static GameObject Template(BodyWorld world, string kind) => kind switch
    {
        "outfield" => world.Templates.Outfield,
        "goalkeeper" => world.Templates.Goalkeeper,
        _ => world.Templates.Official,
    };

    static void Set(Animator animator, string parameters)
    {
        // Empty entries are dropped so that a case with no parameters sets nothing. Otherwise the
        // empty string would give one pair without a value, and reading its second part would
        // throw.
        foreach (var pair in parameters.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // The invariant culture keeps 2.6 readable on a machine whose decimal sign is a comma.
            var (name, value) = (pair.Split('=')[0], float.Parse(pair.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
            // The controller's own parameter kind chooses the setter, so the tables can write 1
            // for a flag and for a speed alike: NhinBall=1 becomes true, speed=1 stays a number.
            if (animator.Controller!.Parameters[name].Kind == ParameterKind.Bool) animator.SetBool(name, value != 0f);
            else animator.SetFloat(name, value);
        }
    }
}
