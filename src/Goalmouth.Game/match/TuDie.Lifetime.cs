namespace Goalmouth.Game.match;

public partial class TuDie
{
    /// <inheritdoc/>
    protected override void Update() => Destroy(GameObject, t);
}
