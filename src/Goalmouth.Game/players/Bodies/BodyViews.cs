using Goalmouth.Platform.Scene;
using static Goalmouth.Game.players.Bodies.BodyNames;

namespace Goalmouth.Game.players.Bodies;

/// <summary>Looks up a child by a path of names ("PlaCon/Hips/ArmL").</summary>
public static class BodyPath
{
    /// <summary>The object at <paramref name="path"/> below <paramref name="root"/>, or an exception naming the missing step.</summary>
    public static GameObject Find(GameObject root, string path)
    {
        var t = root.Transform;
        foreach (var name in path.Split('/'))
            t = t.Find(name) ?? throw new InvalidOperationException($"'{root.Name}' has no '{path}' (missing '{name}').");
        return t.GameObject;
    }
}

/// <summary>The named parts of an outfield body (template or copy), for the behaviours that drive it.</summary>
public sealed record OutfieldBody(GameObject Root)
{
    public GameObject PlaCon => Root.Transform.GetChild(ModelIndex).GameObject;
    public GameObject Go => BodyPath.Find(PlaCon, Facing);
    public GameObject Shot => BodyPath.Find(PlaCon, BodyNames.Shot);
    public GameObject Heade => BodyPath.Find(PlaCon, Head);
    public GameObject Tackle => BodyPath.Find(PlaCon, BodyNames.Tackle);
    public GameObject Att => BodyPath.Find(Root, Attack);
    public GameObject Aro => BodyPath.Find(Root, Arrow);
    /// <summary>The arrow's base (child 0) and tip (child 1): the foot zone's aiming points.</summary>
    public GameObject AroBase => Aro.Transform.GetChild(0).GameObject;
    public GameObject AroTip => Aro.Transform.GetChild(ArrowTipIndex).GameObject;
    public GameObject Hold => BodyPath.Find(Root, BodyNames.Hold);
    public GameObject BoBall => BodyPath.Find(Hold, HoldingPoint);
    public GameObject Poin => BodyPath.Find(Root, Marker);
    public GameObject tenDo => BodyPath.Find(Root, StaminaBar);
    public GameObject Aoo => BodyPath.Find(PlaCon, HipsPath + "/" + Shirt);
}

/// <summary>The named parts of a goalkeeper body.</summary>
public sealed record GoalkeeperBody(GameObject Root)
{
    public GameObject PlaCon => Root.Transform.GetChild(ModelIndex).GameObject;
    /// <summary>The facing point: the model's child 1.</summary>
    public GameObject Go => PlaCon.Transform.GetChild(FacingIndex).GameObject;
    public GameObject Shot => BodyPath.Find(PlaCon, BodyNames.Shot);
    /// <summary>The kick zone's point behind the facing point.</summary>
    public GameObject Fro => BodyPath.Find(PlaCon, KickFrom);
    /// <summary>The throw arrow: the root's child 1; its child 1 is the tip.</summary>
    public GameObject ThrowArrow => Root.Transform.GetChild(KeeperArrowIndex).GameObject;
    public GameObject TT => BodyPath.Find(Root, KeeperPoint);
    public GameObject NhanBall => BodyPath.Find(Root, KeeperPickUp);
    public GameObject BoBall => BodyPath.Find(NhanBall, HoldingPoint);
    public GameObject checkB => BodyPath.Find(Root, KeeperCatch);
    public GameObject poin => BodyPath.Find(Root, KeeperMarker);
    public GameObject ArowBB => BodyPath.Find(Root, PenaltyArrow);
    public GameObject tenDo => BodyPath.Find(Root, StaminaBar);
    public GameObject Aoo => BodyPath.Find(PlaCon, HipsPath + "/" + Shirt);
}

/// <summary>The named parts of an official's body.</summary>
public sealed record OfficialBody(GameObject Root)
{
    public GameObject PlaCon => Root.Transform.GetChild(ModelIndex).GameObject;
    public GameObject Aoo => BodyPath.Find(PlaCon, HipsPath + "/" + Shirt);
    /// <summary>The linesman's flag, in the right hand.</summary>
    public GameObject co => BodyPath.Find(PlaCon, ArmRPath + "/" + Flag);
}
