using System.Globalization;
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

/// <summary>
/// The extra-player pool: the players the human club bought, shared by every club's
/// <see cref="TeamLineUp.ExtraT"/>. One object for the whole run.
/// </summary>
public sealed class TeamExtra : Behaviour
{
    /// <summary>Most players the pool holds.</summary>
    public const int Capacity = Squad.ExtraCount;

    /// <summary>The pool in key order: entry k is the player stored under the k-th pool key.</summary>
    public List<GameObject?> cauthuE = new();

    /// <summary>The stored names; nine empty texts until loaded.</summary>
    public string[] tenCT = Enumerable.Repeat("", Capacity).ToArray();

    /// <summary>Whether <paramref name="player"/> is in the pool.</summary>
    public bool Holds(GameObject? player) => player != null && cauthuE.Contains(player);

    /// <summary>
    /// Loads the pool from the stored names, once per run (nothing happens while the first name
    /// is loaded): every player's former club is noted; each stored name is found among the other
    /// clubs' elevens and benches, or dropped from the store (the others close up behind it); a
    /// bought player whose number the human club already wears is given the smallest free one.
    /// </summary>
    public void GetExtraTeam(GameObject?[] clubs)
    {
        ArgumentNullException.ThrowIfNull(clubs);
        if (tenCT[0].Length != 0) return;
        var store = Engine.Store;
        cauthuE.Clear();
        var keys = PreferenceKeys.ExtraCT.All;
        for (int k = 0; k < Capacity; k++) tenCT[k] = keys[k].Get(store);
        var wanted = new Dictionary<string, GameObject?>(StringComparer.Ordinal);
        foreach (string name in tenCT)
            if (name.Length != 0) wanted.TryAdd(name, null);

        int human = PreferenceKeys.TeamToPlay.Get(store);
        var usedNumbers = new List<int>();
        for (int c = 0; c < clubs.Length; c++)
        {
            var info = clubs[c]?.GetComponent<TeamInfo>();
            if (info == null) continue;
            foreach (var player in info.CauThu.Concat(info.DuBi))
            {
                var record = Squad.RecordOf(player);
                if (record == null) continue;
                record.CLB = info.ten;
                if (c != human && wanted.ContainsKey(record.ten)) wanted[record.ten] = player;
                if (c == human && int.TryParse(record.soAo, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) usedNumbers.Add(n);
            }
        }

        for (int k = 0; k < Capacity; k++)
            if (tenCT[k].Length != 0 && wanted[tenCT[k]] is { } found && !cauthuE.Contains(found)) cauthuE.Add(found);
        // A dropped name must not leave a gap: the next purchase is stored under the pool's size,
        // which would otherwise overwrite a kept name. The keys are rewritten in pool order.
        using (var batch = store.BeginTransaction())
        {
            for (int k = 0; k < Capacity; k++)
            {
                tenCT[k] = k < cauthuE.Count ? Squad.RecordOf(cauthuE[k])?.ten ?? "" : "";
                keys[k].Set(store, tenCT[k]);
            }
            batch.Commit();
        }

        var records = cauthuE.Select(Squad.RecordOf).ToList();
        var numbers = ExtraPoolRules.Renumber(records.Select(r => r?.soAo ?? ""), usedNumbers);
        for (int i = 0; i < records.Count; i++)
            if (records[i] is { } record) record.soAo = numbers[i];
    }

    /// <summary>Closes the gap a sale left in the stored names, keeping the others' order.</summary>
    public void BanCauThu()
    {
        var store = Engine.Store;
        var keys = PreferenceKeys.ExtraCT.All;
        for (int k = 0; k < Capacity; k++) tenCT[k] = keys[k].Get(store);
        ExtraPoolRules.CloseGap(tenCT);
        using var batch = store.BeginTransaction();
        for (int k = 0; k < Capacity; k++) keys[k].Set(store, tenCT[k]);
        batch.Commit();
    }

    /// <summary>Forgets every bought player: the nine stored names, the loaded names and the pool.</summary>
    public void Reset()
    {
        SavedGameResets.ResetExtraPlayers(Engine.Store);
        for (int k = 0; k < Capacity; k++) tenCT[k] = "";
        cauthuE.Clear();
    }
}
