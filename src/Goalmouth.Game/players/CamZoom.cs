using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

/// <summary>Photo-mode camera controls: zoom, raise the look point, raise the camera and orbit.</summary>
public partial class CamZoom : Behaviour
{
    /// <summary>Step of a raise or lower, in metres.</summary>
    public const float StepMetres = 0.2f;

    /// <summary>Photo mode is on.</summary>
    public bool isChup;
    /// <summary>The photo-mode control panel, shown in photo mode.</summary>
    public GameObject? Controll;
    /// <summary>The point looked at: follows the match camera's followed object.</summary>
    public GameObject? targett;
    /// <summary>Height of the look point above the target, in metres.</summary>
    public float XYY;
    /// <summary>Blend factor of an orbit step.</summary>
    public float smoothSpeed = CameraMove.DefaultSmoothSpeed;
}
