using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

/// <summary>An outfield player's head zone: heads the ball.</summary>
public partial class Heading : Behaviour
{
    /// <summary>Header strength, computed at contact.</summary>
    public float Luc;
    /// <summary>The heading player.</summary>
    public GameObject? Bo;
    /// <summary>Editor point; not used.</summary>
    public GameObject? Fro;
    /// <summary>Editor point; not used.</summary>
    public GameObject? Go;
}
