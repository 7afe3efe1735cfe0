using Goalmouth.Game.content;
using Goalmouth.Game.players.Bodies;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

/// <summary>
/// The templates the match scene hands its manager: the two player bodies, the two training
/// keepers, the three officials, the ball, the stands with the line triggers and the kick-off
/// marker, plus the appearance tables. Templates live outside every scene, so they are built
/// once per run and kept on a persistent holder object that later match scenes find again.
/// </summary>
public sealed class MatchTemplates : Component
{
    /// <summary>Name of the persistent holder object.</summary>
    public const string HolderName = "MatchTemplates";

    public GameObject Outfield = null!, Goalkeeper = null!;
    public GameObject TrainingKeeperNegativeX = null!, TrainingKeeperPositiveX = null!;
    public GameObject Referee = null!, LeftLinesman = null!, RightLinesman = null!;
    public GameObject Ball = null!, Stands = null!, KickOffMarker = null!;
    public BodyLooks Looks = null!;
    /// <summary>The trophy ceremony's podium and trophies ([0] friendly, [1] league, [2] cup).</summary>
    public GameObject Podium = null!;
    public GameObject[] Trophies = [];
    /// <summary>The painted grass, made on the first match scene of the run.</summary>
    public Material? PitchMaterial;
    /// <summary>The match sound bank; null when the content had none (the scene is then silent).</summary>
    public SoundBankContent? Sounds;

    /// <summary>The templates of this run: built on the first call, found again on later ones.</summary>
    public static MatchTemplates Ensure(Engine engine, SoundBankContent? sounds, PitchGeometry? geometry = null)
    {
        foreach (var o in engine.Objects)
            if (!o.IsDestroyed && o.Transform.Parent == null && o.GetComponent<MatchTemplates>() is { } found) return found;

        geometry ??= new PitchGeometry();
        var holder = engine.CreateObject(HolderName);
        engine.KeepAcrossScenes(holder);
        var t = holder.AddComponent<MatchTemplates>();
        t.Sounds = sounds;

        // Each build gives one set of bodies; three are needed for the distinct keeper and
        // official templates (a template's fields are set before it is copied).
        var first = new BodyTemplates(engine).Build();
        var second = new BodyTemplates(engine).Build();
        var third = new BodyTemplates(engine).Build();
        engine.Destroy(second.Outfield);
        engine.Destroy(third.Outfield);

        t.Looks = first.Looks;
        t.Outfield = PlayerTemplates.Outfield(first.Outfield);
        t.Goalkeeper = PlayerTemplates.Goalkeeper(first.Goalkeeper);
        t.TrainingKeeperNegativeX = PlayerTemplates.TrainingKeeper(second.Goalkeeper, "GK1");
        t.TrainingKeeperPositiveX = PlayerTemplates.TrainingKeeper(third.Goalkeeper, "GK2");
        t.Referee = PlayerTemplates.Official(first.Official, first.Looks, "trongT");
        t.LeftLinesman = PlayerTemplates.Official(second.Official, first.Looks, "trongTL");
        t.RightLinesman = PlayerTemplates.Official(third.Official, first.Looks, "trongTR");
        t.Ball = BallTemplate.Build(engine, sounds?.Ball);
        t.Stands = StandsTemplate.Build(engine, geometry);
        t.KickOffMarker = KickOffMarkerTemplate(engine);
        t.Podium = CeremonyTemplates.Podium(engine);
        t.Trophies = CeremonyTemplates.Trophies(engine);
        return t;
    }

    // Its content is not used by any rule: a disc of paint on the centre spot, flat and no larger
    // than the painted spot, so that from the camera it reads as a marking and not as a ball.
    static GameObject KickOffMarkerTemplate(Engine engine)
    {
        var marker = engine.CreateTemplate("checkKik");
        var disc = marker.AddComponent<MeshRenderer>();
        disc.Mesh = MeshBuilder.Cylinder(new PitchGeometry().SpotRadius, 0.001f, 20);
        disc.Materials.Add(new Material("centre spot") { Color = new Color(0.95f, 0.96f, 0.94f) });
        return marker;
    }
}
