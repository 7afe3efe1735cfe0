using System.Numerics;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.players.Bodies;

/// <summary>
/// The designer's values of the three bodies: zone sizes and places (model units: the model is
/// 0.625 tall at scale 1, and every body is scaled by (height + 100) / 200), physics, the
/// officials' build and colours, and the neutral materials' colours. The defaults are the tuned
/// ones; the tests hold the zones to the contacts the match needs.
/// </summary>
public sealed class BodySettings
{
    /// <summary>Physics layer of every zone child; never a side's layer (8 or 9), which overlap tests use.</summary>
    public int ZoneLayer = 0;

    // Outfield player.
    /// <summary>Record height of the template (cm − 100): 85 is a 185 cm player.</summary>
    public float TemplateHeight = 85f;
    /// <summary>Record weight of the template in kilograms.</summary>
    public float TemplateWeight = 75f;
    /// <summary>Solid body capsule. Thin enough that a ball at the holding point does not touch it.</summary>
    public float BodyRadius = 0.06f, BodyHeight = 0.6f;
    /// <summary>The player's own trigger volume (being tackled).</summary>
    public float OwnVolumeRadius = 0.1f;
    /// <summary>Linear damping: an unsteered player stops within about a second.</summary>
    public float Damping = 3f;
    /// <summary>Pick-up zone: a sphere at the feet.</summary>
    public Vector3 HoldCenter = new(0f, 0.06f, 0f);
    public float HoldRadius = 0.1f;
    /// <summary>Where the outfield code puts the holding point (local to the pick-up zone).</summary>
    public Vector3 HoldingPoint = new(0f, 0.05f, 0.1f);
    /// <summary>Foot zone radius (sphere); its path is part of each kick clip.</summary>
    public float FootRadius = 0.09f;
    /// <summary>Head zone at rest; the header clip lifts it by <see cref="HeaderLift"/>.</summary>
    public Vector3 HeadCenter = new(0f, 0.565f, 0.03f);
    public float HeadRadius = 0.14f;
    public Vector3 HeaderLift = new(0f, 0.06f, 0.03f);
    /// <summary>Slide-tackle box.</summary>
    public Vector3 TackleCenter = new(0f, 0.05f, 0.2f), TackleSize = new(0.2f, 0.1f, 0.3f);
    /// <summary>Facing point and aiming-arrow tip.</summary>
    public Vector3 FacingPoint = new(0f, 0f, 1f), ArrowTip = new(0f, 0f, 0.8f);
    /// <summary>Heights of the name over the head and of the active-player marker.</summary>
    public float NameHeight = 0.8f, MarkerHeight = 0.88f;
    /// <summary>Least and greatest height of the name over the head on the screen, in pixels: readable from the match camera, never covering the neighbours in the close one.</summary>
    public float NameMinScreenPixels = 11f, NameMaxScreenPixels = 16f;
    /// <summary>A round body part covering fewer pixels across than this on the screen is drawn with its coarse twin (0: never).</summary>
    public float LowDetailBelowPixels = 24f;
    /// <summary>How far a name moves up out of the way of a nearer one, in its own heights, before it is left out instead.</summary>
    public float NameKeepClearLiftHeights = 2f;

    // Goalkeeper.
    public float KeeperBodyRadius = 0.09f;
    /// <summary>The keeper's trigger volume: it must hold every ball within |dx| + |dz| ≤ 1.5 m at the smallest scale.</summary>
    public Vector3 KeeperVolumeCenter = new(0f, 0.3f, 0f);
    public float KeeperVolumeRadius = 2f;
    /// <summary>
    /// Keeper's pick-up zone (shown while he runs at the ball) and its holding point in his hands.
    /// A chasing keeper within 0.4 m of the ball runs on through it, so the zone reaches 0.4 m round his feet.
    /// </summary>
    public Vector3 KeeperPickUpCenter = new(0f, 0.12f, 0f);
    public float KeeperPickUpRadius = 0.46f;
    public Vector3 KeeperHoldingPoint = new(0f, 0.3f, 0.14f);
    /// <summary>The keeper's catch zone while he is free, round his hands and chest.</summary>
    public Vector3 KeeperCatchCenter = new(0f, 0.3f, 0.08f);
    public float KeeperCatchRadius = 0.16f;
    public float KeeperKickRadius = 0.09f;
    /// <summary>The point behind the facing point that gives a keeper's aim with it.</summary>
    public Vector3 KeeperKickFrom = new(0f, 0.3f, -0.2f);

    // Officials.
    public float OfficialStats = 70f, OfficialHeight = 80f, OfficialWeight = 75f;
    /// <summary>The four official kits (shirt colours) and the base (shorts) colour.</summary>
    public Color[] OfficialKitColors =
    {
        Color.FromHex("#F2D22E"), Color.FromHex("#1D1D22"), Color.FromHex("#E2403A"), Color.FromHex("#3FB7E8"),
    };
    public Color OfficialBaseColor = Color.FromHex("#17171B");
    public Color FlagColor = Color.FromHex("#F5B800"), FlagColor2 = Color.FromHex("#D93025");

    // Neutral parts.
    public Color SockColor = Color.FromHex("#F1F1EE"), BootColor = Color.FromHex("#18181A");
    public Color CollarColor = Color.FromHex("#F4F4F4"), TrimColor = Color.FromHex("#FFFFFF");
    public Color ArmbandColor = Color.FromHex("#F7C600"), MarkerColor = Color.FromHex("#FFE14D");
    public Color ArrowColor = Color.FromHex("#FFFFFF"), StaminaColor = Color.FromHex("#7BE05A");
    public Color GloveColor = Color.FromHex("#C7F03A");
    /// <summary>Skin tones indexed like the records' skin colour (white, den, nau).</summary>
    public Color[] SkinTones = { Color.FromHex("#F0C8A8"), Color.FromHex("#6B4630"), Color.FromHex("#B07A52") };
    /// <summary>Face tones of the six head models.</summary>
    public Color[] HeadTones =
    {
        Color.FromHex("#6B4630"), Color.FromHex("#5A3A28"), Color.FromHex("#B07A52"),
        Color.FromHex("#F0C8A8"), Color.FromHex("#E8BC98"), Color.FromHex("#F3CFB2"),
    };
    /// <summary>Which head models wear a beard (drawn into the face picture).</summary>
    public bool[] HeadBeards = { false, true, false, false, true, false };
    /// <summary>Hair colours indexed like the records' hair colour (den, vang, white).</summary>
    public Color[] HairTones = { Color.FromHex("#1E1712"), Color.FromHex("#E1B753"), Color.FromHex("#ECECE8") };
    /// <summary>The officials' skin, head and hair.</summary>
    public int OfficialSkin = 0, OfficialHead = 3, OfficialHair = 1, OfficialHairColor = 0;
}
