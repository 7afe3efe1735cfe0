using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

/// <summary>A goalkeeper's kick zone: throws or kicks the ball for the keeper.</summary>
public partial class GkShoot : Behaviour
{
    /// <summary>Weakest strength a keeper releases with.</summary>
    public const float MinStrength = 4f;
    /// <summary>Strongest strength a keeper releases with.</summary>
    public const float MaxStrength = 7f;

    /// <summary>Release strength; clamped at contact.</summary>
    public float Luc;
    /// <summary>Release kind: throw.</summary>
    public bool throww;
    /// <summary>Release kind: pass.</summary>
    public bool pass;
    /// <summary>Release kind: long pass.</summary>
    public bool passLong;
    /// <summary>Release kind: kick from the hands.</summary>
    public bool passLL;
    /// <summary>Release kind: shot.</summary>
    public bool shoot;
    /// <summary>The goalkeeper.</summary>
    public GameObject? Bo;
    /// <summary>Back point of the aim; with the keeper's facing point it gives the direction.</summary>
    public GameObject? Fro;
}
