/*
 * Checks a foot kick through the whole engine: the zone's contact with the ball, the match flags
 * it reads and the state it leaves behind. A table row sets up the match, the kicker and the aim;
 * then a zone carrying FootShot is moved onto the ball and the world runs until the ball is
 * released. Velocity, strength, cleared orders and sounds are compared after that. The last test
 * covers the order of two reactions to the same touch, the zone's kick and the ball's restart of
 * play.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;

namespace Goalmouth.Game.Tests.Ball;

public class FootShotTests
{
    // The kicker faces +x; the ball's set-piece arrow points +z; the human's aiming points run -z.
    public sealed record KickCase(string Name, string Kinds, float Luc, string Situation, string Aim, float X, float Z,
        bool AttacksPlusX, float Vx, float Vy, float Vz, float LucAfter)
    {
        /// <summary>
        /// Gives the row its short name wherever the case is printed, instead of the record's full
        /// list of values.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Horizontal speed is strength times a factor: a pass at 4 gives 6 in play (1.5) and 7.2 from
    /// a free kick along the facing (1.8). A cross aims at the middle of the pitch, no deeper than
    /// x 13.5: from (15.5, -8) to (13.5, 0) is (-2, 8), which at speed 9 becomes (-2.1828, 8.7313).
    /// </summary>
    static readonly KickCase[] Cases =
    [
        // case, kinds, Luc, situation, aim, ball x, ball z, attacks +x, vx, vy, vz, Luc after
        new("pass in play",                         "p", 4f,   "play",   "facing", 0f,    0f, true,  6f,    1f,   0f,   4f),
        new("pass in play, human arrow",            "p", 4f,   "play",   "human",  0f,    0f, true,  0f,    1f,  -6f,   4f),
        new("pass, free kick, ball arrow",          "p", 4f,   "free",   "arrow",  0f,    0f, true,  0f,    1f,   6f,   4f),
        new("pass, free kick, no arrow",            "p", 4f,   "free",   "facing", 0f,    0f, true,  7.2f,  1f,   0f,   4f),
        new("pass at a kick-off",                   "p", 4f,   "stopped","facing", 0f,    0f, true,  6f,    1f,   0f,   4f),
        new("strength 0 kicks at 2",                "p", 0f,   "play",   "facing", 0f,    0f, true,  3f,    1f,   0f,   2f),
        new("strength 9 kicks at 7",                "p", 9f,   "play",   "facing", 0f,    0f, true,  10.5f, 1f,   0f,   7f),
        new("no kind set is a long pass",           "",  4f,   "play",   "facing", 0f,    0f, true,  6f,    2.8f, 0f,   4f),
        new("long pass, corner",                    "l", 5f,   "corner", "arrow",  16.3f, 10.52f, true, 0f, 4.8f, 8f,   5f),
        new("long pass, free kick",                 "l", 5f,   "free",   "facing", 0f,    0f, true,  7.5f,  3.5f, 0f,   5f),
        new("long pass, penalty",                   "l", 5f,   "pen",    "facing", 0f,    0f, true,  7.5f,  3.5f, 0f,   5f),
        new("long pass in play",                    "l", 5f,   "play",   "facing", 0f,    0f, true,  7.5f,  3.5f, 0f,   5f),
        new("cross from the wing",                  "l", 6f,   "play",   "facing", 13.3f, 8f, true,  0f,    4.8f, -9f,  6f),
        new("cross aim no deeper than 13.5",        "l", 6f,   "play",   "facing", 15.5f, -8f, true, -2.1828f, 4.8f, 8.7313f, 6f),
        new("wing, but attacking the other way",    "l", 6f,   "play",   "facing", 13.3f, 8f, false, 9f,    4.2f, 0f,   6f),
        new("wing, kicker short of the box",        "l", 6f,   "play",   "facing", 11.3f, 8f, true,  9f,    4.2f, 0f,   6f),
        new("wing, corner just taken",              "l", 6f,   "corner in play", "facing", 13.3f, 8f, true, 9f, 4.2f, 0f, 6f),
        new("shot from abs x 10",                   "s", 5f,   "play",   "facing", -10f,  0f, true,  15f,   3.5f, 0f,   5f),
        new("shot from abs x 9",                    "s", 5f,   "play",   "facing", 9f,    0f, true,  15f,   3.5f, 0f,   5f),
        new("lob from abs x 8.9",                   "s", 5f,   "play",   "facing", 8.9f,  0f, true,  10f,   5f,   0f,   5f),
        new("lob at full strength",                 "s", 7f,   "play",   "facing", 0f,    0f, true,  14f,   5f,   0f,   7f),
        new("weak shot stays low",                  "s", 2.5f, "play",   "facing", 0f,    0f, true,  10f,   1f,   0f,   2.5f),
        new("shot with strength 0",                 "s", 0f,   "play",   "facing", 10f,   0f, true,  8f,    1f,   0f,   2f),
        new("penalty, strength 6",                  "s", 6f,   "pen",    "facing", 12.96f, 0f, true, 18f,   4.2f, 0f,   6f),
        new("penalty, strength 6.5",                "s", 6.5f, "pen",    "facing", 12.96f, 0f, true, 13f,   5f,   0f,   6.5f),
        new("free kick, strength 2",                "s", 2f,   "free",   "facing", 5f,    0f, true,  8f,    1f,   0f,   2f),
        new("free kick from abs x 5 is no lob",     "s", 5f,   "free",   "facing", 5f,    0f, true,  15f,   3.5f, 0f,   5f),
    ];

    /// <summary>
    /// MemberData wants one argument array per row, so each case is wrapped on its own.
    /// </summary>
    public static IEnumerable<object[]> Table => Cases.Select(c => new object[] { c });

    [Theory]
    [MemberData(nameof(Table))]
    public void Kick_velocity(KickCase c)
    {
        var (name, kinds, luc, situation, aim, x, z, attacksPlusX, vx, vy, vz, lucAfter) = c;
        var w = new BallWorld();
        var m = w.Match;
        // "stopped" matches none of these four tests, which leaves play halted with no set piece,
        // as at a kick-off.
        m.isPlay = situation is "play" or "corner in play";
        // "corner in play" sets this together with isPlay. That row stands where a cross would be
        // played, yet expects an ordinary long pass of 9 along the facing.
        m.CornerIn = situation is "corner" or "corner in play";
        m.FreeKick = situation == "free";
        m.PenK = situation == "pen";
        w.BallObject.Transform.Position = new Vector3(x, 0.035f, z);
        if (aim == "arrow") w.Arrow.SetActive(true);

        // The direction of attack belongs to the side, which the kicker reaches through teamTA.
        // Turning it round is what makes the wing row lose its cross.
        var side = attacksPlusX ? w.Team1 : w.Team2;
        side.BenTrai = attacksPlusX;
        // The kicker stands 0.3 behind the ball in x, so a ball at 13.3 puts him at 13 and one at
        // 11.3 puts him at 11. The first row is a cross, the second is not.
        var kicker = w.AddPlayer(attacksPlusX ? MatchTags.TeamA : MatchTags.TeamB, new Vector3(x - 0.3f, 0f, z));
        kicker.Outfield!.teamTA = side;
        var humanArrow = w.Engine.CreateObject("human-arrow", kicker.Model.Transform);
        humanArrow.SetActive(aim == "human");
        kicker.Outfield.Aro = humanArrow;

        var zone = w.AddZone(MatchTags.KickZone, kicker.Model.Transform);
        var foot = zone.AddComponent<FootShot>();
        foot.Bo = kicker.Root;
        foot.match = m;
        foot.Luc = luc;
        foot.pass = kinds.Contains('p');
        foot.passL = kinds.Contains('l');
        foot.shoot = kinds.Contains('s');
        foot.Fro = w.Engine.CreateObject("fro");
        foot.Go = w.Engine.CreateObject("go");
        // The aim is the direction from Fro to Go, here (0, 0, -1); equal heights keep it flat.
        // With the human's arrow showing, a pass at strength 4 therefore leaves at z -6.
        foot.Fro.Transform.Position = new Vector3(0f, 0.2f, 5f);
        foot.Go.Transform.Position = new Vector3(0f, 0.2f, 4f);

        // Waiting for the body to stop being kinematic ends the run at the kick, so the velocity
        // is read before further frames can change it.
        w.Touch(zone, () => !w.Body.IsKinematic);

        var v = w.Body.Velocity;
        Assert.Equal(vx, v.X, 2);
        Assert.Equal(vy, v.Y, 2);
        Assert.Equal(vz, v.Z, 2);
        Assert.Equal(lucAfter, foot.Luc, 3);
        // A kick uses up its order: the flags are cleared, the ball's arrow is hidden and the ball
        // has no holder left.
        Assert.False(foot.pass || foot.passL || foot.shoot);
        Assert.False(w.Arrow.ActiveSelf);
        Assert.Null(w.Ball.parentt);
        Assert.True(w.Ball.Force!.Enabled);
        // The case name carries meaning here: a row must start with "cross" exactly when the
        // crossing sound is expected, so take care when renaming rows.
        bool cross = name.StartsWith("cross");
        Assert.Equal(cross, w.SoundsFrom(w.Effect(KickZoneSounds.Cross)).Any());
    }

    [Fact]
    public void The_set_piece_kick_is_struck_before_the_ball_restarts_play()
    {
        // A corner's long pass rises at 4.8: the zone read "play is stopped" before the ball's touch.
        var w = new BallWorld();
        w.Match.CornerIn = true;
        var kicker = w.AddPlayer(MatchTags.TeamA, new Vector3(-0.3f, 0f, 0f));
        var zone = w.AddZone(MatchTags.KickZone, kicker.Model.Transform);
        var foot = zone.AddComponent<FootShot>();
        foot.Bo = kicker.Root;
        foot.passL = true;
        foot.Luc = 5f;

        // The wait is for the restart, not the release, so both reactions to the touch have
        // happened when the checks run.
        w.Touch(zone, () => w.Match.isPlay);

        // Had the zone seen play already running, strength 5 would have given a rise of 3.5 (0.7
        // times 5).
        Assert.Equal(4.8f, w.Body.Velocity.Y, 3);
        Assert.Same(kicker.Root, w.Ball.Bo);
    }
}
