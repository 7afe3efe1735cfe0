using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.competitions;

/// <summary>
/// A club's league season record. The fields cache the club keys of the store; the rules that
/// refresh and record them belong to the standings.
/// </summary>
public sealed class ChisoLeague : Behaviour
{
    /// <summary>League games won this season.</summary>
    public int win;
    /// <summary>League games drawn this season.</summary>
    public int draw;
    /// <summary>League games lost this season.</summary>
    public int lose;
    /// <summary>League goals scored.</summary>
    public int GoalF;
    /// <summary>League goals conceded.</summary>
    public int GoalA;
    /// <summary>Goal difference, <see cref="GoalF"/> − <see cref="GoalA"/>.</summary>
    public int HieuSo;
    /// <summary>Points, 3 × <see cref="win"/> + <see cref="draw"/>.</summary>
    public int DiemSo;
    /// <summary>Place in the league at the end of the previous season, 0-based.</summary>
    public int pos;
}
