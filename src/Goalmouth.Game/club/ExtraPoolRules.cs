using System.Globalization;

namespace Goalmouth.Game.club;

/// <summary>The pure rules of the extra-player pool: closing the gap a sale leaves, and shirt numbers.</summary>
public static class ExtraPoolRules
{
    /// <summary>
    /// One pass over the stored names: an empty name takes the next one's place. One pass closes
    /// the single gap a sale leaves and keeps the others' order.
    /// </summary>
    public static void CloseGap(string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        for (int k = 0; k + 1 < names.Length; k++)
        {
            if (names[k].Length != 0) continue;
            names[k] = names[k + 1];
            names[k + 1] = "";
        }
    }

    /// <summary>
    /// Shirt numbers for the pool's players joining a club that already wears <paramref name="used"/>:
    /// a player whose number is taken gets the smallest free number from a counter that starts at 1
    /// and never goes back; every number given or kept is taken from then on. A number that is not
    /// an integer never clashes and is kept.
    /// </summary>
    public static string[] Renumber(IEnumerable<string> poolNumbers, IEnumerable<int> used)
    {
        ArgumentNullException.ThrowIfNull(poolNumbers);
        var taken = new HashSet<int>(used);
        var result = new List<string>();
        int counter = 1;
        foreach (string number in poolNumbers)
        {
            if (int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int own) && taken.Contains(own))
            {
                while (taken.Contains(counter)) counter++;
                taken.Add(counter);
                result.Add(counter.ToString(CultureInfo.InvariantCulture));
                continue;
            }
            if (int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out own)) taken.Add(own);
            result.Add(number);
        }
        return result.ToArray();
    }
}
