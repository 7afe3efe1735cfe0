using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

/// <summary>Switches every recorder of the match between recording and playing back.</summary>
public partial class Replayer : Behaviour
{
    /// <summary>The recorders, in the order they registered.</summary>
    [NonSerialized] public List<Recorder> Playerr = new();
    /// <summary>Recording is on.</summary>
    public bool record;
    /// <summary>Playback is on.</summary>
    public bool play;
    /// <summary>
    /// Developer keys (S replay, D continue from the last step, B stop recording, Space pause). Off
    /// in play: S and D also steer the player, and Space switches the camera's close view.
    /// </summary>
    public bool debugKeys;
}
