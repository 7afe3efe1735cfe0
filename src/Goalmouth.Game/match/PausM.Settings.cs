using System.Globalization;
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.match;

// The in-match settings: camera field of view, light and sound, read from the saved game at the
// start of the match and stored only when the player saves them.
public partial class PausM
{
    /// <summary>Label of the camera row, before its value.</summary>
    public const string CameraLabel = "Camera distance: ";
    /// <summary>Label of the light row, before its value.</summary>
    public const string LightLabel = "Light: ";
    /// <summary>Label of the sound row, before its value.</summary>
    public const string SoundLabel = "Sound: ";

    Camera? Lens => camm?.GameObject.GetComponent<Camera>() ?? Engine.FindWithTag(Platform.Hosting.Engine.MainCameraTag)?.GetComponent<Camera>();

    /// <summary>The stored settings (written from the live scene on the first match) go onto the camera, the light, the volume and the sliders.</summary>
    void LoadSettings()
    {
        float liveFov = Lens?.FieldOfViewDegrees ?? camm?.distanceToBall ?? 40f;
        float liveLight = AnhSang?.Intensity ?? 1f;
        var (fov, light, volume) = FirstUseDefaults.MatchSettings(Engine.Store, liveFov, liveLight, Engine.Audio.ListenerVolume);
        ApplyLive(fov, light, volume);
        fieldView = fov;
        intens = light * PreferenceKeys.Settings.TenthsPerUnit;
        this.volume = volume * PreferenceKeys.Settings.TenthsPerUnit;
        RowSlider(camDis)?.SetValueWithoutNotify(fieldView);
        RowSlider(lightB)?.SetValueWithoutNotify(intens);
        RowSlider(audiSlide)?.SetValueWithoutNotify(this.volume);
        WriteSettingLabels();
    }

    void ApplyLive(float fov, float light, float volume)
    {
        if (camm != null) camm.distanceToBall = fov;
        if (Lens != null) Lens.FieldOfViewDegrees = fov;
        if (AnhSang != null) AnhSang.Intensity = light;
        Engine.Audio.ListenerVolume = volume;
    }

    /// <summary>While the panel is shown the sliders drive the camera, the light and the volume; nothing is stored.</summary>
    void ApplySettingsPanel()
    {
        if (settingMenu is not { ActiveInHierarchy: true }) return;
        if (RowSlider(camDis) is { } c) fieldView = c.Value;
        if (RowSlider(lightB) is { } l) intens = l.Value;
        if (RowSlider(audiSlide) is { } a) volume = a.Value;
        const float tenths = PreferenceKeys.Settings.TenthsPerUnit;
        ApplyLive(fieldView, intens / tenths, volume / tenths);
        WriteSettingLabels();
    }

    void WriteSettingLabels()
    {
        SetText(Text(Child(camDis, 0)), CameraLabel + fieldView.ToString("0", CultureInfo.InvariantCulture));
        SetText(Text(Child(lightB, 0)), LightLabel + intens.ToString("0", CultureInfo.InvariantCulture));
        SetText(Text(Child(audiSlide, 0)), SoundLabel + volume.ToString("0", CultureInfo.InvariantCulture));
    }

    /// <summary>Stores the camera's field of view, the light's intensity × 10 and the volume × 10.</summary>
    public void LuuCamLight()
    {
        var store = Engine.Store;
        const float tenths = PreferenceKeys.Settings.TenthsPerUnit;
        using (var batch = store.BeginTransaction())
        {
            PreferenceKeys.Settings.CameraDis.Set(store, Lens?.FieldOfViewDegrees ?? fieldView);
            PreferenceKeys.Settings.LightGame.Set(store, (AnhSang?.Intensity ?? intens / tenths) * tenths);
            PreferenceKeys.Settings.Volume.Set(store, Engine.Audio.ListenerVolume * tenths);
            batch.Commit();
        }
    }

    /// <summary>The camera's view adjustment.</summary>
    public void ChinhCam() => camm?.ChinhGocNhin();

    static UiSlider? RowSlider(Platform.Scene.GameObject? row) => Child(row, 1)?.GetComponent<UiSlider>();
}
