using Goalmouth.Game.players;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Control;

public class PointerKickOffTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    public void Probe(int seed)
    {
        using var h = new HumanMatch(seed).Start();
        var prompt = h.Fixture.Engine.FindObjectsOfType<HumanPrompt>().Single();
        Assert.True(h.Fixture.Host.RunUntil(() => prompt.panel!.ActiveSelf, 60 * 10), "no prompt");
        var pass = h.Controls.ConTr!.Transform.GetChild(Controll.PassButtonChild).GameObject;
        var p = h.Steered;
        var ball = h.Ball.Transform.Position;
        System.Console.WriteLine($"seed {seed} taker {p.Transform.Position} ball {ball} facing {p.PlaCon!.Transform.Forward} HaveBall {p.HaveBall}");
        h.Input.PointerPosition = pass.GetComponent<RectTransform>()!.ScreenRect.Center;
        h.Input.PointerDown = true;
        h.Run(0.3f);
        System.Console.WriteLine($"forcee {p.Forcee} isPreShot {p.isPreShot}");
        h.Input.PointerDown = false;
        h.Frame();
        h.Run(2f);
        System.Console.WriteLine($"isPlay {h.Match.isPlay} ball {h.Ball.Transform.Position} bo {h.BallState.Bo?.Name} haveball {p.HaveBall} waitpass {p.WaitPass} folow {p.folow}");
        Assert.True(h.Match.isPlay);
    }
}
