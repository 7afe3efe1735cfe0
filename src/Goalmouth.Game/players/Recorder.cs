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
    /// <summary>Buffer: positions.</summary>
    private List<Vector3> vitri = new(BufferSteps);
    /// <summary>Buffer: model rotations.</summary>
    private List<Quaternion> Rotat = new(BufferSteps);
    /// <summary>Buffer: clip names.</summary>
    private List<string> Anim = new(BufferSteps);
    /// <summary>Buffer: normalised state times.</summary>
    private List<float> FramTT = new(BufferSteps);
}
