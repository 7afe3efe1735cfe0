namespace Goalmouth.Game.competitions;

/// <summary>A player's cup tally this season, cached from his player keys.</summary>
public sealed class goalCup : SeasonTally
{
    /// <inheritdoc/>
    protected override Competition Competition => Competition.Cup;
}
