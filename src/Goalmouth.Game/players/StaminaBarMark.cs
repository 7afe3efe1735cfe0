namespace Goalmouth.Game.players;

/// <summary>
/// The stamina a player's bar was last coloured for. The colour depends on the stamina alone and the
/// bar's material is the player's own, so it is coloured again only when the stamina has changed (a
/// player off the ball at full stamina, most of them, keeps his).
/// </summary>
internal struct StaminaBarMark
{
    bool coloured;
    int staminaBits;

    /// <summary>Whether the bar needs colouring for <paramref name="stamina"/>; when it does, it counts as coloured from now.</summary>
    public bool Recolour(float stamina)
    {
        int bits = BitConverter.SingleToInt32Bits(stamina);
        if (coloured && bits == staminaBits) return false;
        coloured = true;
        staminaBits = bits;
        return true;
    }

    /// <summary>Forgets the colour: a new material has none yet.</summary>
    public void Reset() => coloured = false;
}
