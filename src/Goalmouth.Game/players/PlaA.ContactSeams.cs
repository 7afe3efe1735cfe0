using Goalmouth.Game.club;

namespace Goalmouth.Game.players;

/// <summary>
/// Where the contact game hands over to the in-match line-up screen, which is built with the
/// screen. Each method calls one of its routines.
/// </summary>
public static class ContactLineUpScreen
{
    /// <summary>The screen's refresh after a booking.</summary>
    public static void SapVao(LineUpInGame? screen) => screen?.SapVao();
}
