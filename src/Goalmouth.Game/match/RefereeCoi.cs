using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

/// <summary>A marker behaviour with no code of its own.</summary>
public partial class RefereeCoi : Behaviour
{
}
