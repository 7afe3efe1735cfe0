using Goalmouth.Game.match;
using Goalmouth.Platform.Physics;

namespace Goalmouth.Game.players;

// Registration, the per-step record and playback, and switching the object's own logic off and on.
public partial class Recorder
{
    /// <inheritdoc/>
    protected override void Start()
    {
        max_frame = BufferSteps;
        if (vitri.Length != max_frame)
        {
            vitri = new System.Numerics.Vector3[max_frame];
            Rotat = new System.Numerics.Quaternion[max_frame];
            Anim = new string[max_frame];
            FramTT = new float[max_frame];
            XoaFrame();
        }
        tenAnim = "";
        re = Engine.FindObjectOfType<Replayer>();
        re?.ThemVo(this);
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        // A recorder dropped from the list (a player taken off) neither records nor plays.
        if (re == null || !Listed(re.Playerr)) return;
        if (re.record) GhiLaiFrame();
        if (re.play) PlayStep(re);
    }

    // By reference: every recorder asks every step, and the comparer's virtual call shows up.
    bool Listed(List<Recorder> recorders)
    {
        for (int i = 0; i < recorders.Count; i++)
            if (ReferenceEquals(recorders[i], this)) return true;
        return false;
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => re?.Playerr.Remove(this);

    /// <summary>
    /// One step of playback. Every recorder plays on one timeline as long as the longest buffer, its
    /// own steps at its end, so a recorder that joined late shows its first step until its steps
    /// begin and all of them end together.
    /// </summary>
    void PlayStep(Replayer replayer)
    {
        int steps = replayer.PlaybackSteps;
        if (index >= steps)
        {
            replayer.EndPlayback();
            return;
        }
        if (held > 0) Show(Math.Max(0, index - (steps - held)));
        index++;
    }

    /// <summary>Stops the object's own logic and contacts for playback; the body is moved only by the replay.</summary>
    internal void BeginPlayback()
    {
        index = 0;
        if (GetComponent<PlaA>() is { } player)
        {
            player.Enabled = false;
            player.Poin?.SetActive(false);
        }
        if (GetComponent<GKA>() is { } keeper)
        {
            keeper.Enabled = false;
            keeper.poin?.SetActive(false);
        }
        if (GetComponent<TrongTai>() is { } official) official.Enabled = false;
        if (GetComponent<Bongg>() is { } ball)
        {
            SetBallContacts(false);
            ball.Enabled = false;
            ball.parentt = null;
            if (Transform.Parent != null) Transform.SetParent(null);
        }
        SetReplayPose(true);
        if (Body is { } b) b.IsKinematic = true;
    }

    /// <summary>
    /// Gives the object back to the match: its behaviour and contacts on, the animator's own logic
    /// running, the body simulated. After a goal an outfield player starts from "idle", the buffer is
    /// emptied and the body stands still; otherwise the object continues from its last recorded step.
    /// </summary>
    internal void EndPlayback(bool afterGoal)
    {
        if (afterGoal)
        {
            if (GetComponent<PlaA>() != null) animsyon?.Play(IdleState);
        }
        else SetFinalFrame();
        if (GetComponent<PlaA>() is { } player) player.Enabled = true;
        if (GetComponent<GKA>() is { } keeper) keeper.Enabled = true;
        if (GetComponent<TrongTai>() is { } official) official.Enabled = true;
        if (GetComponent<Bongg>() is { } ball)
        {
            SetBallContacts(true);
            ball.Enabled = true;
        }
        SetReplayPose(false);
        if (afterGoal) XoaFrame();
        if (Body is { } b)
        {
            b.IsKinematic = false;
            if (afterGoal) b.Velocity = System.Numerics.Vector3.Zero;
        }
    }

    /// <summary>The outfield state played when recording starts afresh after a goal.</summary>
    public const string IdleState = "idle";

    void SetBallContacts(bool on)
    {
        foreach (var collider in GameObject.GetComponents<Collider>()) collider.Enabled = on;
    }
}
