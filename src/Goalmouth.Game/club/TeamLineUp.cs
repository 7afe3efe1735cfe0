using Goalmouth.Game.competitions;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

/// <summary>
/// The squad record on a club template: the squad array for the next match, the kits, the roles
/// and, on a match copy, the match's substitutions, scorers and dismissals.
/// </summary>
public sealed partial class TeamLineUp : Behaviour
{
    /// <summary>Value of the "trophy" key for a friendly.</summary>
    public const int Friendly = 0;

    /// <summary>Rating points a bench player gains as a replacement for a starter of his own position letter.</summary>
    public const int SamePositionBonus = 15;

    /// <summary>The squad array: 0–10 the eleven (10 the goalkeeper), 11–19 the bench, 20–28 the extra players.</summary>
    public GameObject?[] CaT = new GameObject?[Squad.SlotCount];
    /// <summary>Substitutions made or pending in this match, 0–5.</summary>
    [NonSerialized] public int subsNum;
    /// <summary>At least one substitution is pending.</summary>
    [NonSerialized] public bool WaitingSubs;
    /// <summary>Players on the pitch marked to leave at the next stoppage.</summary>
    [NonSerialized] public List<GameObject?> OutCT = new();
    /// <summary>Players marked to come on; entry i replaces entry i of <see cref="OutCT"/>.</summary>
    [NonSerialized] public List<GameObject?> Subs = new();
    /// <summary>Players substituted off in this match; they cannot return.</summary>
    [NonSerialized] public List<GameObject?> KoDung = new();
    /// <summary>The club's default formation index.</summary>
    public int FormmMacDinh;
    /// <summary>The current formation index.</summary>
    public int Formm;
    /// <summary>The club is the home side of the next match.</summary>
    public bool Home;
    /// <summary>Kit worn: 0 first kit, 1 second kit.</summary>
    public int kitt;
    /// <summary>Kit materials: kit k's shirt at 2k, shorts at 2k + 1; the goalkeeper's at 4 and 5.</summary>
    public Material?[] Kits = new Material?[6];
    /// <summary>Small name text material: entry <see cref="kitt"/> for outfield players, entry 2 for the goalkeeper.</summary>
    public Material?[] soAos = new Material?[3];
    /// <summary>Kit icons: first kit, second kit, goalkeeper kit.</summary>
    public Texture2D?[] AoQuan = new Texture2D?[3];
    /// <summary>Main colour of kit 0, kit 1 and the goalkeeper kit.</summary>
    public Color[] colorA = new Color[3];
    /// <summary>Lettering colour of kit 0, kit 1 and the goalkeeper kit.</summary>
    public Color[] colorSoA = new Color[3];
    /// <summary>Second lettering colour of kit 0, kit 1 and the goalkeeper kit.</summary>
    public Color[] colorSoQ = new Color[3];
    /// <summary>The main scorers' slots in order of preference.</summary>
    public int[] ChuLucDefault = Array.Empty<int>();
    /// <summary>Default role slots: captain, penalty, free kick, corner.</summary>
    public int[] roleDefault = new int[Squad.RoleCount];
    /// <summary>Current role slots: captain, penalty, free kick, corner.</summary>
    public int[] rolee = new int[Squad.RoleCount];
    /// <summary>Scorers of this match, one entry per goal.</summary>
    [NonSerialized] public List<GameObject?> cauthuGhiBan = new();
    /// <summary>Players sent off and not yet taken off the pitch.</summary>
    [NonSerialized] public List<GameObject?> cauthuRed = new();
    /// <summary>Players of this club sent off in this match.</summary>
    [NonSerialized] public int ctbd;
    /// <summary>The in-match line-up screen, looked up when needed.</summary>
    public Behaviour? linue;
    /// <summary>The extra-player pool.</summary>
    public TeamExtra? ExtraT;
    /// <summary>Bench players already put in for a starter bought away.</summary>
    [NonSerialized] public List<GameObject?> cauthuThayRoi = new();
    /// <summary>The shirt lettering renderer, looked up at creation.</summary>
    public ILetteringRenderer? themm;

    TeamInfo Info => GetComponent<TeamInfo>()
        ?? throw new InvalidOperationException($"{GameObject.Name} has a squad record but no club record.");

    /// <inheritdoc/>
    protected override void Start() => RunCreationStep();

    /// <summary>
    /// The creation step of the squad: a computer-controlled club, or one whose slot 0 is empty,
    /// is arranged for the match kind stored under "trophy"; then every player in the array is
    /// fresh and knows his slot; then the lettering renderer is looked up.
    /// </summary>
    public void RunCreationStep()
    {
        var side = GetComponent<IClubSide>();
        if ((side != null && side.AI) || CaT[0] == null)
            SapVo(PreferenceKeys.Trophy.Get(Engine.Store));
        for (int i = 0; i < CaT.Length; i++)
        {
            var record = Squad.RecordOf(CaT[i]);
            if (record == null) continue;
            record.stamin = ChiSo.FullStamina;
            record.pos = i;
        }
        themm = GameObject.IsTemplate ? null : Engine.FindObjectOfType<ILetteringRenderer>();
    }

    /// <summary>
    /// Arranges the squad array for a match: 0 a friendly (bought starters play for their old
    /// club, no extra players), anything else a league or cup match (bought starters replaced,
    /// the pool's players in slots 20–28). The used-replacement list is not cleared first.
    /// </summary>
    public void SapVo(int kind)
    {
        var info = Info;
        Formm = FormmMacDinh;
        for (int i = 0; i < info.CauThu.Length && i < Squad.StarterCount; i++)
        {
            var starter = info.CauThu[i];
            CaT[i] = kind != Friendly && starter != null && PoolHolds(starter)
                ? CauThuThayThe(starter, Squad.RecordOf(starter)?.vitri ?? "")
                : starter;
        }
        for (int j = 0; j < info.DuBi.Length && j < Squad.BenchCount; j++)
        {
            var bench = info.DuBi[j];
            CaT[Squad.FirstBenchSlot + j] = bench == null || cauthuThayRoi.Contains(bench) ? null : bench;
        }
        FillExtraSlots(kind != Friendly);
        for (int r = 0; r < rolee.Length && r < roleDefault.Length; r++) rolee[r] = roleDefault[r];
    }

    /// <summary>
    /// Arranges the squad array for a simulated match: bought starters are replaced whatever the
    /// match kind, replacements stay on the bench, and there are no extra players.
    /// </summary>
    public void SapAutoTiso()
    {
        var info = Info;
        cauthuThayRoi.Clear();
        for (int i = 0; i < info.CauThu.Length && i < Squad.StarterCount; i++)
        {
            var starter = info.CauThu[i];
            CaT[i] = starter != null && PoolHolds(starter)
                ? CauThuThayThe(starter, Squad.RecordOf(starter)?.vitri ?? "")
                : starter;
        }
        for (int j = 0; j < info.DuBi.Length && j < Squad.BenchCount; j++)
            CaT[Squad.FirstBenchSlot + j] = info.DuBi[j];
        FillExtraSlots(false);
    }

    /// <summary>Plain rebuild: the eleven and the bench as authored; the extra slots stay as they are.</summary>
    public void SapVao()
    {
        var info = Info;
        for (int i = 0; i < info.CauThu.Length && i < Squad.StarterCount; i++) CaT[i] = info.CauThu[i];
        for (int j = 0; j < info.DuBi.Length && j < Squad.BenchCount; j++)
            CaT[Squad.FirstBenchSlot + j] = info.DuBi[j];
    }

    /// <summary>
    /// The bench player who replaces <paramref name="starter"/>, bought away, and records him as
    /// used. A goalkeeper takes the first free bench goalkeeper; an outfield player the best-rated
    /// free outfield bench player, 15 points added for his own position letter, the earlier one on
    /// a tie. With nobody free the starter himself is returned and nothing is recorded.
    /// </summary>
    public GameObject CauThuThayThe(GameObject starter, string vitri)
    {
        ArgumentNullException.ThrowIfNull(starter);
        var bench = Info.DuBi;
        GameObject? chosen = null;
        if (Squad.IsGoalkeeper(vitri))
        {
            foreach (var candidate in bench)
            {
                if (Qualifies(candidate) && Squad.IsGoalkeeper(Squad.RecordOf(candidate)?.vitri))
                {
                    chosen = candidate;
                    break;
                }
            }
        }
        else
        {
            char letter = Squad.PositionLetter(starter);
            int best = int.MinValue;
            foreach (var candidate in bench)
            {
                var record = Squad.RecordOf(candidate);
                if (!Qualifies(candidate) || record == null || Squad.IsGoalkeeper(record.vitri)) continue;
                int score = (int)record.stats + (Squad.PositionLetter(candidate) == letter ? SamePositionBonus : 0);
                if (score > best)
                {
                    best = score;
                    chosen = candidate;
                }
            }
        }
        if (chosen == null) return starter;
        cauthuThayRoi.Add(chosen);
        return chosen;
    }

    bool Qualifies(GameObject? candidate)
        => candidate != null && !PoolHolds(candidate) && !cauthuThayRoi.Contains(candidate);

    bool PoolHolds(GameObject player) => ExtraT != null && ExtraT.Holds(player);

    void FillExtraSlots(bool withPool)
    {
        var pool = withPool ? ExtraT?.cauthuE : null;
        for (int k = 0; k < Squad.ExtraCount; k++)
            CaT[Squad.FirstExtraSlot + k] = pool != null && k < pool.Count ? pool[k] : null;
    }
}
