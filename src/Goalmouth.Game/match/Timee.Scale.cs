namespace Goalmouth.Game.match;

public partial class Timee
{
    /// <inheritdoc/>
    protected override void OnEnable() => Time.TimeScale = t;
}
