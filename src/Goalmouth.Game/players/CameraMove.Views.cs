using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Audio;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

public partial class CameraMove
{
    /// <summary>Child of the match sound bank played when the match starts (the whistle).</summary>
    public const int StartWhistleChild = 2;
    /// <summary>Downward pitch of the fixed shoot-out view, in degrees.</summary>
    public const float PenaltyPitchDegrees = 10f;
    /// <summary>Where the fixed shoot-out view stands, for t = 1 (x is mirrored for t = −1).</summary>
    public static readonly Vector3 PenaltyViewPosition = new(5f, 2.2f, 0f);
    /// <summary>Where <see cref="KhoiPhuc"/> puts the camera: the follow spot for a ball on the centre spot.</summary>
    public static readonly Vector3 RestorePosition = new(0f, 5.64f, -13.65f);
    /// <summary>Close views with a fixed meaning: behind the ball for a first side attacking −x, and +x.</summary>
    public const int CloseViewAttackingNegativeX = 2, CloseViewAttackingPositiveX = 3;

    static Quaternion FollowRotation => Rotations.Euler(PitchDegrees, 0f, 0f);

    /// <summary>Ends the opening sweep and starts the match.</summary>
    public void DungLai()
    {
        run1 = true;
        runX = false;
        Transform.Rotation = FollowRotation;
        var match = FindMatch();
        if (match != null) match.isStart = true;
        foreach (var replayer in Engine.FindObjectsOfType<Replayer>()) replayer.record = true;
        PlayStartWhistle();
        EndPreMatchShow();
    }

    void PlayStartWhistle()
    {
        var bank = Engine.FindWithTag(MatchTags.SoundBank);
        if (bank == null || bank.Transform.ChildCount <= StartWhistleChild) return;
        bank.Transform.GetChild(StartWhistleChild).GameObject.GetComponent<AudioSource>()?.Play();
    }

    /// <summary>The pre-match show goes when the match starts.</summary>
    void EndPreMatchShow()
    {
        foreach (var show in Engine.FindObjectsOfType<ShowFist>())
        {
            var holder = show.Transform.Parent;
            if (holder != null) Destroy(holder.GameObject);
        }
    }

    /// <summary>Follows the goal scorer.</summary>
    public void NhinNguoiGhiBan(GameObject scorer)
    {
        standStill = false;
        Player = scorer;
        ghiB = true;
    }

    /// <summary>Follows the ball again with the set field of view.</summary>
    public void TroLaivsBong()
    {
        standStill = false;
        Player = Engine.FindWithTag(MatchTags.Ball);
        ghiB = false;
        if (Lens != null) Lens.FieldOfViewDegrees = distanceToBall;
    }

    /// <summary>Toggles the set-piece close view behind the ball, on the first side's attacking end.</summary>
    public void NhinFreeKick()
    {
        if (runX)
        {
            TroLaiCam();
            return;
        }
        int view = FirstTeam()?.BenTrai == true ? CloseViewAttackingPositiveX : CloseViewAttackingNegativeX;
        if (view >= offSmoth.Length) return;
        runX = true;
        offSe = offSmoth[view];
    }

    /// <summary>Cycles through the close views.</summary>
    public void ChinhGocNhin()
    {
        if (offSmoth.Length == 0) return;
        runX = true;
        os++;
        if (os >= offSmoth.Length) os = 0;
        offSe = offSmoth[os];
    }

    /// <summary>Back to the normal view.</summary>
    public void TroLaiCam()
    {
        Transform.Rotation = FollowRotation;
        runX = false;
    }

    /// <summary>Aims the follow view towards the attacked goal by <paramref name="x"/> metres.</summary>
    public void SetCamFreeKick(float x, GameObject? goal)
    {
        xlook = x;
    }

    /// <summary>The fixed shoot-out view; <paramref name="t"/> 1 or −1 picks the goal.</summary>
    public void ChinhCamPenalty(int t)
    {
        Player = null;
        standStill = true;
        Transform.Position = new Vector3(PenaltyViewPosition.X * t, PenaltyViewPosition.Y, PenaltyViewPosition.Z);
        Transform.Rotation = Rotations.Euler(PenaltyPitchDegrees, 90f * t, 0f);
    }

    /// <summary>Restores the normal follow of the ball from the centre.</summary>
    public void KhoiPhuc()
    {
        standStill = false;
        Player = Engine.FindWithTag(MatchTags.Ball);
        Transform.Position = RestorePosition;
        Transform.Rotation = FollowRotation;
    }
}
