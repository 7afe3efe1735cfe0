using Goalmouth.Game.match;
using Goalmouth.Game.presentation;
using Goalmouth.Game.Tests.Match;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Shell;

public class WatchedFriendlyTests
{
    [Fact]
    public void A_watched_friendly_goes_on_by_itself_to_the_ceremony_and_exit_pressed_with_the_pointer_opens_the_friendly_picker()
    {
        using var f = MatchFixture.Friendly(home: 0, away: 21, seed: 6);
        var opened = new List<string>();
        var names = new SceneNames();
        f.Engine.RegisterScene(names.Friendly, _ => opened.Add(names.Friendly));
        // A short match: two minutes of game time for the ninety.
        var clock = f.Engine.FindObjectsOfType<PausM>().Single();
        clock.RealTime = 2f;
        f.Host.Step();

        // Every end-of-period screen goes on by itself; a friendly is a final, so its end brings the podium.
        Assert.True(f.Host.RunUntil(() => f.Match.isEnd, maxFrames: 60 * 60 * 10), $"the match did not end: minute {clock.timer}");
        // Ended, say, by a shoot-out: the camera stands in its fixed view of one goal.
        var camera = f.Engine.FindObjectsOfType<players.CameraMove>().Single();
        camera.ChinhCamPenalty(1);
        bool came = f.Host.RunUntil(() => clock.Podium != null, maxFrames: 60 * 60);
        Assert.True(came, $"the ceremony never came: minute {clock.timer}, period end {clock.timeOver}, started {f.Match.isStart}, in play {f.Match.isPlay}, "
            + $"over {f.Match.isEnd}, shoot-out {f.Match.SutLuanLuu}, score {f.Match.goal1}-{f.Match.goal2} ({f.Match.goalPen1}-{f.Match.goalPen2}), time scale {f.Engine.Time.TimeScale}, winner {clock.CeremonyWinner?.GameObject.Name}, end screen {clock.AtEndOfPeriodScreen}, menu {clock.PauseM?.ActiveSelf}, next {clock.NextPeriod()}");
        Assert.True(f.Match.isEnd);
        var winner = clock.CeremonyWinner!;
        bool team1Won = f.Match.goal1 + f.Match.goalPen1 > f.Match.goal2 + f.Match.goalPen2;
        Assert.Same(team1Won ? f.Match.team1 : f.Match.team2, winner.GameObject);
        Assert.NotNull(clock.Trophy);
        Assert.True(camera.Player is { } followed
            && winner.CauThu.Contains(followed));
        f.Host.RunSeconds(2f);
        Assert.False(clock.AtEndOfPeriodScreen);

        // The camera has come out of the shoot-out's fixed view to the narrow view on the captain,
        // with the podium's players in the picture.
        var lens = f.Engine.MainCamera!;
        Assert.Equal(PausM.CeremonyFieldOfView, lens.FieldOfViewDegrees);
        var captainAt = lens.WorldToScreenPoint(camera.Player!.Transform.Position);
        Assert.True(captainAt.Z > 0f && MathF.Abs(captainAt.X - 640f) < 200f && MathF.Abs(captainAt.Y - 360f) < 200f, $"the captain is at {captainAt} on the screen");
        foreach (var player in winner.CauThu.Where(p => p != null && p.ActiveInHierarchy))
        {
            var at = lens.WorldToScreenPoint(player!.Transform.Position);
            Assert.True(at.Z > 0f && at.X is > 0f and < 1280f && at.Y is > 0f and < 720f, $"{player.Name} is off the screen at {at}");
        }

        Click(f, clock.buttonPau!);
        Assert.True(clock.PauseM!.ActiveSelf);
        Click(f, clock.PauseM.Transform.GetChild(0).GetChild(4).GameObject);
        Assert.Equal([names.Friendly], opened);
    }

    static void Click(MatchFixture f, Platform.Scene.GameObject element)
    {
        var input = f.Host.Input;
        input.PointerPosition = element.GetComponent<RectTransform>()!.ScreenRect.Center;
        input.PointerDown = true;
        f.Host.Step();
        input.PointerDown = false;
        f.Host.Step();
    }
}
