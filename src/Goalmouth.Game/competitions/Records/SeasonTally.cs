using Goalmouth.Game.club;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.competitions;

/// <summary>A player's tally in one competition this season, cached from his player keys.</summary>
public abstract class SeasonTally : Behaviour
{
    /// <summary>Goals this season.</summary>
    public int goal;
    /// <summary>Red cards this season.</summary>
    public int red;
    /// <summary>The club crest shown next to the player in a scorer list; set by the list builder.</summary>
    public Texture2D? spite;

    /// <summary>The competition whose keys this tally reads and writes.</summary>
    protected abstract Competition Competition { get; }

    PlayerKeyOwner Owner => GetComponent<ChiSo>() is { } record
        ? new PlayerKeyOwner(record.ten, record.soAo)
        : throw new InvalidOperationException($"{GameObject.Name} has a tally but no player record.");

    /// <summary>Refreshes <see cref="goal"/> and <see cref="red"/>; in week 1 last season's values are cleared first.</summary>
    public void GetChiso() => (goal, red) = SeasonRecords.Tally(Engine.Store, Competition, Owner);

    /// <summary>Adds <paramref name="goalGhi"/> goals to the stored tally.</summary>
    public void SetChiso(int goalGhi)
    {
        GetChiso();
        goal += goalGhi;
        SeasonRecords.TallyKeys(Competition, Owner).Goal.Set(Engine.Store, goal);
    }

    /// <summary>Stores the red-card count <paramref name="redNhan"/>.</summary>
    public void SetRed(int redNhan) => SeasonRecords.TallyKeys(Competition, Owner).Red.Set(Engine.Store, redNhan);
}
