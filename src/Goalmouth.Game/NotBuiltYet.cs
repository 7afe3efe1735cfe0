using System.Collections.ObjectModel;
using System.Runtime.CompilerServices;
using Goalmouth.Platform.Hosting;

namespace Goalmouth.Game;

/// <summary>A feature that the game calls but that is not built yet.</summary>
public enum MissingFeature
{
    /// <summary>The interstitial advert's set-up at the start of the second half.</summary>
    InterstitialAdvert,
}

/// <summary>
/// The one list of what the game calls but does not do yet. Each call site notes its feature, and
/// the first note of a feature in a run writes "not built yet: …" to the game log, so a missing
/// feature is never a silent no-op. Whoever builds a feature deletes its entry here and the call.
/// </summary>
public static class NotBuiltYet
{
    /// <summary>Start of every line this writes.</summary>
    public const string LinePrefix = "not built yet: ";

    /// <summary>Every missing feature with the words its log line uses.</summary>
    public static readonly IReadOnlyDictionary<MissingFeature, string> Features = new ReadOnlyDictionary<MissingFeature, string>(
        new Dictionary<MissingFeature, string>
        {
            [MissingFeature.InterstitialAdvert] = "interstitial advert at the start of the second half",
        });

    // Which features a run's log has been told about; keyed by the engine's log so that it lives
    // and dies with the run and two engines in one process do not share it.
    static readonly ConditionalWeakTable<GameLog, HashSet<MissingFeature>> noted = new();

    /// <summary>The log line for a feature.</summary>
    public static string LineOf(MissingFeature feature) => LinePrefix + Features[feature];

    /// <summary>Notes that <paramref name="feature"/> was asked for; the first time in this engine's run the log says so.</summary>
    public static void Note(Engine engine, MissingFeature feature)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var seen = noted.GetValue(engine.Log, _ => new HashSet<MissingFeature>());
        lock (seen)
            if (!seen.Add(feature)) return;
        engine.Log.Write(LineOf(feature));
    }
}
