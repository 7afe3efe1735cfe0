using System.Collections;
using Goalmouth.Game.club;
using Goalmouth.Game.players;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.match;

public partial class checkGoal
{
    /// <summary>Seconds after creation before the sides are taken (the match manager has copied them by then).</summary>
    public const float FindSidesDelaySeconds = 2f;
    /// <summary>Seconds after a goal before recording stops, and again before the replay is offered.</summary>
    public const float RecordStopStepSeconds = 2f;
    /// <summary>The own-goal mark after the minute.</summary>
    public const string OwnGoalText = "og";

    /// <inheritdoc/>
    protected override void Start() => StartSequence(Check2Team());

    /// <summary>Two seconds after creation: the match manager and the sides (team 2 not in training).</summary>
    public IEnumerator Check2Team()
    {
        yield return Wait.Seconds(FindSidesDelaySeconds);
        match = Engine.FindObjectOfType<MatchMa>();
        if (match == null) yield break;
        team1 = match.team1?.GetComponent<ATeam>();
        if (!match.isTest) team2 = match.team2?.GetComponent<ATeam>();
    }

    /// <summary>The ball entered the goal in play: a goal, or a scored shoot-out kick.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(MatchTags.Ball) || match == null || !match.isPlay) return;
        var ball = other.GameObject.GetComponent<Bongg>();
        if (ball == null) return;

        daScore = true;
        ball.KoKick = true;
        match.isPlay = false;
        match.CornerIn = false;
        match.FreeKick = false;
        match.PenK = false;
        LineSounds.Roar(Engine);
        ball.InNet = true;
        var clock = Engine.FindObjectOfType<PausM>();

        bool team1Scored = team1 != null && team1.BenTrai != BenT;

        if (match.SutLuanLuu)
        {
            if (team1Scored)
            {
                if (match.callA && team1 != null) clock?.ShowTisoPen(team1, 1);
                if (match.callA) team1?.AllAuto();
                if (match.callB) team2?.AllAuto();
            }
            else
            {
                if (match.callA) team1?.AllAuto();
                if (match.callB)
                {
                    if (team2 != null) clock?.ShowTisoPen(team2, 1);
                    team2?.AllAuto();
                }
            }
            ball.parentt = null;
            return;
        }

        var scorer = ball.Bo ?? ball.BoTrc;
        string ownGoal = "";
        if (team1Scored)
        {
            AddScorer(team1, scorer);
            string celebration = Squad.OwnGoalName;
            if (scorer != null && scorer.Tag == MatchTags.TeamA && Squad.RecordOf(scorer) is { } record)
            {
                celebration = record.ten;
                record.goal++;
            }
            else ownGoal = OwnGoalText;
            team1!.Vui(celebration);
            if (match.callA)
            {
                clock?.ShowTiso(team1, scorer!, ownGoal);
                Team1Score = true;
                team1.AllAuto();
            }
            if (match.callB)
            {
                team2?.Buon();
                team2?.AllAuto();
            }
        }
        else
        {
            AddScorer(team2, scorer);
            if (scorer != null && scorer.Tag == MatchTags.TeamB && Squad.RecordOf(scorer) is { } record)
            {
                record.goal++;
                team2?.Vui(record.ten);
            }
            else
            {
                if (match.callB) team2?.Vui(Squad.OwnGoalName);
                ownGoal = OwnGoalText;
            }
            if (match.callA)
            {
                team1?.Buon();
                team1?.AllAuto();
            }
            if (match.callB)
            {
                if (team2 != null) clock?.ShowTiso(team2, scorer!, ownGoal);
                team2?.AllAuto();
            }
        }
        ball.parentt = null;
        StartSequence(DungRecord());
    }

    // A scorer is listed once among the goal scorers of the side that benefited, own goals included.
    static void AddScorer(ATeam? side, GameObject? scorer)
    {
        var list = side?.LineUp?.cauthuGhiBan;
        if (list == null || scorer == null || list.Contains(scorer)) return;
        list.Add(scorer);
    }

    /// <summary>Two seconds after a goal the recording stops; two more and the goal replay is offered.</summary>
    public IEnumerator DungRecord()
    {
        yield return Wait.Seconds(RecordStopStepSeconds);
        var replayer = Engine.FindObjectOfType<Replayer>();
        if (replayer != null) replayer.record = false;
        yield return Wait.Seconds(RecordStopStepSeconds);
        var clock = Engine.FindObjectOfType<PausM>();
        if (clock == null) yield break;
        clock.buttonPau?.SetActive(false);
        clock.xemGoal?.SetActive(true);
        clock.GhiBan = true;
    }

    /// <summary>The kick-off after this goal: the side that conceded kicks off.</summary>
    public void KickOffNow()
    {
        bool callB = match?.callB ?? false;
        if (Team1Score)
        {
            team1?.KickOFFnoBall(0);
            if (callB) team2?.KickOFFvsBall(0);
        }
        else
        {
            team1?.KickOFFvsBall(0);
            if (callB) team2?.KickOFFnoBall(0);
        }
        daScore = false;
        Team1Score = false;
    }
}
