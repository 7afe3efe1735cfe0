using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

// What the club records need from the match behaviours, which live in other subsystems. Each is
// implemented by the behaviour named in its summary.

/// <summary>The side AI on a club's match copy: whether the computer plays it.</summary>
public interface IClubSide
{
    /// <summary>True for a computer-controlled side.</summary>
    bool AI { get; }
}

/// <summary>The outfield or goalkeeper behaviour of a match player: the side he plays for.</summary>
public interface ISidePlayer
{
    /// <summary>The object of the side AI he belongs to (the club's match copy), or null before he has one.</summary>
    GameObject? SideObject { get; }

    /// <summary>True for the goalkeeper behaviour, false for the outfield one.</summary>
    bool IsGoalkeeperBehaviour { get; }
}

/// <summary>The match manager's appearance tables that a player record indexes.</summary>
public interface IAppearanceTables
{
    /// <summary>Skin materials, indexed by <see cref="ChiSo.skinn"/>.</summary>
    IReadOnlyList<Material?> SkinMaterials { get; }

    /// <summary>Head materials, indexed by <see cref="ChiSo.head"/>.</summary>
    IReadOnlyList<Material?> HeadMaterials { get; }

    /// <summary>Hair materials, indexed by <see cref="ChiSo.colorH"/>.</summary>
    IReadOnlyList<Material?> HairMaterials { get; }
}

/// <summary>The shirt lettering renderer of a scene that shows kits.</summary>
public interface ILetteringRenderer
{
}
