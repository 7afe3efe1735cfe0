using Goalmouth.Game.competitions;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Storage;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.presentation;

/// <summary>
/// The graphics settings: render resolution in tenths of the display's native resolution, texture
/// detail and anti-aliasing, stored in the saved game and applied to the display whenever a scene
/// with this behaviour starts. The settings screen's controls call the public routines.
/// </summary>
public sealed class SetFrame : Behaviour
{
    /// <summary>Lowest resolution step on the slider.</summary>
    public const int MinQuality = 5;
    /// <summary>Highest resolution step: the native resolution.</summary>
    public const int MaxQuality = 10;

    /// <summary>Display width in pixels at the screen's shape (<see cref="hh"/> × <see cref="scal"/>).</summary>
    public float ww;
    /// <summary>The display's native height in pixels.</summary>
    public float hh;
    /// <summary>Screen width / height.</summary>
    public float scal;
    /// <summary>Resolution step, tenths of the native resolution.</summary>
    public int quality;
    /// <summary>Texture detail step: 0 full size, 1 half.</summary>
    public int textt;
    /// <summary>Anti-aliasing step; samples are twice the step.</summary>
    public int aa;
    /// <summary>Resolution control: child 1 the slider, child 2 the value text.</summary>
    public GameObject? ChangeQuality;
    /// <summary>Anti-aliasing control: child 1 its text.</summary>
    public GameObject? changeFps;
    /// <summary>Texture control: child 1 its text.</summary>
    public GameObject? changeAnti;
    /// <summary>Texts of the anti-aliasing steps.</summary>
    public string[] aaT = [];
    /// <summary>Texts of the texture choices (full size, half size).</summary>
    public string[] teT = [];

    /// <inheritdoc/>
    protected override void Start()
    {
        var display = Engine.Services.Display;
        hh = display.NativeDisplayHeight;
        scal = display.ScreenHeight > 0 ? (float)display.ScreenWidth / display.ScreenHeight : 1f;
        ww = hh * scal;
        (quality, aa, textt) = FirstUseDefaults.DisplaySettings(Engine.Store);
        if (Slider() is { } slider)
        {
            slider.MinValue = MinQuality;
            slider.MaxValue = MaxQuality;
            slider.WholeNumbers = true;
            slider.ValueChanged += SetQuality;
        }
        ChinhQuality();
    }

    /// <summary>
    /// The render resolution for a display <paramref name="nativeHeight"/> pixels high with screen
    /// shape <paramref name="widthOverHeight"/> at step <paramref name="qualityStep"/>: the native
    /// size at that shape, rounded (halves to even), times the step in tenths (integer division).
    /// It is always worked out from the native height, so applying it again never shrinks it.
    /// </summary>
    public static (int Width, int Height) Resolution(float nativeHeight, float widthOverHeight, int qualityStep)
    {
        int w = MathX.RoundToInt(widthOverHeight * nativeHeight);
        int h = MathX.RoundToInt(nativeHeight);
        return (Math.Max(1, w * qualityStep / 10), Math.Max(1, h * qualityStep / 10));
    }

    /// <summary>
    /// The multisample count the stored anti-aliasing step asks for, read without writing defaults:
    /// the window must choose it when it opens, before any scene's settings run.
    /// </summary>
    public static int StoredAntiAliasingSamples(IPreferenceStore store)
    {
        var key = PreferenceKeys.Settings.AA;
        return 2 * Math.Max(0, key.Has(store) ? key.Get(store) : key.FirstUseValue);
    }

    /// <summary>Applies the settings: render resolution, frame rate at the display's refresh rate, texture detail, anti-aliasing samples.</summary>
    public void ChinhQuality()
    {
        var display = Engine.Services.Display;
        var (w, h) = Resolution(hh, scal, quality);
        // The window keeps the mode the player put it in; only the drawing resolution follows the step.
        display.SetRenderResolution(w, h, display.FullScreen);
        display.TargetFrameRate = display.RefreshRateHz;
        display.TextureDetailLevel = Math.Max(0, textt);
        display.AntiAliasingSamples = 2 * Math.Max(0, aa);
    }

    /// <summary>Opening the settings screen: the controls show the current steps.</summary>
    public void MoSett()
    {
        Slider()?.SetValueWithoutNotify(quality);
        ShowQuality();
        SetText(changeFps, 1, TextOf(aaT, aa));
        SetText(changeAnti, 1, TextOf(teT, textt));
    }

    /// <summary>The resolution slider moved: the step is its value rounded.</summary>
    public void SetQuality(float value)
    {
        quality = MathX.RoundToInt(value);
        ShowQuality();
    }

    /// <summary>The anti-aliasing button: the next step, back to 0 after the last text.</summary>
    public void SetAAA()
    {
        int steps = Math.Max(1, aaT.Length);
        aa = (aa + 1) % steps;
        SetText(changeFps, 1, TextOf(aaT, aa));
    }

    /// <summary>The texture button: full size and half size in turn.</summary>
    public void SetTextt()
    {
        textt = textt == 0 ? 1 : 0;
        SetText(changeAnti, 1, TextOf(teT, textt));
    }

    /// <summary>Closing the settings screen stores the three steps and applies them.</summary>
    public void CloseQuality()
    {
        var store = Engine.Store;
        using (var batch = store.BeginTransaction())
        {
            PreferenceKeys.Settings.QualityGame.Set(store, quality);
            PreferenceKeys.Settings.AA.Set(store, aa);
            PreferenceKeys.Settings.TextMax.Set(store, textt);
            batch.Commit();
        }
        // Applying at once as well keeps the window in step with what the screen showed.
        ChinhQuality();
    }

    void ShowQuality() => SetText(ChangeQuality, 2, quality.ToString(System.Globalization.CultureInfo.InvariantCulture));

    UiSlider? Slider() => ChangeQuality is { } c && c.Transform.ChildCount > 1 ? c.Transform.GetChild(1).GameObject.GetComponent<UiSlider>() : null;

    static string TextOf(string[] texts, int index) => (uint)index < (uint)texts.Length ? texts[index] : index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static void SetText(GameObject? control, int child, string value)
    {
        if (control == null || control.Transform.ChildCount <= child) return;
        var text = control.Transform.GetChild(child).GameObject.GetComponent<UiText>()
            ?? control.Transform.GetChild(child).GameObject.GetComponentInChildren<UiText>();
        if (text != null) text.Text = value;
    }
}
