using System.CommandLine;

namespace Goalmouth.App;

/// <summary>A club argument: a club list index, a name or a short name (see <see cref="ClubList.Resolve"/>).</summary>
public static class ClubOption
{
    /// <summary>A club option, e.g. <c>ClubOption.Create("--home", "the home club")</c>; required unless <paramref name="required"/> is false.</summary>
    public static Option<string> Create(string name, string what, bool required = true) => new(name)
    {
        Description = $"{char.ToUpperInvariant(what[0])}{what[1..]}: a club list index (0-79), a name or a short name.",
        Required = required,
    };
}
