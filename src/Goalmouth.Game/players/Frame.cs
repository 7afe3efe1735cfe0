using System.Numerics;

namespace Goalmouth.Game.players;

/// <summary>One recorded physics step of one object.</summary>
public readonly struct Frame
{
    /// <summary>Builds a step from what was recorded.</summary>
    public Frame(Vector3 position, Quaternion rotation, string animation, float time, Vector3 velocity)
    {
        Post = position;
        Rotat = rotation;
        Anim = animation;
        FramTT = time;
        Vel = velocity;
    }

    /// <summary>World position of the object.</summary>
    public Vector3 Post { get; }
    /// <summary>Velocity of the object's rigid body.</summary>
    public Vector3 Vel { get; }
    /// <summary>World rotation of the object's model.</summary>
    public Quaternion Rotat { get; }
    /// <summary>Clip playing on the model; empty while it blends between states.</summary>
    public string Anim { get; }
    /// <summary>Normalised time of the state, or the float "speed" when <see cref="Anim"/> is empty.</summary>
    public float FramTT { get; }
}
