/*
 * Checks what a player is given at creation: speed by rating, the marks of his side, his
 * team-mates and his stamina colour. The tests that need players build a MovementFixture, whose
 * Add writes the rating to the shared template, copies it and steps one frame, so the creation
 * routine has run when the player comes back. The asserts then read the player's fields and child
 * objects, some after a further call or frame.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Physics;

namespace Goalmouth.Game.Tests.Players;

public class MovementCreationTests
{
    /// <summary>
    /// A bound belongs to the band above it: 79.9 gives 79.9 * 4.6 / 100 + 4.8 = 8.4754, while 80
    /// gives 80 * 4.8 / 100 + 4.8 = 8.64.
    /// </summary>
    [Theory]
    [InlineData(79.9f, 4.6f)]
    [InlineData(80f, 4.8f)]
    [InlineData(84.9f, 4.8f)]
    [InlineData(85f, 5.0f)]
    [InlineData(88.9f, 5.0f)]
    [InlineData(89f, 5.3f)]
    public void Base_speed_slope_steps_up_at_each_rating_bound(float stats, float slope)
        => Assert.Equal(stats * slope / 100f + 4.8f, PlaA.BaseSpeed(stats), 5);

    [Fact]
    public void A_created_player_runs_at_his_base_speed_by_rating()
    {
        var f = new MovementFixture();
        var cases = new (float Stats, float Speed)[] { (70f, 8.02f), (90f, 9.57f), (79.9f, 8.4754f), (80f, 8.64f), (89f, 9.517f) };
        // ToList makes the lazy Select create the five players here, before the loop reads them by
        // index. They stand two metres apart, from x = -6 to x = 2.
        var players = cases.Select((c, i) => f.Add(f.Home, new Vector3(-6f + 2f * i, 0f, 4f), c.Stats)).ToList();
        for (int i = 0; i < cases.Length; i++) Assert.Equal(cases[i].Speed, players[i].speed, 3);

        // The restore sequences bring back exactly this speed.
        players[0].speed = 0f;
        // The speed was zeroed so that only the sequence can bring back 8.02; the 0.15 s run
        // outlasts its 0.1 s argument.
        players[0].StartSequence(players[0].TroLaiSped(0.1f));
        f.Host.RunSeconds(0.15f);
        Assert.Equal(8.02f, players[0].speed, 3);
    }

    [Theory]
    [InlineData(false, "TeamA", "GKA", 8, 9, true, 1.2f)]
    [InlineData(true, "TeamB", "GKB", 9, 8, false, -1.2f)]
    public void Creation_puts_the_player_on_his_side(bool ai, string tag, string keeperTag, int layer, int opponentLayer, bool barShown, float attackX)
    {
        var f = new MovementFixture();
        var player = f.Add(ai ? f.Away : f.Home, new Vector3(1f, 0f, 1f));

        Assert.Equal(tag, player.GameObject.Tag);
        Assert.Equal(tag, player.team);
        Assert.Equal(keeperTag, player.gkk);
        Assert.Equal(layer, player.GameObject.Layer);
        Assert.Equal(layer, player.PlaCon!.Layer);
        // doiThu is a mask, so the opponents' layer number has to go through LayerMask.Of before
        // the two compare.
        Assert.Equal(LayerMask.Of(opponentLayer), player.doiThu);
        Assert.Equal(barShown, player.tenDo!.ActiveSelf);
        Assert.Equal(new Vector3(attackX, 0f, 0f), player.Att!.Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, 0.05f, 0.1f), player.Hold!.Transform.GetChild(0).LocalPosition);
        Assert.True(player.DcGetBall);
        Assert.Equal(0f, player.Forcee);
        Assert.Same(f.Match, player.Shot!.GetComponent<FootShot>()!.match);
    }

    [Fact]
    public void Teammates_fill_in_scene_order_with_the_keeper_in_the_own_slot()
    {
        var f = new MovementFixture();
        var players = Enumerable.Range(0, 3).Select(i => f.Add(f.Home, new Vector3(-4f + 3f * i, 0f, 2f))).ToList();
        var keeper = f.Engine.CreateObject("keeper");
        keeper.Tag = MatchTags.GoalkeeperA;
        f.Add(f.Away, new Vector3(5f, 0f, -3f));
        var stale = f.Engine.CreateObject("stale");
        var me = players[1];
        // Slot 3 lies past the three entries this refill writes, so the old object must still be
        // there afterwards.
        me.TeamMate[3] = stale;

        me.TimTeamMate();

        // The caller is second in scene order, which makes slot 1 his own; the keeper takes it and
        // the other two keep their places. The away player must not appear.
        Assert.Equal(new[] { players[0].GameObject, keeper, players[2].GameObject, stale }, me.TeamMate.Take(4));
        Assert.All(me.TeamMate.Skip(4), Assert.Null);

        // Each player is found once: the models do not carry the side's tag.
        Assert.Equal(3, f.Engine.FindAllWithTag(MatchTags.TeamA).Count);
    }

    [Fact]
    public void The_stamina_bar_colours_each_player_by_his_own_stamina()
    {
        var f = new MovementFixture();
        var fresh = f.Add(f.Home, new Vector3(-3f, 0f, 2f), stamina: 100f);
        var tired = f.Add(f.Home, new Vector3(3f, 0f, 2f), stamina: 0f);
        // Add writes the stamina after its own frame, so one more is needed before the bars show
        // it.
        f.Host.Step();

        var freshColour = fresh.tenDo!.GetComponent<Goalmouth.Platform.Rendering.MeshRenderer>()!.Material!.Color;
        var tiredColour = tired.tenDo!.GetComponent<Goalmouth.Platform.Rendering.MeshRenderer>()!.Material!.Color;
        Assert.Equal(Goalmouth.Platform.Rendering.Color.FromHsv(0.25f, 1f, 1f), freshColour);
        Assert.Equal(Goalmouth.Platform.Rendering.Color.FromHsv(0f, 1f, 1f), tiredColour);

        // The colour follows the stamina as it changes, and back.
        var record = fresh.GetComponent<Goalmouth.Game.club.ChiSo>()!;
        // The material is fetched once, so the loop also requires that the bar is recoloured in
        // place and not given a new material.
        var bar = fresh.tenDo!.GetComponent<Goalmouth.Platform.Rendering.MeshRenderer>()!.Material!;
        // The repeated 50 checks that a frame without a change keeps the colour; the hue goes
        // 0.125, 0.125, 0.25.
        foreach (float stamina in new[] { 50f, 50f, 100f })
        {
            record.stamin = stamina;
            f.Host.Step();
            Assert.Equal(Goalmouth.Platform.Rendering.Color.FromHsv(stamina / 100f * 0.25f, 1f, 1f), bar.Color);
        }
    }
}
