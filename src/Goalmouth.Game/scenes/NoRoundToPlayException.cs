namespace Goalmouth.Game.scenes;

/// <summary>
/// The saved game has no round of the asked competition to play: no career yet, the league
/// finished before the roll-over, or the cup over. A state of the saved game, not a fault.
/// </summary>
public sealed class NoRoundToPlayException(string message) : InvalidOperationException(message);
