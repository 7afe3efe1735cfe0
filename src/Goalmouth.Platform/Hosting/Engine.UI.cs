using Goalmouth.Platform.UI;

namespace Goalmouth.Platform.Hosting;

public sealed partial class Engine
{
    UiSystem? ui;

    /// <summary>The UI: the window size canvases are laid out for, their draw order, and the pointer.</summary>
    public UiSystem UI => ui ??= new UiSystem(this);

    // Pointer events go out at input time, before any routine of the frame reads the results.
    // Without a display there is no pointer to hit-test, and nothing reads the hover tints.
    void ProcessUiInput()
    {
        if (HasDisplay) ui?.ProcessInput();
    }
}
