using Goalmouth.Game.competitions;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

/// <summary>The club record on a club template: names, sponsors, crest, strength and the squad.</summary>
public sealed class TeamInfo : Behaviour
{
    /// <summary>Default size factor of the sponsor texts.</summary>
    public const float DefaultSponsorSize = 0.25f;

    /// <summary>Full club name.</summary>
    public string ten = "";
    /// <summary>Short club name (scoreboards, fixture lists, the shirt's chest).</summary>
    public string tenShort = "";
    /// <summary>Prefix of every store key of this club; unique per club.</summary>
    public string tenSave = "";
    /// <summary>First sponsor text.</summary>
    public string tenNhaTaiTro = "";
    /// <summary>Second sponsor text.</summary>
    public string tenNhaTaiTro2 = "";
    /// <summary>Size factor of sponsor text 1.</summary>
    public float taiTroSize1 = DefaultSponsorSize;
    /// <summary>Size factor of sponsor text 2.</summary>
    public float taiTroSize2 = DefaultSponsorSize;
    /// <summary>Placement of sponsor text 1 on the shirt texture, in pixels.</summary>
    public int kcX1 = 215, kcY1 = 145;
    /// <summary>Placement of sponsor text 2 on the shirt texture, in pixels.</summary>
    public int kcX2 = 210, kcY2 = 120;
    /// <summary>Club crest.</summary>
    public Texture2D? logo;
    /// <summary>Club strength: simulated results and the pickers' strength bars.</summary>
    public int power;
    /// <summary>Colours the champion's celebration props.</summary>
    public Material? buc;
    /// <summary>The regular starting eleven; slot 10 is the goalkeeper.</summary>
    public GameObject?[] CauThu = new GameObject?[Squad.StarterCount];
    /// <summary>The bench, up to nine; entries may be empty.</summary>
    public GameObject?[] DuBi = Array.Empty<GameObject?>();

    /// <summary>Discards the club's saved line-up order.</summary>
    public void XoaSaveTatic() => PreferenceKeys.Club.Tatic.For(tenSave).Set(Engine.Store, "");
}
