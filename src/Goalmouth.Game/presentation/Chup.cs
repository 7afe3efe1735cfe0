using Goalmouth.Platform.Input;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.presentation;

/// <summary>
/// Developer keys: T saves a screenshot as "filename.png" (in the screenshot service's folder, the
/// working folder in the window), F stops time or starts it again.
/// </summary>
public sealed class Chup : Behaviour
{
    /// <summary>The screenshot's file name.</summary>
    public const string FileName = "filename.png";

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Input.WasKeyPressed(Key.T)) Engine.Services.Screenshot.Capture(FileName, 1);
        if (Input.WasKeyPressed(Key.F)) Time.TimeScale = Time.TimeScale != 0f ? 0f : 1f;
    }
}
