using System.Globalization;

namespace Goalmouth.Game.club;

/// <summary>The money text shown wherever gold or a price appears: thousands separated by commas.</summary>
public static class GoldText
{
    /// <summary>Prefix of every displayed amount.</summary>
    public const string Prefix = "$ ";

    /// <summary>
    /// The decimal text with a comma before the last three digits from four digits on, before the
    /// last seven characters from seven, before the last eleven from ten (1,500,000,000). A minus
    /// sign counts as a digit.
    /// </summary>
    public static string GoldToString(int amount)
    {
        string text = amount.ToString(CultureInfo.InvariantCulture);
        int length = text.Length;
        if (length < 4) return text;
        text = text.Insert(text.Length - 3, ",");
        if (length >= 7) text = text.Insert(text.Length - 7, ",");
        if (length >= 10) text = text.Insert(text.Length - 11, ",");
        return text;
    }

    /// <summary>"$ " followed by the money text.</summary>
    public static string Show(int amount) => Prefix + GoldToString(amount);
}
