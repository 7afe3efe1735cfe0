namespace Goalmouth.Platform.UI;

/// <summary>Breaks a text into lines that fit a width, given a way to measure a piece of text.</summary>
public static class TextLayout
{
    /// <summary>
    /// Splits at '\n'; with <paramref name="wrap"/>, a line wider than <paramref name="maxWidth"/> breaks at
    /// the last space that fits, and a single word wider than the line breaks between characters.
    /// </summary>
    public static List<string> BreakLines(string text, float maxWidth, bool wrap, Func<string, float> measureWidth)
    {
        var lines = new List<string>();
        foreach (string paragraph in (text ?? "").Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || maxWidth <= 0f || measureWidth(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            WrapParagraph(paragraph, maxWidth, measureWidth, lines);
        }
        return lines;
    }

    static void WrapParagraph(string paragraph, float maxWidth, Func<string, float> measureWidth, List<string> lines)
    {
        string current = "";
        foreach (string word in paragraph.Split(' '))
        {
            string candidate = current.Length == 0 ? word : current + " " + word;
            if (measureWidth(candidate) <= maxWidth)
            {
                current = candidate;
                continue;
            }
            if (current.Length > 0) lines.Add(current);
            current = word;
            // A word wider than the whole line is cut between characters.
            while (current.Length > 1 && measureWidth(current) > maxWidth)
            {
                int fit = 1;
                while (fit < current.Length && measureWidth(current[..(fit + 1)]) <= maxWidth) fit++;
                lines.Add(current[..fit]);
                current = current[fit..];
            }
        }
        lines.Add(current);
    }
}
