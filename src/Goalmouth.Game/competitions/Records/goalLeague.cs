namespace Goalmouth.Game.competitions;

/// <summary>A player's league tally this season, cached from his player keys.</summary>
public sealed class goalLeague : SeasonTally
{
    /// <inheritdoc/>
    protected override Competition Competition => Competition.League;
}
