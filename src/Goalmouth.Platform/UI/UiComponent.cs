using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.UI;

/// <summary>Base of the UI components: an on/off switch and the element's rectangle.</summary>
public abstract class UiComponent : Component
{
    /// <summary>Whether the component draws and takes pointer events.</summary>
    public bool Enabled = true;

    /// <summary>The element's rectangle (added to the object when it has none).</summary>
    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Enabled, not destroyed and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;
}
