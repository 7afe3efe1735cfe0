using Goalmouth.Game.competitions;
using Goalmouth.Game.content;
using Goalmouth.Game.match;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

/// <summary>
/// Builds the persistent roster from the clubs content: the roster object with <see cref="ALLTem"/>,
/// the extra-player pool, one template per club and one per player. Club and player templates
/// live outside every scene and are never updated; their own creation steps are run here, once.
/// </summary>
public sealed class RosterBuilder
{
    /// <summary>Name of the roster object.</summary>
    public const string RosterObjectName = "ALLTem";

    /// <summary>Name of the extra-player pool object.</summary>
    public const string PoolObjectName = "TeamExtra";

    readonly Engine engine;
    readonly Func<string, Texture2D?>? loadImage;

    /// <param name="engine">The engine the roster lives in.</param>
    /// <param name="loadImage">
    /// Resolves a picture path of the content (crest, kit icon, banner) to a texture; null leaves
    /// the pictures empty (tests, simulations without a window).
    /// </param>
    public RosterBuilder(Engine engine, Func<string, Texture2D?>? loadImage = null)
    {
        this.engine = engine ?? throw new ArgumentNullException(nameof(engine));
        this.loadImage = loadImage;
    }

    /// <summary>
    /// The roster of this run from the content: the clubs file is read and checked against
    /// <paramref name="formationCount"/> formations, and crests, kit icons and banners are loaded
    /// (each decoded when first used), on the first call only.
    /// </summary>
    public static ALLTem Bootstrap(Engine engine, ContentLoader content, int formationCount)
    {
        ArgumentNullException.ThrowIfNull(content);
        return new RosterBuilder(engine, PicturesOf(content)) { SideRig = new SideRig(() => FormationsLoader.Load(content.Root)) }
            .EnsureBuilt(() => content.LoadClubs(formationCount));
    }

    /// <summary>Composes each club template's side AI and side rig; none leaves the templates as records only.</summary>
    public SideRig? SideRig { get; init; }

    /// <summary>
    /// Loads the pictures a clubs file names, relative to the content root. Decoding them was most
    /// of the start-up, and a run shows few clubs: each is decoded when first drawn or read.
    /// </summary>
    public static Func<string, Texture2D?> PicturesOf(ContentLoader content)
        => path => content.LoadTextureOnFirstUse(ContentLoader.ClubsFileName, "club picture", "path", path);

    /// <summary>The roster already built in this engine, or null.</summary>
    public static ALLTem? Existing(Engine engine)
    {
        foreach (var gameObject in engine.Objects)
        {
            if (gameObject.IsDestroyed || gameObject.Transform.Parent != null) continue;
            var roster = gameObject.GetComponent<ALLTem>();
            if (roster != null) return roster;
        }
        return null;
    }

    /// <summary>
    /// The roster of this run: built from <paramref name="loadClubs"/> on the first call, the same
    /// object on every later one (the content is not read again).
    /// </summary>
    public ALLTem EnsureBuilt(Func<ClubsFile> loadClubs)
    {
        ArgumentNullException.ThrowIfNull(loadClubs);
        return Existing(engine) ?? Build(loadClubs());
    }

    /// <summary>Builds the roster; refused when this engine already has one.</summary>
    public ALLTem Build(ClubsFile clubs)
    {
        ArgumentNullException.ThrowIfNull(clubs);
        if (Existing(engine) != null) throw new InvalidOperationException("The roster is built once per run.");

        var poolObject = engine.CreateObject(PoolObjectName);
        var pool = poolObject.AddComponent<TeamExtra>();
        engine.KeepAcrossScenes(poolObject);

        var rosterObject = engine.CreateObject(RosterObjectName);
        var roster = rosterObject.AddComponent<ALLTem>();
        engine.KeepAcrossScenes(rosterObject);

        var templates = new List<GameObject?>();
        var counts = new List<int>();
        foreach (var block in clubs.blocks)
        {
            counts.Add(block.clubs.Count);
            foreach (var club in block.clubs) templates.Add(BuildClubTemplate(club, pool));
        }
        roster.AllClub = templates.ToArray();
        roster.epl = counts.ElementAtOrDefault(0);
        roster.liga = counts.ElementAtOrDefault(1);
        roster.seri = counts.ElementAtOrDefault(2);
        roster.oth = counts.ElementAtOrDefault(3);
        roster.ChonTeamChoLeague(0);
        return roster;
    }

    /// <summary>
    /// One club template with its records, its players' templates and its squad arranged by its
    /// creation step. The club's match behaviours are added here too, so a copy carries them.
    /// </summary>
    public GameObject BuildClubTemplate(ClubData club, TeamExtra pool)
    {
        ArgumentNullException.ThrowIfNull(club);
        var template = engine.CreateTemplate(club.ten);

        var info = template.AddComponent<TeamInfo>();
        info.ten = club.ten;
        info.tenShort = club.tenShort;
        info.tenSave = club.tenSave;
        info.tenNhaTaiTro = club.tenNhaTaiTro;
        info.tenNhaTaiTro2 = club.tenNhaTaiTro2;
        info.taiTroSize1 = club.taiTroSize1;
        info.taiTroSize2 = club.taiTroSize2;
        info.kcX1 = club.kcX1;
        info.kcY1 = club.kcY1;
        info.kcX2 = club.kcX2;
        info.kcY2 = club.kcY2;
        info.logo = Picture(club.logo);
        info.power = club.power;
        info.buc = new Material(club.tenSave + " banner")
        {
            Color = Color.FromHex(club.buc.color),
            MainTexture = Picture(club.buc.texture),
        };
        info.CauThu = club.CauThu.Select(p => (GameObject?)BuildPlayerTemplate(p)).ToArray();
        info.DuBi = club.DuBi.Select(p => p == null ? null : BuildPlayerTemplate(p)).ToArray();

        var lineUp = template.AddComponent<TeamLineUp>();
        lineUp.FormmMacDinh = club.FormmMacDinh;
        lineUp.Formm = club.FormmMacDinh;
        lineUp.AoQuan = club.AoQuan.Select(Picture).ToArray();
        // Kit k's shirt at 2k, its shorts at 2k + 1; the goalkeeper's kit at 4 and 5.
        lineUp.Kits = club.Kits.Select((path, k) => (Material?)new Material($"{club.tenSave} kit {k}") { MainTexture = Picture(path) }).ToArray();
        lineUp.colorA = club.colorA.Select(Color.FromHex).ToArray();
        lineUp.colorSoA = club.colorSoA.Select(Color.FromHex).ToArray();
        lineUp.colorSoQ = club.colorSoQ.Select(Color.FromHex).ToArray();
        lineUp.soAos = club.soAos.Select((hex, k) => (Material?)new Material($"{club.tenSave} small name {k}") { Color = Color.FromHex(hex) }).ToArray();
        lineUp.ChuLucDefault = club.ChuLucDefault.ToArray();
        lineUp.roleDefault = club.roleDefault.ToArray();
        lineUp.rolee = club.roleDefault.ToArray();
        lineUp.ExtraT = pool;

        template.AddComponent<ChisoLeague>();
        template.AddComponent<ChisoCup>();
        SideRig?.Compose(template);

        lineUp.RunCreationStep();
        return template;
    }

    /// <summary>One player template, named by the record name (its first letter is the position letter).</summary>
    public GameObject BuildPlayerTemplate(PlayerData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var template = engine.CreateTemplate(player.name);
        var record = template.AddComponent<ChiSo>();
        record.stats = player.stats;
        record.height = player.height;
        record.weight = player.weight;
        record.ten = player.ten;
        record.vitri = player.vitri;
        record.soAo = player.soAo;
        record.tenHT = player.tenHT;
        record.skinn = (SkinColour)player.skinn;
        record.head = (HeadModel)player.head;
        record.hair = (HairStyle)player.hair;
        record.colorH = (HairColour)player.colorH;
        template.AddComponent<goalLeague>();
        template.AddComponent<goalCup>();
        record.RunCreationSteps();
        return template;
    }

    Texture2D? Picture(string path) => loadImage == null || string.IsNullOrEmpty(path) ? null : loadImage(path);
}
