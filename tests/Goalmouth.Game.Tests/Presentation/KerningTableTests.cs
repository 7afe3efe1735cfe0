/*
 * Covers the table of kerning factors from its list of pairs to the lookup by character.
 * BuildValues turns pairs into an array indexed by character code minus 32, and Lookup reads it.
 */
using Goalmouth.Game.presentation;

namespace Goalmouth.Game.Tests.Presentation;

public class KerningTableTests
{
    [Fact]
    public void The_pairs_cover_every_printable_character_once_except_the_double_quote_and_backslash()
    {
        var chars = KerningTable.Pairs.Select(p => p.Character).ToList();
        // Codes 32 to 126 make 95 characters, and leaving out two gives the 93 expected below.
        var printable = Enumerable.Range(32, 95).Select(c => (char)c).Where(c => c is not ('"' or '\\'));
        Assert.Equal(93, chars.Count);
        // Comparing sorted lists rather than sets makes a duplicate fail as well as a gap.
        Assert.Equal(printable.OrderBy(c => c), chars.OrderBy(c => c));
    }

    /// <summary>
    /// The last three characters have no pair, so they must read as 0.
    /// </summary>
    public static TheoryData<char, float> Factors => new()
    {
        { '\'', 0.138f }, { 'l', 0.160f }, { '|', 0.188f }, { 'f', 0.189f }, { 't', 0.201f }, { '`', 0.240f },
        { '}', 0.241f }, { '*', 0.281f }, { '^', 0.338f }, { '1', 0.353f }, { 'J', 0.360f }, { 'L', 0.401f },
        { '~', 0.421f }, { 'Z', 0.440f }, { '&', 0.481f }, { 'w', 0.520f }, { 'Q', 0.561f }, { 'm', 0.600f },
        { '%', 0.641f }, { 'W', 0.680f }, { '@', 0.731f }, { '"', 0f }, { '\\', 0f }, { '\u007f', 0f },
    };

    [Theory]
    [MemberData(nameof(Factors))]
    public void Each_factor_group_reaches_the_table(char c, float factor)
    {
        var values = KerningTable.BuildValues(KerningTable.Pairs.Select(p => ((string?)p.Character.ToString(), p.Factor)));
        Assert.Equal(factor, KerningTable.Lookup(values, c));
    }

    [Fact]
    public void Pairs_without_a_character_or_outside_the_table_are_ignored()
    {
        var values = KerningTable.BuildValues(new (string?, float)[] { ("", 0.5f), (null, 0.5f), ("\u0080", 0.5f), ("\u001f", 0.5f), ("Ab", 0.7f) });
        Assert.Equal(96, values.Length);
        Assert.Equal(0.7f, values['A' - 32]);
        Assert.Equal(1, values.Count(v => v != 0f));
        Assert.Equal('A', new PerCharacterKe("Ab", 0.7f).GetChar());
        Assert.Equal(0.7f, new PerCharacterKerning("Ab", 0.7f).GetKerningValue());
    }
}
