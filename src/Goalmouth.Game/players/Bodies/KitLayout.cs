namespace Goalmouth.Game.players.Bodies;

/// <summary>
/// Where the shirt and shorts faces read the kit picture (512 px square, origin bottom-left).
/// The chest and shorts islands read as drawn; the back island is read mirrored, because the
/// name and number are laid down reversed from mirrored glyphs. Each face takes a little plain
/// margin round its island so the lettering keeps its proportions on the body.
/// </summary>
public static class KitLayout
{
    /// <summary>Shirt front: the chest island (x 190–310, y 110–210) with margin above and below.</summary>
    public static readonly UvRect Chest = UvRect.Pixels(190, 95, 310, 225);
    /// <summary>Shirt back: the back island (x 180–305, y 230–340), mirrored in u.</summary>
    public static readonly UvRect Back = UvRect.Pixels(180, 215, 305, 355).Mirrored;
    /// <summary>Shorts front: the shorts island (x 170–360) from y 0 to 100.</summary>
    public static readonly UvRect ShortsFront = UvRect.Pixels(170, 0, 360, 100);
    /// <summary>Plain shorts colour, clear of the shorts' number and crest.</summary>
    public static readonly UvRect ShortsPlain = UvRect.Pixels(212, 50, 258, 86);
    /// <summary>Plain shirt colour (outside every island).</summary>
    public static readonly UvRect ShirtPlain = UvRect.Pixels(420, 420, 490, 490);
}
