/*
 * Puts the referee behaviour on the body that `BodyTemplates` builds, to check that its shirt,
 * flag and animation controller work with that behaviour. `RefereeTemplate` wires the body's parts
 * into a `TrongTai`, and `OfficialsWorld.Official` then sets kit and role and makes the copy under
 * test. The tests step the world and read materials, flag visibility, animator state and velocity
 * from the copies.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players.Bodies;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using static Goalmouth.Game.Tests.Officials.OfficialsWorld;

namespace Goalmouth.Game.Tests.Officials;

/// <summary>The officials' behaviour on the real official body and its controller.</summary>
public class OfficialBodyTests
{
    /// <summary>
    /// Finds the parts by the `BodyNames` index and names, so a change to the body's hierarchy
    /// breaks this wiring first. An existing `TrongTai` is reused, which keeps a repeated call from
    /// adding a second one.
    /// </summary>
    static GameObject RefereeTemplate(OfficialsWorld world, BodyTemplateSet bodies)
    {
        var template = bodies.Official;
        var official = template.GetComponent<TrongTai>() ?? template.AddComponent<TrongTai>();
        var model = template.Transform.GetChild(BodyNames.ModelIndex);
        var hips = model.Find(BodyNames.Hips)!;
        official.PlaCon = model.GameObject;
        official.Aoo = hips.Find(BodyNames.Shirt)!.GameObject;
        official.co = hips.Find(BodyNames.ArmR)!.Find(BodyNames.Flag)!.GameObject;
        official.mat = bodies.Looks.OfficialKits.Cast<Material?>().ToArray();
        official.stats = 70f;
        official.height = 80f;
        official.weight = 75f;
        return template;
    }

    [Fact]
    public void One_body_dresses_all_three_and_only_the_linesmen_carry_the_flag()
    {
        using var world = new OfficialsWorld();
        var bodies = new BodyTemplates(world.Engine).Build();
        var template = RefereeTemplate(world, bodies);
        // One template serves all three calls: `Official` writes kit and role onto it just before
        // each copy, so each copy carries the values of its own call.
        var main = world.Official(template, 3, linesman: false, MainStart, null);
        var left = world.Official(template, 3, linesman: true, LeftStart, world.Team2);
        var right = world.Official(template, 3, linesman: true, RightStart, world.Team1);
        world.Host.Step();

        // Slot 0 holds the shared material 4 and slot 1 the chosen kit, here 3.
        var kits = bodies.Looks.OfficialKits;
        foreach (var official in new[] { main, left, right })
            Assert.Equal(new[] { kits[4], kits[3] }, official.Aoo!.GetComponent<MeshRenderer>()!.Materials);
        Assert.False(main.co!.ActiveInHierarchy);
        Assert.True(left.co!.ActiveInHierarchy);
        Assert.True(right.co!.ActiveInHierarchy);
    }

    [Fact]
    public void The_controller_runs_towards_the_play_and_backpedals_when_backing_off()
    {
        using var world = new OfficialsWorld();
        var bodies = new BodyTemplates(world.Engine).Build();
        var referee = world.Official(RefereeTemplate(world, bodies), 0, linesman: false, new Vector3(-9f, 0f, 0f), null);
        var animator = Animator(referee);
        world.Host.RunSeconds(0.5f);
        Assert.Equal("run", animator.CurrentStateName);
        // He started 9 m from the ball and is still well over 3 m away, so the angle parameter
        // rests at its default.
        Assert.Equal(TrongTai.DefaultGocV, animator.GetFloat(TrongTai.GocVParameter));

        // The ball comes to his feet: he backs away from it, facing it.
        var p = referee.Transform.Position;
        world.Ball.Transform.Position = new Vector3(p.X + 1.5f, Pitch.PlacedBallHeight, p.Z);
        world.Host.RunSeconds(0.3f);
        // The ball is 1.5 m away on the +x side, inside the 3 m limit, so he moves towards -x.
        // That is also the direction from ball to official, which brings the angle near 0 and
        // selects the backpedal.
        Assert.True(Body(referee).Velocity.X < 0f);
        Assert.True(animator.GetFloat(TrongTai.GocVParameter) < 10f);
        Assert.Equal("backpedal", animator.CurrentStateName);
        Assert.True(referee.PlaCon!.Transform.Forward.X > 0.99f);
    }
}
