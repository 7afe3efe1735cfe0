using System.Numerics;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

/// <summary>
/// A match official: the main referee follows the play within the middle band, a linesman runs
/// along his touch line level with a side's offside line. Decoration only: no decisions.
/// </summary>
public partial class TrongTai : Behaviour
{
    /// <summary>Kits to choose from; entry 4 of <see cref="mat"/> is the shirt's base material.</summary>
    public const int KitCount = 4;

    /// <summary>Pace rating.</summary>
    public float stats;
    /// <summary>Build: height.</summary>
    public float height;
    /// <summary>Build: weight.</summary>
    public float weight;
    /// <summary>Running speed, computed at creation.</summary>
    public float speed;
    /// <summary>The official's body, moved by setting its velocity.</summary>
    private Rigidbody? mybody;
    /// <summary>The animator on the model <see cref="PlaCon"/>.</summary>
    private Animator? myanim;
    /// <summary>The match manager, set by it.</summary>
    public MatchMa? match;
    /// <summary>The official's model, turned to face things.</summary>
    public GameObject? PlaCon;
    /// <summary>The ball, found by its tag whenever empty.</summary>
    public GameObject? Bong;
    /// <summary>Start marker; for a linesman its z is the line he runs along.</summary>
    public GameObject? vit;
    /// <summary>The shirt model.</summary>
    public GameObject? Aoo;
    /// <summary>Entries 0–3 the four kits, entry 4 the shirt's base material.</summary>
    public Material?[] mat = new Material?[KitCount + 1];
    /// <summary>The current running target.</summary>
    private Vector3 diToi;
    /// <summary>The kit worn, 0–3 (one draw for all three officials).</summary>
    public int kit;
    /// <summary>A linesman rather than the main referee.</summary>
    public bool trongtaiBien;
    /// <summary>For a linesman, the side whose offside line he follows.</summary>
    public ATeam? team;
    /// <summary>The linesman's flag.</summary>
    public GameObject? co;
}
