using System.Globalization;
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Storage;

namespace Goalmouth.RoundRecordingChild;

/// <summary>
/// A process that records one fixed round into a store file, to be killed part-way. Arguments:
/// the store file and the write to stop at (0-based; -1 runs free). At the stop it says "paused"
/// and waits to be killed; running free it says "ready" just before recording.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string path = args[0];
        int stopAt = int.Parse(args[1], CultureInfo.InvariantCulture);
        using var file = SqlitePreferenceStore.Open(path);
        var store = new PausingStore(file, stopAt);
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        var outcome = RoundRecorder.Record(store, RecordingFixture.Round());
        store.PauseIfAt();
        Console.Out.WriteLine(outcome);
        return 0;
    }
}

/// <summary>The round every recording child records, and the store it starts from.</summary>
public static class RecordingFixture
{
    /// <summary>Week of the round.</summary>
    public const int Week = 6;

    /// <summary>The store before the round: five rounds played, some tallies, a balance.</summary>
    public static void Seed(IPreferenceStore store)
    {
        using var batch = store.BeginTransaction();
        PreferenceKeys.WeekOfLeague.Set(store, Week);
        PreferenceKeys.WeekOfCup.Set(store, 2);
        PreferenceKeys.Gold.Set(store, 50_000_000);
        for (int c = 0; c < 20; c++)
        {
            var keys = PreferenceKeys.Club.LeagueRecord;
            int[] values = [c % 4, 5 - c % 4 - c % 2, c % 2, 8 + c % 5, 6 + c % 3];
            for (int k = 0; k < keys.Count; k++) keys[k].For(Club(c)).Set(store, values[k]);
        }
        for (int p = 0; p < 40; p++) PreferenceKeys.Player.LeagueGoal.For(Player(p)).Set(store, p % 4);
        batch.Commit();
    }

    static string Club(int c) => "Club" + c.ToString(CultureInfo.InvariantCulture) + "x";

    static PlayerKeyOwner Player(int p) => new("Player " + p.ToString(CultureInfo.InvariantCulture), (p % 11 + 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>A whole league round: nine simulated fixtures with their scorers and the user's match.</summary>
    public static RoundRecord Round()
    {
        var fixtures = new List<RecordedFixture>();
        for (int f = 0; f < 9; f++)
        {
            int g1 = f % 4, g2 = (f + 1) % 3;
            fixtures.Add(new RecordedFixture(Club(2 * f + 2), Club(2 * f + 3), g1, g2, g1, g2,
                Enumerable.Range(0, g1).Select(i => new ScorerCredit(Player(4 * f + i), 1)).ToList(),
                Enumerable.Range(0, g2).Select(i => new ScorerCredit(Player(4 * f + 2 + i), 1)).ToList()));
        }
        var user = new UserFixture(Club(0), Club(1), 3, 1, 0, 0, [new ScorerCredit(Player(38), 2), new ScorerCredit(Player(39), 1)],
            [new ScorerCredit(Player(37), 1)]);
        return new RoundRecord(Competition.League, Week, fixtures, user);
    }
}

/// <summary>A store that stops the process at one write by waiting there to be killed.</summary>
sealed class PausingStore(IPreferenceStore inner, int stopAt) : IPreferenceStore
{
    int writes;

    public void PauseIfAt()
    {
        if (writes++ != stopAt) return;
        Console.Out.WriteLine("paused");
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
    }

    public int GetInt(string key) => inner.GetInt(key);
    public float GetFloat(string key) => inner.GetFloat(key);
    public string GetString(string key) => inner.GetString(key);
    public bool HasKey(string key) => inner.HasKey(key);
    public void SetInt(string key, int value) { PauseIfAt(); inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { PauseIfAt(); inner.SetFloat(key, value); }
    public void SetString(string key, string value) { PauseIfAt(); inner.SetString(key, value); }
    public void DeleteKey(string key) { PauseIfAt(); inner.DeleteKey(key); }
    public void DeleteAll() { PauseIfAt(); inner.DeleteAll(); }
    public IPreferenceTransaction BeginTransaction() => inner.BeginTransaction();
    public void Dispose() { }
}
