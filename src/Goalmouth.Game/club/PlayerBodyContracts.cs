using System.Numerics;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.club;

// The parts of a player's body that a record writes to. The character bodies put a component
// implementing each of these on the part concerned.

/// <summary>A 3D text on a player: his name or number.</summary>
public interface ITextLabel
{
    /// <summary>The text shown.</summary>
    string Text { get; set; }

    /// <summary>The font size.</summary>
    int FontSize { get; set; }

    /// <summary>The material the text is drawn with.</summary>
    Material? Material { get; set; }
}

/// <summary>A drawn part of a player's body (skin parts, head, hair styles).</summary>
public interface ISurface
{
    /// <summary>The material the part is drawn with.</summary>
    Material? Material { get; set; }
}

/// <summary>A constant force on a player's rigid body, in the physics engine's force units.</summary>
public interface IConstantForce
{
    /// <summary>The force applied every physics step.</summary>
    Vector3 Force { get; set; }
}
