using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.presentation;

#pragma warning disable CS8981 // the game's own lower-case name
/// <summary>
/// The continue gate: its panel waits <see cref="tDMax"/> seconds, then says "Click To Continue";
/// its button does nothing before that, and afterwards hides the gate and shows the interstitial.
/// </summary>
public sealed class htAds : Behaviour
#pragma warning restore CS8981
{
    /// <summary>The text the gate shows once it can be passed.</summary>
    public const string ReadyText = "Click To Continue";

    /// <summary>The gate panel; child 0 its text.</summary>
    public GameObject? manChel;
    /// <summary>The interstitial behaviour.</summary>
    public QCfull? qcc;
    /// <summary>Seconds waited.</summary>
    public float tD;
    /// <summary>Seconds to wait (a setting).</summary>
    public float tDMax = 3f;

    /// <summary>Whether the gate can be passed now.</summary>
    public bool Ready => tD >= tDMax;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (tD < tDMax)
        {
            tD += Time.FrameDeltaSeconds;
            if (tD < tDMax) return;
        }
        var text = manChel != null && manChel.Transform.ChildCount > 0 ? manChel.Transform.GetChild(0).GameObject.GetComponentInChildren<UiText>() : null;
        if (text != null) text.Text = ReadyText;
    }

    /// <summary>The gate's button: ignored until the wait is over; then the gate goes and the interstitial shows.</summary>
    public void htQC()
    {
        if (!Ready) return;
        manChel?.SetActive(false);
        (qcc ?? Engine.FindObjectOfType<QCfull>())?.Show();
    }
}
