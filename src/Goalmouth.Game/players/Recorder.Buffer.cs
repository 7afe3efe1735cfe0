using System.Numerics;
using Goalmouth.Game.players.Bodies;
using Goalmouth.Platform.Physics;

namespace Goalmouth.Game.players;

// The rolling buffer: recording a step, showing one, restoring the last.
public partial class Recorder
{
    /// <summary>Float parameter stored in place of the state time while the animator blends.</summary>
    public const string BlendParameter = "speed";

    Rigidbody? body;
    bool bodyLooked;

    /// <summary>The object's rigid body, if it has one.</summary>
    Rigidbody? Body
    {
        get
        {
            if (!bodyLooked) { body = GetComponent<Rigidbody>(); bodyLooked = true; }
            return body;
        }
    }

    /// <summary>Steps in the buffer (at most <see cref="max_frame"/>).</summary>
    public int FrameCount => held;

    /// <summary>
    /// Step <paramref name="step"/> of the buffer, 0 the oldest. Only the latest step's velocity is
    /// kept; earlier steps report none.
    /// </summary>
    public Frame FrameAt(int step)
    {
        if ((uint)step >= (uint)held) throw new ArgumentOutOfRangeException(nameof(step), step, $"The buffer holds {held} steps.");
        int slot = Slot(step);
        return new Frame(vitri[slot], Rotat[slot], Anim[slot], FramTT[slot], step == held - 1 ? Velc : Vector3.Zero);
    }

    int Slot(int step) => (oldest + step) % vitri.Length;

    /// <summary>Records the object's state now; once the buffer is full the oldest step makes room.</summary>
    public void GhiLaiFrame()
    {
        Velc = Body?.Velocity ?? Vector3.Zero;
        string name;
        float time;
        if (animsyon != null)
        {
            if (animsyon.IsInTransition)
            {
                name = "";
                time = animsyon.GetFloat(BlendParameter);
            }
            else
            {
                name = animsyon.CurrentClipName;
                time = animsyon.NormalizedTime;
            }
        }
        else
        {
            name = tenAnim;
            time = 0f;
        }
        tenAnim = name;

        int slot;
        if (held < vitri.Length) slot = Slot(held++);
        else
        {
            slot = oldest;
            if (++oldest == vitri.Length) oldest = 0;
        }
        vitri[slot] = Transform.Position;
        Rotat[slot] = (Rotati ?? GameObject).Transform.Rotation;
        Anim[slot] = name;
        FramTT[slot] = time;
    }

    /// <summary>
    /// Shows one recorded step: the object's position, the model's rotation and, with an animator,
    /// the state of that name from the recorded time, or the blend's "speed" for a step recorded mid-blend.
    /// </summary>
    public void ReplayFramee(Vector3 position, Quaternion rotation, string name, float time)
    {
        Transform.Position = position;
        (Rotati ?? GameObject).Transform.Rotation = rotation;
        if (animsyon == null) return;
        if (name.Length > 0) animsyon.Play(name, time);
        else animsyon.SetFloat(BlendParameter, time);
    }

    /// <summary>Empties the buffer.</summary>
    public void XoaFrame()
    {
        oldest = 0;
        held = 0;
        Array.Clear(Anim);
    }

    /// <summary>Puts the object back into its last recorded step, velocity included; an empty buffer changes nothing.</summary>
    public void SetFinalFrame()
    {
        if (held == 0) return;
        int slot = Slot(held - 1);
        Transform.Position = vitri[slot];
        (Rotati ?? GameObject).Transform.Rotation = Rotat[slot];
        if (animsyon != null && Anim[slot].Length > 0) animsyon.Play(Anim[slot], FramTT[slot]);
        if (Body is { } b) b.Velocity = Velc;
    }

    /// <summary>Shows step <paramref name="step"/> of the buffer (0 the oldest).</summary>
    void Show(int step)
    {
        int slot = Slot(step);
        ReplayFramee(vitri[slot], Rotat[slot], Anim[slot], FramTT[slot]);
    }

    /// <summary>Sets the animator's freeze of its own logic, when it has one.</summary>
    void SetReplayPose(bool replaying) => animsyon?.SetBool(CharacterControllers.Replay, replaying);
}
