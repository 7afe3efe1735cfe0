/*
 * Checks what a player does after a goal: he runs to a given point, stops near it and plays a
 * celebration, with one set of speeds, distances and animations for the scorer and another for the
 * rest. Each test builds a ContactWorld, adds a player, sets his celebration fields and the match
 * flags by hand, then steps the host. The celeb flag is the signal to watch: it stays set while
 * the celebration is pending and drops when he begins it on the spot.
 */
using System.Numerics;
using Goalmouth.Game.players;

namespace Goalmouth.Game.Tests.Contact;

public class CelebrationTests
{
    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    [Theory]
    [InlineData(true, PlaA.ScorerRunFactor, PlaA.ScorerStopMinMetres, PlaA.ScorerStopMaxMetres)]
    [InlineData(false, PlaA.OthersRunFactor, PlaA.OthersStopMinMetres, PlaA.OthersStopMaxMetres)]
    public void A_celebrating_player_runs_to_his_point_and_celebrates_there(bool scorer, float factor, float stopMin, float stopMax)
    {
        var w = new ContactWorld();
        var p = w.Add(w.Home, new Vector3(0f, 0f, 0f), 0f);
        var point = w.Engine.CreateObject("celebration");
        point.Transform.Position = new Vector3(6f, 0f, -3f);
        w.Match.isStart = true;   // play stopped after a goal
        float fullSpeed = p.speed;
        p.pointCele = point;
        p.celeb = true;
        p.chayAM = true;
        p.ghiB = scorer;

        float start = Flat(p.Transform.Position, point.Transform.Position);
        float? runSpeed = null;
        for (int i = 0; i < 60 * 10 && p.celeb; i++)
        {
            w.Host.Step();
            var v = ContactWorld.Body(p).Velocity;
            // The first steps are skipped so that he is up to speed, and celeb is checked again
            // because stopping sets his velocity to zero.
            if (p.celeb && runSpeed == null && i > 3) runSpeed = new Vector2(v.X, v.Z).Length();
        }
        Assert.False(p.celeb);
        Assert.False(p.ghiB);

        Assert.NotNull(runSpeed);
        Assert.Equal(fullSpeed * factor, runSpeed!.Value, 1);
        float left = Flat(p.Transform.Position, point.Transform.Position);
        // The stop distance is drawn every frame; he stops at the first frame within the drawn one.
        Assert.True(left < start);
        // A step can carry him past the distance at which he was due to stop, so the lower bound
        // gives way by what he runs in a thirtieth of a second.
        Assert.InRange(left, stopMin - fullSpeed * factor / 30f, stopMax);
        Assert.Equal(Vector3.Zero, ContactWorld.Body(p).Velocity);

        var anim = ContactWorld.Animator(p);
        // One more step lets the animator enter the state chosen when he stopped.
        w.Host.Step();
        if (scorer)
        {
            // The parameter is a float holding a whole number, so 3 gives the state name "cele3".
            float ce = anim.GetFloat("ce");
            Assert.InRange(ce, 0f, PlaA.LastScorerCelebration);
            Assert.Equal(MathF.Floor(ce), ce);
            Assert.Equal("cele" + ce, anim.CurrentStateName);
        }
        else Assert.Contains(anim.CurrentStateName, new[] { "win1", "win2", "win3" });

        // Done: he stays where he stopped.
        var stopped = p.Transform.Position;
        w.Host.RunSeconds(0.5f);
        Assert.True(Flat(stopped, p.Transform.Position) < 0.05f);
    }

    [Fact]
    public void Every_state_is_reached_by_the_draws()
    {
        // Celebrating on the spot (his own object as the point): the end states by the draws.
        var seen = new HashSet<string>();
        // Forty seeds for each role have to bring up every state at least once. Changing the range
        // or order of the draws can make this fail without any state being lost.
        for (int seed = 0; seed < 40; seed++)
        {
            foreach (bool scorer in new[] { true, false })
            {
                var w = new ContactWorld();
                var p = w.Add(w.Home, new Vector3(0f, 0f, 0f));
                w.Match.isStart = true;
                // His distance to himself is zero, within any stop distance, so he celebrates
                // without running.
                p.pointCele = p.GameObject;
                p.ghiB = scorer;
                p.celeb = true;
                // Reseeding comes after Add, which steps the host itself; this way the seed
                // governs the draws of the steps below.
                w.Engine.Random.Reseed(seed);
                w.Host.Step();
                w.Host.Step();
                Assert.False(p.celeb);
                seen.Add(ContactWorld.Animator(p).CurrentStateName);
            }
        }
        var all = Enumerable.Range(0, PlaA.LastScorerCelebration + 1).Select(i => "cele" + i).Concat(new[] { "win1", "win2", "win3" });
        // Comparing the full sorted sets also catches a state that should not appear.
        Assert.Equal(all.OrderBy(s => s), seen.OrderBy(s => s));
    }

    [Theory]
    [InlineData(true, 0f)]     // in play nobody celebrates
    [InlineData(false, 0.2f)]  // in the air he celebrates where he is
    public void No_run_in_play_and_none_in_the_air(bool inPlay, float height)
    {
        var w = new ContactWorld();
        var p = w.Add(w.Home, new Vector3(0f, 0f, 0f));
        var point = w.Engine.CreateObject("celebration");
        point.Transform.Position = new Vector3(6f, 0f, 0f);
        w.Match.isStart = true;
        w.Match.isPlay = inPlay;
        p.pointCele = point;
        p.celeb = true;
        p.ghiB = true;
        if (height > 0f)
        {
            p.Transform.Position = new Vector3(0f, height, 0f);
            // The upward speed keeps him off the ground during the step.
            ContactWorld.Body(p).Velocity = new Vector3(0f, 2f, 0f);
        }
        w.Host.Step();
        // In play the celebration stays pending; in the air it is carried out at once, which drops
        // the flag.
        Assert.Equal(inPlay, p.celeb);
        var v = ContactWorld.Body(p).Velocity;
        Assert.True(new Vector2(v.X, v.Z).Length() < 0.1f, $"did not run: {v}");
    }
}
