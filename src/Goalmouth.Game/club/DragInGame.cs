using System.Numerics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

/// <summary>Drag handler of one name tag on the in-match line-up screen.</summary>
public partial class DragInGame : Behaviour
{
    /// <summary>The player of the tag this one was dropped on.</summary>
    public GameObject? SwapPlayer;
    /// <summary>The squad player this tag stands for.</summary>
    public GameObject? Playerr;
    /// <summary>The tag's home position on the screen.</summary>
    public Vector2 startPos;
    /// <summary>Not used.</summary>
    public int kct;
    /// <summary>The screen, looked up at creation.</summary>
    public LineUpInGame? lineu;
}
