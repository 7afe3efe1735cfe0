using Goalmouth.Game.club;

namespace Goalmouth.Game.players;

/// <summary>
/// Where the contact game hands over to the in-match line-up screen, which is built with the
/// screen. Each method stands for one of its routines and does nothing until that routine exists.
/// </summary>
public static class ContactLineUpScreen
{
    /// <summary>Stands for the screen's refresh after a booking (<c>LineUpInGame.SapVao</c>); nothing until it exists.</summary>
    public static void SapVao(LineUpInGame? screen) { }
}
