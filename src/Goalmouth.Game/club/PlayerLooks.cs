namespace Goalmouth.Game.club;

/// <summary>Skin colour of a player; the value indexes the match's skin material table.</summary>
public enum SkinColour
{
    white = 0,
    den = 1,
    nau = 2,
}

/// <summary>Head model of a player; the value indexes the match's head material table.</summary>
public enum HeadModel
{
    DD = 0,
    DK = 1,
    ND = 2,
    TD = 3,
    TK = 4,
    TV = 5,
}

/// <summary>Hair style: 0 none, otherwise the number of the head's child (1-based) that is shown.</summary>
public enum HairStyle
{
    ko = 0,
    kieu1 = 1,
    kieu2 = 2,
    kieu3 = 3,
    kieu4 = 4,
}

/// <summary>Hair colour; the value indexes the match's hair material table.</summary>
public enum HairColour
{
    den = 0,
    vang = 1,
    white = 2,
}
