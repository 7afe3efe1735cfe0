using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;

namespace Goalmouth.Game.Tests.Contact;

public class ComputerTackleTests
{
    public enum Holder { Outfield, Keeper, OwnKeeper }

    [Theory]
    [InlineData(Holder.Keeper, 0.5f, 3, false, true)]     // a keeper with the ball is always tackled at that distance
    [InlineData(Holder.Outfield, 0.5f, 15, false, true)]  // an outfield player 1 time in 49
    [InlineData(Holder.Outfield, 0.5f, 14, false, false)]
    [InlineData(Holder.Outfield, 0.5f, 16, false, false)]
    [InlineData(Holder.Keeper, 0.8f, 3, false, false)]    // too far
    [InlineData(Holder.Keeper, 0.28f, 3, false, false)]   // too near
    [InlineData(Holder.OwnKeeper, 0.5f, 15, false, false)] // his own side has the ball
    [InlineData(Holder.Outfield, 0.6f, 15, true, false)]   // an opponent stands between him and the ball
    public void The_computer_slides_in_on_a_held_ball(Holder holder, float metres, int draw, bool blocked, bool tackles)
    {
        var w = new ContactWorld(awayAutom: true);
        var ballAt = new Vector3(0f, Pitch.PlacedBallHeight, 0f);
        var body = w.Ball.Body!;
        body.IsKinematic = true;
        w.BallObject.Transform.Position = ballAt;

        if (holder == Holder.Outfield)
        {
            var carrier = w.Add(w.Home, new Vector3(-0.1f, 0f, 0f), 90f, "carrier");
            w.Ball.parentt = carrier.Hold!.Transform.GetChild(0).GameObject;
        }
        else
        {
            var keeper = w.Engine.CreateObject("keeper");
            keeper.Tag = holder == Holder.Keeper ? MatchTags.GoalkeeperA : MatchTags.GoalkeeperB;
            keeper.AddComponent<GKA>().Enabled = false;
            var hands = w.Engine.CreateObject("hands", keeper.Transform);
            var point = w.Engine.CreateObject("point", hands.Transform);
            point.Transform.Position = ballAt;
            w.Ball.parentt = point;
        }
        // The blocker stands still (his side has the ball, so he would drop back behind his spot).
        if (blocked) w.Add(w.Home, new Vector3(metres / 2f, 0f, 0f), 90f, "blocker").Enabled = false;
        var tackler = w.Add(w.Away, new Vector3(metres, 0f, 0f), -90f, "tackler");
        w.Away.ChoDk(tackler.GameObject);
        w.Engine.CreateObject("reseeder").AddComponent<Reseeder>().Seed = ContactWorld.SeedFor((1, PlaA.TackleDrawTop, draw));
        w.Play();

        // Before the chase begins (0.2 s) he stays where he was put.
        bool slid = w.Host.RunUntil(() => tackler.isTackling, 9);
        Assert.Equal(tackles, slid);
    }
}
