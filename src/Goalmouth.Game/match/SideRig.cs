using System.Globalization;
using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.content;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

/// <summary>
/// Composes a club template's side rig from the formations content: the side AI with its marker
/// references, the formation rig (child 0), the set-piece marker rig (child 1) and the restart and
/// offside markers. Everything is laid out in the side's own frame, where +x points at the attacked
/// goal; the side turns children 0 and 1 when it learns which end it defends. The formation
/// controllers are built once and shared by every club composed with this rig.
/// </summary>
public sealed class SideRig
{
    /// <summary>Child 0 of a club template: formation object, spot rig and zone grid.</summary>
    public const int FormationRigChild = 0;
    /// <summary>Child 1 of a club template: goal markers, penalty spot, celebration point and wall rig.</summary>
    public const int SetPieceRigChild = 1;

    /// <summary>Name of child 0.</summary>
    public const string FormationRigName = "FormationRig";
    /// <summary>Name of child 1.</summary>
    public const string SetPieceRigName = "SetPieceRig";
    /// <summary>Name of the object carrying <see cref="Format"/> (child 0 of the formation rig).</summary>
    public const string FormattName = "Formatt";
    /// <summary>Name of the spot rig (child 1 of the formation rig).</summary>
    public const string FormaName = "Forma";
    /// <summary>Name of the zone grid holder (child 2 of the formation rig).</summary>
    public const string ZoneGridName = "Khu";
    /// <summary>Prefix of the spot names: "Spot0" … "Spot10".</summary>
    public const string SpotPrefix = "Spot";

    readonly Lazy<FormationsContent> formations;
    readonly SideRigSettings settings;
    readonly Lazy<AnimatorController[]> controllers;

    /// <summary>A rig over formations already loaded.</summary>
    public SideRig(FormationsContent loaded, SideRigSettings? settings = null)
        : this(LoadedAlready(loaded), settings) { }

    static Func<FormationsContent> LoadedAlready(FormationsContent loaded)
    {
        ArgumentNullException.ThrowIfNull(loaded);
        return () => loaded;
    }

    /// <summary>A rig whose formations are loaded the first time a club is composed.</summary>
    public SideRig(Func<FormationsContent> loadFormations, SideRigSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(loadFormations);
        formations = new Lazy<FormationsContent>(loadFormations);
        controllers = new Lazy<AnimatorController[]>(BuildControllers);
        this.settings = settings ?? new SideRigSettings();
        if (this.settings.PlayBlendSeconds < 0f || this.settings.PlayBlendSeconds > SideRigSettings.MaxPlayBlendSeconds)
            throw new ArgumentOutOfRangeException(nameof(settings), this.settings.PlayBlendSeconds,
                $"The formation rig must take a new shape within {SideRigSettings.MaxPlayBlendSeconds} s.");
    }

    /// <summary>The formations content.</summary>
    public FormationsContent Formations => formations.Value;

    /// <summary>The fixed points and the blend time.</summary>
    public SideRigSettings Settings => settings;

    /// <summary>The formation controllers: 2f the attack set of formation f, 2f + 1 its defence set.</summary>
    public IReadOnlyList<AnimatorController> Controllers => controllers.Value;

    /// <summary>The name of spot <paramref name="slot"/> under the spot rig.</summary>
    public static string SpotName(int slot) => SpotPrefix + slot.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds the side AI and the side rig to a club template (or to any object standing for a
    /// side). The squad's default formation, when the object has a squad, gives the spot rig its
    /// first controller. The human controller template is not part of the rig.
    /// </summary>
    public ATeam Compose(GameObject side)
    {
        ArgumentNullException.ThrowIfNull(side);
        if (side.GetComponent<ATeam>() != null) throw new InvalidOperationException($"'{side.Name}' already has a side rig.");
        var content = Formations;
        var shared = Controllers;
        var engine = side.Engine;
        var team = side.AddComponent<ATeam>();

        // Child 0: the formation rig.
        var formationRig = engine.CreateObject(FormationRigName, side.Transform);
        var formatObject = engine.CreateObject(FormattName, formationRig.Transform);
        var forma = engine.CreateObject(FormaName, formationRig.Transform);
        var zoneGrid = engine.CreateObject(ZoneGridName, formationRig.Transform);

        int formation = side.GetComponent<TeamLineUp>()?.FormmMacDinh ?? 0;
        if (formation < 0 || formation >= content.Formations.Count) formation = 0;
        var firstShape = content.Formations[formation].Attack[Format.KickOffState];
        for (int slot = 0; slot < FormationStates.SpotCount; slot++)
            engine.CreateObject(SpotName(slot), forma.Transform).Transform.LocalPosition = firstShape[slot];
        var animator = forma.AddComponent<Animator>();
        animator.Controller = shared[2 * formation];

        var zones = new GameObject?[content.ZoneMarkers.Count];
        for (int k = 0; k < zones.Length; k++)
        {
            var zone = engine.CreateObject(ZoneGridName + k.ToString(CultureInfo.InvariantCulture), zoneGrid.Transform);
            zone.Transform.LocalPosition = content.ZoneMarkers[k];
            zones[k] = zone;
        }

        // Child 1: the set-piece marker rig.
        var setPieces = engine.CreateObject(SetPieceRigName, side.Transform);
        var youGoal = Marker(setPieces, "YouGoal", settings.AttackedGoal);
        var myGoal = Marker(setPieces, "MyGoal", settings.DefendedGoal);
        var penIn = Marker(setPieces, "PenIN", settings.PenaltySpot);
        var celeb = Marker(setPieces, "Celeb", settings.CelebrationPoint);
        var lineFree = engine.CreateObject("LineFree", setPieces.Transform);
        var wallRig = content.WallRig;
        var wall = Marker(lineFree, "Wall", wallRig.WallAnchor);
        wall.Transform.LocalRotation = Rotations.Yaw(wallRig.WallYawDegrees);
        for (int i = 0; i < wallRig.WallSpots.Count; i++) Marker(wall, "Wall" + i.ToString(CultureInfo.InvariantCulture), wallRig.WallSpots[i]);
        var rest = Marker(lineFree, "Rest", wallRig.RestAnchor);
        for (int i = 0; i < wallRig.RestSpots.Count; i++) Marker(rest, "Rest" + i.ToString(CultureInfo.InvariantCulture), wallRig.RestSpots[i]);

        // Restart and offside markers: moved in world terms by whoever uses them, so they do not turn.
        team.throwIn = Marker(side, "throwIn", Vector3.Zero);
        team.cornerIn = Marker(side, "cornerIn", Vector3.Zero);
        team.FreeIn = Marker(side, "FreeIn", Vector3.Zero);
        team.OffS = Marker(side, "OffS", Vector3.Zero);

        var format = formatObject.AddComponent<Format>();
        format.Forma = forma;
        format.Teame = side;
        format.LineFree = lineFree;
        format.formationn = shared.Select(c => (AnimatorController?)c).ToArray();
        format.Khu = zones;
        format.Forrm = formation;

        team.Formatt = formatObject;
        team.LineFree = lineFree;
        team.YouGoal = youGoal;
        team.MyGoal = myGoal;
        team.PenIN = penIn;
        team.Celeb = celeb;
        return team;
    }

    static GameObject Marker(GameObject parent, string name, Vector3 localPosition)
    {
        var marker = parent.Engine.CreateObject(name, parent.Transform);
        marker.Transform.LocalPosition = localPosition;
        return marker;
    }

    AnimatorController[] BuildControllers()
    {
        var content = Formations;
        var built = new AnimatorController[content.ControllerCount];
        for (int c = 0; c < built.Length; c++)
        {
            var formation = content.Formations[c / 2];
            string setName = c % 2 == 0 ? "attack" : "defence";
            var set = content.Controller(c);
            var controller = new AnimatorController($"{formation.Name} {setName}") { PlayBlendSeconds = settings.PlayBlendSeconds };
            foreach (string state in FormationStates.Names)
            {
                var spots = set[state];
                var clip = AnimationClip.Arrangement($"{formation.Name} {setName} {state}",
                    Enumerable.Range(0, FormationStates.SpotCount).Select(slot => (SpotName(slot), spots[slot])));
                controller.AddState(new AnimatorState(state, clip));
            }
            controller.DefaultState = Format.KickOffState;
            built[c] = controller;
        }
        return built;
    }
}
