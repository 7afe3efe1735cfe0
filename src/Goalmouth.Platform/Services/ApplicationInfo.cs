namespace Goalmouth.Platform.Services;

/// <summary>Facts about the installed application that come from its settings.</summary>
/// <param name="PackageIdentifier">The application's package identifier, used to build its own store-page address.</param>
public sealed record ApplicationInfo(string PackageIdentifier)
{
    /// <summary>The identifier used when the settings give none.</summary>
    public const string DefaultPackageIdentifier = "org.goalmouth.game";

    /// <summary>The application's package identifier (the store page of this app is named by it).</summary>
    public string PackageIdentifier { get; } =
        string.IsNullOrWhiteSpace(PackageIdentifier)
            ? throw new ArgumentException("A package identifier is required.", nameof(PackageIdentifier))
            : PackageIdentifier;
}
