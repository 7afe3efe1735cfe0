using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.content;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players.Bodies;

/// <summary>
/// A look at the bodies: a row of lettered players of three clubs, some with their backs and some
/// with their chests to the camera, each held in a different state, then a goalkeeper and a
/// linesman with his flag. The poses are frozen the way a replay freezes them.
/// </summary>
public static class BodyGallery
{
    public const string SceneName = "gallery";

    /// <summary>One figure of the row: club index, squad slot, state, where in it, and whether it faces the camera.</summary>
    public readonly record struct Figure(int Club, int Slot, string State, float NormalizedTime, bool FacingCamera);

    /// <summary>The row, left to right as the camera sees it.</summary>
    public static readonly IReadOnlyList<Figure> Row = Array.AsReadOnly(new Figure[]
    {
        new(3, 9, "idle", 0.3f, false), new(3, 4, "shootP", 0.2f, true),
        new(27, 8, "run", 0.25f, false), new(27, 2, "header", 0.3f, true),
        new(52, 6, "jog", 0.6f, false), new(52, 3, "cele0", 0.1f, true),
        new(3, 7, "passT", 0.25f, false),
    });

    /// <summary>Builds the scene from the content: camera, light, ground (a 44 × 32 m picture when given), the figures lettered by the shirt lettering.</summary>
    public static void Build(Engine engine, ContentLoader content, Texture2D? ground = null)
    {
        var camera = engine.CreateObject("gallery camera");
        camera.Tag = Engine.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 0.62f, -2.85f);
        camera.Transform.LookAt(new Vector3(0f, 0.3f, 0f));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfViewDegrees = 40f;
        lens.ClearColor = new Color(0.42f, 0.6f, 0.82f);

        var sun = engine.CreateObject("sun");
        sun.Transform.Rotation = Rotations.Euler(45f, 20f, 0f);
        sun.AddComponent<DirectionalLight>().Intensity = 1f;

        var grass = engine.CreateObject("ground").AddComponent<MeshRenderer>();
        grass.Mesh = MeshBuilder.Plane(44f, 32f);
        grass.Materials.Add(ground != null ? new Material("ground") { MainTexture = ground } : new Material("ground") { Color = new Color(0.2f, 0.48f, 0.19f) });

        var templates = new BodyTemplates(engine).Build();
        var clubs = ContentLoader.ParseClubs(File.ReadAllText(Path.Combine(content.Root, ContentLoader.ClubsFileName)), ContentLoader.ClubsFileName).AllClubs.ToList();
        var pictures = RosterBuilder.PicturesOf(content);
        var records = new RosterBuilder(engine, pictures);
        var lettering = engine.CreateObject("lettering").AddComponent<themText>();
        var (names, chest) = LetterAtlasLoader.Load(content);
        lettering.UseAtlases(names, chest);

        int count = Row.Count + 2;
        float spacing = 0.37f;
        float Left(int i) => (i - (count - 1) / 2f) * spacing;
        for (int i = 0; i < Row.Count; i++)
        {
            var f = Row[i];
            var club = clubs[f.Club];
            var player = club.CauThu[f.Slot];
            var body = engine.Copy(templates.Outfield, new Vector3(Left(i), 0f, 0f), Quaternion.Identity);
            Dress(engine, body, records.BuildPlayerTemplate(player).GetComponent<ChiSo>()!, templates.Looks, club, kit: 0, pictures, lettering, goalkeeper: false);
            Pose(body, f.State, f.NormalizedTime, f.FacingCamera ? 180f : -8f);
        }

        var keeperClub = clubs[27];
        var keeper = engine.Copy(templates.Goalkeeper, new Vector3(Left(Row.Count), 0f, 0f), Quaternion.Identity);
        Dress(engine, keeper, records.BuildPlayerTemplate(keeperClub.CauThu[10]).GetComponent<ChiSo>()!, templates.Looks, keeperClub, kit: 2, pictures, lettering, goalkeeper: true);
        Pose(keeper, "BatGiua", 0.5f, 180f);

        var official = engine.Copy(templates.Official, new Vector3(Left(Row.Count + 1), 0f, 0f), Quaternion.Identity);
        var officialBody = new OfficialBody(official);
        officialBody.co.SetActive(true);
        officialBody.Aoo.GetComponent<MeshRenderer>()!.Materials = new List<Material> { templates.Looks.OfficialKits[4], templates.Looks.OfficialKits[0] };
        Pose(official, "jog", 0.3f, 160f);
    }

    // Kit materials as the side AI dresses a starting player: shorts in slot 0, shirt in slot 1,
    // a random hue on the shirt's trim, then the lettering.
    static void Dress(Engine engine, GameObject body, ChiSo record, BodyLooks looks, ClubData club, int kit, Func<string, Texture2D?> pictures,
        themText lettering, bool goalkeeper)
    {
        body.GetComponent<ChiSo>()!.SetChiSo(record, looks);
        var shirt = body.GetComponent<ChiSo>()!.Aoo!;
        var renderer = shirt.GetComponent<MeshRenderer>()!;
        int shirtIndex = goalkeeper ? 4 : 2 * kit;
        renderer.Materials = new List<Material>
        {
            new($"{club.tenSave} shorts") { MainTexture = pictures(club.Kits[shirtIndex + 1]) },
            new($"{club.tenSave} shirt") { MainTexture = pictures(club.Kits[shirtIndex]) },
        };
        var trim = shirt.Transform.GetChild(BodyNames.ShirtTrimIndex).GameObject.GetComponent<MeshRenderer>()!;
        trim.Material = new Material("trim") { Color = Color.FromHsv(engine.Random.Range(0, 100) / 100f, 0.5f, 1f) };
        int colour = goalkeeper ? 2 : kit;
        lettering.ApplyText(record.tenHT, record.soAo, shirt, Color.FromHex(club.colorSoA[colour]), Color.FromHex(club.colorSoQ[colour]),
            club.tenNhaTaiTro, club.tenNhaTaiTro2, club.kcX1, club.kcY1, club.kcX2, club.kcY2, club.taiTroSize1, club.taiTroSize2,
            club.tenShort, pictures(club.logo));
    }

    static void Pose(GameObject body, string state, float normalizedTime, float yawDegrees)
    {
        // Nothing holds the figures up: the gallery has no pitch to stand on.
        body.GetComponent<Platform.Physics.Rigidbody>()!.IsKinematic = true;
        var model = body.Transform.GetChild(BodyNames.ModelIndex);
        model.LocalRotation = Rotations.Yaw(yawDegrees);
        var animator = model.GameObject.GetComponent<Platform.Animation.Animator>()!;
        animator.SetBool(CharacterControllers.Replay, true);
        animator.Play(state, normalizedTime);
        animator.Speed = 0f;
    }
}
