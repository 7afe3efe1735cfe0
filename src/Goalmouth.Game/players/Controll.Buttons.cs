using System.Collections;
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.players;

// The pass, long-pass and shoot buttons (press charges, release kicks), the player switch and the
// camera-adjust button. Each does nothing without a steered player.
public partial class Controll
{
    /// <summary>An outfield player this near the ball may charge a long pass; farther away the button switches the player.</summary>
    public const float LongPassReachMetres = 2f;
    /// <summary>A ball below this height deep in the side's own half calls a defender on a switch.</summary>
    public const float SwitchLowBallHeight = 1f;
    /// <summary>Beyond this |x| in the side's own half the ball is deep.</summary>
    public const float SwitchDeepX = 5f;
    /// <summary>Beyond this |z| a deep ball is wide (a central defender is called).</summary>
    public const float SwitchWideZ = 5f;

    Bongg? BallState => Bong?.GetComponent<Bongg>();

    // The handlers may be called before the first frame (a button pressed at once, a test).
    void Refresh()
    {
        match ??= teamAa?.match ?? Engine.FindObjectsOfType<MatchMa>().FirstOrDefault();
        if (Bong == null || Bong.IsDestroyed) Bong = Engine.FindWithTag(MatchTags.Ball);
    }
    bool Attacking => teamAa?.TA == true;
    bool RestartWaiting => match != null && (match.FreeKick || match.PenK || match.GoalKick);
    bool KeeperMayRelease(GKA keeper) => match != null && (match.GoalKick || match.FreeKick || keeper.HaveBall);

    /// <summary>Pass pressed: defending, chase the ball while held; attacking, start charging.</summary>
    public void PrePass()
    {
        if (playe == null) return;
        Refresh();
        if (!Attacking)
        {
            follow = true;
            return;
        }
        if (playe.GetComponent<GKA>() is { } keeper)
        {
            if (KeeperMayRelease(keeper)) keeper.PrePass(1);
        }
        else if (playe.GetComponent<PlaA>() is { } player && !player.isTackling) player.PrePass();
    }

    /// <summary>Pass released: the pass goes with its charge (none cancels it); the chase ends.</summary>
    public void SPass()
    {
        if (playe == null) return;
        Refresh();
        if (Attacking)
        {
            if (RestartWaiting) BackToFollowView();
            if (playe.GetComponent<PlaA>() is { } player)
            {
                if (player.Forcee > 0f) player.SPass();
                else player.WaitPass = player.isPreShot = false;
                if (!follow && !player.isTackling) player.folow = true;
            }
            else if (playe.GetComponent<GKA>() is { } keeper && KeeperMayRelease(keeper)) keeper.SPass();
        }
        follow = false;
    }

    /// <summary>Long pass pressed: charge it near the ball; anywhere else (or defending) switch the player.</summary>
    public void PrePassL()
    {
        if (playe == null) return;
        Refresh();
        if (Attacking)
        {
            if (playe.GetComponent<GKA>() is { } keeper)
            {
                if (KeeperMayRelease(keeper)) keeper.PrePass(2);
                return;
            }
            if (playe.GetComponent<PlaA>() is { } player && match?.ThrowN != true && !player.isTackling && NearBall(player))
            {
                player.PrePassL();
                return;
            }
        }
        TimGN();
    }

    /// <summary>Long pass released: the long pass goes with its charge (none cancels it).</summary>
    public void SPassL()
    {
        if (playe == null) return;
        Refresh();
        if (RestartWaiting) BackToFollowView();
        if (playe.GetComponent<GKA>() is { } keeper)
        {
            if (KeeperMayRelease(keeper)) keeper.SPass();
        }
        else if (playe.GetComponent<PlaA>() is { } player && match?.ThrowN != true)
        {
            if (player.Forcee > 0f) player.SPassL();
            else player.WaitPassL = player.isPreShot = false;
            if (Attacking && !follow && !player.isTackling) player.folow = true;
        }
    }

    /// <summary>Shoot pressed: charge a shot with or near a loose ball; against an opponent on the ball, slide in.</summary>
    public void PreShot()
    {
        if (playe == null) return;
        Refresh();
        if (playe.GetComponent<GKA>() is { } keeper)
        {
            if (KeeperMayRelease(keeper)) keeper.PrePass(3);
            return;
        }
        if (playe.GetComponent<PlaA>() is not { } player || player.isTackling) return;
        bool loose = BallState?.Bo == null;
        if (player.HaveBall || follow || player.folow || loose)
        {
            var side = teamAa;
            if (match?.ThrowN != true && (side?.ConB == true || loose))
            {
                if (loose && side != null) side.ConB = true;
                player.PreShot();
            }
        }
        else if (match?.isPlay == true && !Attacking) player.TacBong();
    }

    /// <summary>Shoot released: the shot goes if it was charged, otherwise it is dropped; the player then goes for the ball.</summary>
    public void SShot()
    {
        if (playe == null) return;
        Refresh();
        if (RestartWaiting) BackToFollowView();
        if (playe.GetComponent<GKA>() is { } keeper)
        {
            if (KeeperMayRelease(keeper)) keeper.SPass();
            return;
        }
        if (playe.GetComponent<PlaA>() is not { } player || match?.ThrowN == true || player.isTackling) return;
        if (player.isPreShot) player.SShot();
        else player.WaitShoot = false;
        if (!follow)
        {
            if (BallState?.Bo == null && teamAa != null) teamAa.ConB = true;
            player.folow = true;
        }
    }

    /// <summary>
    /// Asks the side for another player: a defender for a low ball deep in the own half (a central
    /// one when it is wide), otherwise the nearest player to a loose ball or a goal-side one.
    /// </summary>
    public void TimGN()
    {
        Refresh();
        var side = teamAa;
        var ball = BallState;
        if (playe == null || side == null || match == null || ball == null || Bong == null) return;
        if (match.SutLuanLuu || !match.isPlay || ball.Bo == playe) return;
        Vector3 at = Bong.Transform.Position;
        bool deep = side.BenTrai ? at.X < -SwitchDeepX : at.X > SwitchDeepX;
        if (at.Y < SwitchLowBallHeight && deep)
        {
            if (MathF.Abs(at.Z) > SwitchWideZ) side.TimTrungVe();
            else side.TimHauVe(0f);
        }
        else if (ball.Bo == null) side.TimDKGanNhat();
        else side.TimHauVe(0f);
    }

    /// <summary>The camera-adjust button: outside play, toggles the close view of the set piece.</summary>
    public void ChinhCam()
    {
        Refresh();
        if (match?.isPlay == true) return;
        MatchCamera?.NhinFreeKick();
    }

    /// <summary>Waits one frame.</summary>
    public IEnumerator DoiLayDa()
    {
        yield return Wait.NextFrame;
    }

    CameraMove? MatchCamera => Cameraa?.GetComponent<CameraMove>() ?? Engine.MainCamera?.GetComponent<CameraMove>();

    void BackToFollowView()
    {
        MatchCamera?.TroLaiCam();
        nutChinhCam?.SetActive(false);
    }

    bool NearBall(PlaA player)
        => Bong != null && Vector3.Distance(player.Transform.Position, Bong.Transform.Position) < LongPassReachMetres;
}
