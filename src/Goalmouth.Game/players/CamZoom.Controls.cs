using System.Numerics;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

public partial class CamZoom
{
    /// <summary>Field-of-view change of one zoom press, in degrees.</summary>
    public const float ZoomStepDegrees = 1f;

    Camera? lens;
    CameraMove? follow;

    protected override void Start()
    {
        XYY = 0f;
        FindCamera();
    }

    void FindCamera()
    {
        lens ??= Engine.MainCamera ?? GetComponent<Camera>();
        follow ??= lens?.GetComponent<CameraMove>() ?? Engine.FindObjectOfType<CameraMove>();
    }

    protected override void Update()
    {
        if (Controll != null && Controll.ActiveSelf != isChup) Controll.SetActive(isChup);
        if (!isChup) return;
        FindCamera();
        if (follow?.Player != null) targett = follow.Player;
    }

    /// <summary>Narrows the field of view by one degree.</summary>
    public void ZOOMIN() => Zoom(-ZoomStepDegrees);

    /// <summary>Widens the field of view by one degree.</summary>
    public void ZOOMOUT() => Zoom(ZoomStepDegrees);

    void Zoom(float degrees)
    {
        if (!Ready()) return;
        lens!.FieldOfViewDegrees += degrees;
    }

    /// <summary>Raises the look point.</summary>
    public void Lenn() => RaiseLook(StepMetres);

    /// <summary>Lowers the look point.</summary>
    public void Xgg() => RaiseLook(-StepMetres);

    void RaiseLook(float metres)
    {
        if (!Ready() || targett == null) return;
        XYY += metres;
        lens!.Transform.LookAt(LookPoint());
    }

    /// <summary>Raises the camera.</summary>
    public void Lenn2() => RaiseCamera(StepMetres);

    /// <summary>Lowers the camera.</summary>
    public void Xgg2() => RaiseCamera(-StepMetres);

    void RaiseCamera(float metres)
    {
        if (!Ready()) return;
        lens!.Transform.Position += new Vector3(0f, metres, 0f);
    }

    /// <summary>Orbits one step to the left round the target.</summary>
    public void LLTrue() => Orbit(left: true);

    /// <summary>Orbits one step to the right round the target.</summary>
    public void RRTrue() => Orbit(left: false);

    void Orbit(bool left)
    {
        if (!Ready() || targett == null) return;
        var camera = lens!.Transform;
        Vector3 toTarget = targett.Transform.Position - camera.Position;
        Vector3 d = MathX.Normalized(new Vector3(toTarget.X, 0f, toTarget.Z));
        Vector3 side = left ? new Vector3(-d.Z, 0f, d.X) : new Vector3(d.Z, 0f, -d.X);
        camera.Position = MathX.Lerp(camera.Position, camera.Position + side, MathX.Clamp01(smoothSpeed));
        camera.LookAt(targett.Transform);
    }

    Vector3 LookPoint() => targett!.Transform.Position + new Vector3(0f, XYY, 0f);

    bool Ready()
    {
        if (!isChup) return false;
        FindCamera();
        return lens != null;
    }
}
