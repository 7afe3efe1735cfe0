using Goalmouth.Platform.Input;

namespace Goalmouth.Game.players;

// Developer keys, read every frame when switched on.
public partial class Replayer
{
    /// <inheritdoc/>
    protected override void Update()
    {
        if (!debugKeys) return;
        if (Input.WasKeyPressed(Key.S)) Replay();
        if (Input.WasKeyPressed(Key.D)) RecordTip();
        if (Input.WasKeyPressed(Key.B)) record = false;
        if (Input.WasKeyPressed(Key.Space)) Time.TimeScale = 0f;
    }
}
