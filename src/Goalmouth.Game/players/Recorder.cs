using System.Numerics;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

/// <summary>
/// Keeps a rolling buffer of an object's latest physics steps (position, model rotation,
/// animation) and plays them back for the replay.
/// </summary>
public partial class Recorder : Behaviour
{
    /// <summary>Steps the buffer holds.</summary>
    public const int BufferSteps = 320;

    /// <summary>The scene's replayer, found at creation.</summary>
    private Replayer? re;
    /// <summary>The object's animator; none for the ball.</summary>
    public Animator? animsyon;
    /// <summary>The object whose rotation is recorded (the model).</summary>
    public GameObject? Rotati;
    /// <summary>Buffer length, set at creation.</summary>
    public int max_frame = BufferSteps;
    /// <summary>Playback position.</summary>
    public int index;
    /// <summary>Freeze the game when this recorder's playback ends.</summary>
    public bool dungGame;
    /// <summary>The last recorded clip name.</summary>
    private string tenAnim = "";
    /// <summary>The velocity at the last recorded step.</summary>
    private Vector3 Velc;
    /// <summary>Buffer: positions (a ring of <see cref="max_frame"/> entries).</summary>
    private Vector3[] vitri = new Vector3[BufferSteps];
    /// <summary>Buffer: model rotations.</summary>
    private Quaternion[] Rotat = new Quaternion[BufferSteps];
    /// <summary>Buffer: clip names.</summary>
    private string[] Anim = new string[BufferSteps];
    /// <summary>Buffer: normalised state times.</summary>
    private float[] FramTT = new float[BufferSteps];
    /// <summary>Ring slot of the oldest step.</summary>
    private int oldest;
    /// <summary>Steps held.</summary>
    private int held;
}
