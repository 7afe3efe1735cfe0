using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.competitions;

/// <summary>
/// A club's cup season record: the group-stage results and the knock-out goals. The fields cache
/// the club keys of the store; the rules that refresh and record them belong to the standings.
/// </summary>
public sealed class ChisoCup : Behaviour
{
    /// <summary>Group games won.</summary>
    public int win;
    /// <summary>Group games drawn.</summary>
    public int draw;
    /// <summary>Group games lost.</summary>
    public int lose;
    /// <summary>Group goals scored.</summary>
    public int GoalF;
    /// <summary>Group goals conceded.</summary>
    public int GoalA;
    /// <summary>Goal difference, <see cref="GoalF"/> − <see cref="GoalA"/>.</summary>
    public int HieuSo;
    /// <summary>Points, 3 × <see cref="win"/> + <see cref="draw"/>.</summary>
    public int DiemSo;
    /// <summary>The last simulated score, as text.</summary>
    public string tisoHT = "";
    /// <summary>Quarter-final goals; the side that won on penalties has 0.3 added.</summary>
    public float goalTK;
    /// <summary>Semi-final goals, encoded as <see cref="goalTK"/>.</summary>
    public float goalBK;
    /// <summary>Final goals, encoded as <see cref="goalTK"/>.</summary>
    public float goalCK;
}
