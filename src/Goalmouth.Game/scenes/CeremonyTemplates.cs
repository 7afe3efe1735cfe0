using System.Numerics;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

/// <summary>
/// The trophy ceremony's templates: the podium on the centre spot and the three trophies
/// (friendly, league, cup). Podium children: 0 and 7 the banner meshes in the winner's colours,
/// 1–3 the steps, 4 the text holder (child 0 the text, child 1 / child 0 the crest), 5 the eleven
/// player spots, 6 the captain's spot. Spots stand at most 0.35 m high on the steps' colliders, in
/// front of the camera's follow limits.
/// </summary>
public static class CeremonyTemplates
{
    /// <summary>Height of the captain's step top.</summary>
    public const float CaptainStepHeight = 0.3f;
    /// <summary>How far above the hand point a trophy's base is, so it shows in the raised hands.</summary>
    public const float TrophyLift = 0.6f;

    static readonly Color Gold = new(0.95f, 0.76f, 0.2f), Silver = new(0.82f, 0.84f, 0.88f), Bronze = new(0.72f, 0.45f, 0.2f);

    /// <summary>Builds the podium template.</summary>
    public static GameObject Podium(Engine engine)
    {
        var podium = engine.CreateTemplate("BucGiai");
        var white = new Material("podium") { Color = new Color(0.92f, 0.92f, 0.94f) };
        Mesh(engine, podium, "banner left", MeshBuilder.Box(new Vector3(0.05f, 0.7f, 2.2f)), new Vector3(-2.2f, 0.35f, 0.9f), new Material("banner") { Color = Color.Blue });
        Step(engine, podium, "step centre", new Vector3(1.2f, CaptainStepHeight, 1.0f), new Vector3(0f, CaptainStepHeight / 2f, 0.3f), white);
        Step(engine, podium, "step back", new Vector3(3.6f, 0.25f, 0.8f), new Vector3(0f, 0.125f, 1.2f), white);
        Step(engine, podium, "step front", new Vector3(3.6f, 0.15f, 0.8f), new Vector3(0f, 0.075f, -0.5f), white);

        var holder = engine.CreateObject("text holder", podium.Transform);
        // The ceremony's narrow camera sees little above the back row at this depth: the text
        // stands just over the raised hands, the crest beside it rather than above.
        holder.Transform.LocalPosition = new Vector3(0f, 0.95f, 1.9f);
        var text = engine.CreateObject("text", holder.Transform).AddComponent<TextMesh>();
        text.Text = "";
        text.CharacterSize = 0.3f;
        text.Color = Gold;
        var crestHolder = engine.CreateObject("crest holder", holder.Transform);
        crestHolder.Transform.LocalPosition = new Vector3(-1.85f, 0.15f, 0f);
        Mesh(engine, crestHolder, "crest", MeshBuilder.Box(new Vector3(0.36f, 0.36f, 0.02f)), Vector3.Zero, new Material("crest") { Color = Color.White });

        var spots = engine.CreateObject("spots", podium.Transform);
        for (int i = 0; i < 11; i++)
        {
            // Two rows behind and in front of the captain, spread over x in [-1.5, 1.5].
            bool back = i < 6;
            int inRow = back ? i : i - 6;
            int rowCount = back ? 6 : 5;
            float x = -1.5f + 3f * inRow / (rowCount - 1);
            var spot = engine.CreateObject("spot " + i, spots.Transform);
            spot.Transform.LocalPosition = back ? new Vector3(x, 0.25f, 1.2f) : new Vector3(x, 0.15f, -0.5f);
        }
        var captain = engine.CreateObject("captain", podium.Transform);
        captain.Transform.LocalPosition = new Vector3(0f, CaptainStepHeight, 0.3f);
        Mesh(engine, podium, "banner right", MeshBuilder.Box(new Vector3(0.05f, 0.7f, 2.2f)), new Vector3(2.2f, 0.35f, 0.9f), new Material("banner") { Color = Color.Blue });
        return podium;
    }

    /// <summary>The trophies indexed by competition: [0] friendly, [1] league, [2] cup.</summary>
    public static GameObject[] Trophies(Engine engine) => [Trophy(engine, "friendly trophy", Bronze, 0.16f), Trophy(engine, "league trophy", Silver, 0.22f), Trophy(engine, "cup trophy", Gold, 0.26f)];

    static GameObject Trophy(Engine engine, string name, Color colour, float height)
    {
        var trophy = engine.CreateTemplate(name);
        var metal = new Material(name) { Color = colour };
        Mesh(engine, trophy, "base", MeshBuilder.Cylinder(0.05f, 0.04f, 16), new Vector3(0f, TrophyLift, 0f), metal);
        Mesh(engine, trophy, "stem", MeshBuilder.Cylinder(0.015f, height * 0.4f, 12), new Vector3(0f, TrophyLift + 0.04f + height * 0.2f, 0f), metal);
        Mesh(engine, trophy, "cup", MeshBuilder.Sphere(height * 0.3f, 16, 10), new Vector3(0f, TrophyLift + 0.04f + height * 0.55f, 0f), metal);
        return trophy;
    }

    static void Step(Engine engine, GameObject podium, string name, Vector3 size, Vector3 at, Material material)
    {
        var step = Mesh(engine, podium, name, MeshBuilder.Box(size), at, material);
        step.AddComponent<BoxCollider>().Size = size;
    }

    static GameObject Mesh(Engine engine, GameObject parent, string name, Mesh mesh, Vector3 at, Material material)
    {
        var o = engine.CreateObject(name, parent.Transform);
        o.Transform.LocalPosition = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Materials.Add(material);
        return o;
    }
}
