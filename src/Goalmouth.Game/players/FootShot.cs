using Goalmouth.Game.match;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

/// <summary>An outfield player's foot zone: strikes the ball for the pass, long pass or shot prepared.</summary>
public partial class FootShot : Behaviour
{
    /// <summary>Weakest strength a foot strikes with.</summary>
    public const float MinStrength = 2f;
    /// <summary>Strongest strength a foot strikes with.</summary>
    public const float MaxStrength = 7f;

    /// <summary>Kick strength set by the kicker; clamped at contact.</summary>
    public float Luc;
    /// <summary>Kick kind: pass.</summary>
    public bool pass;
    /// <summary>Kick kind: long pass.</summary>
    public bool passL;
    /// <summary>Kick kind: shot.</summary>
    public bool shoot;
    /// <summary>The player this zone belongs to.</summary>
    public GameObject? Bo;
    /// <summary>Back point of the aim: a human kick goes from here towards <see cref="Go"/>.</summary>
    public GameObject? Fro;
    /// <summary>Front point of the aim.</summary>
    public GameObject? Go;
    /// <summary>The match manager, set by the owner at creation.</summary>
    public MatchMa? match;
    /// <summary>The match sound bank, found at creation.</summary>
    private GameObject? Amt;
}
