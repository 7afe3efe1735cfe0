/*
 * Assembles the three template bodies by code, node by node, instead of loading them. The
 * constructor fixes the settings, meshes and materials that the bodies share. Build then makes an
 * animator controller for each kind of body and hands it to that body's build method, which adds
 * the root's physics, has BuildRig make the visible model, and hangs zones, texts and markers
 * around it. Child, Part and Zone do the attaching, and the order of their calls decides the child
 * indexes that other code looks up, so a step moved or inserted can break those lookups. Outfield
 * players and keepers finish with a wired player record, while the official is dressed directly
 * from the settings.
 */
using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using static Goalmouth.Game.players.Bodies.BodyNames;

namespace Goalmouth.Game.players.Bodies;

/// <summary>The three bodies the match copies, as templates, with the materials they were dressed in.</summary>
public sealed record BodyTemplateSet(GameObject Outfield, GameObject Goalkeeper, GameObject Official, BodyLooks Looks,
    AnimatorController OutfieldController, AnimatorController GoalkeeperController, AnimatorController OfficialController);

/// <summary>
/// Builds the outfield, goalkeeper and official bodies as templates: the procedural model under
/// the model object (child 0), its animator and controller, the zones, markers and texts, the
/// rigid body and colliders of the root, and the player record wired to the body parts.
/// <para>
/// Outfield root children: 0 <c>PlaCon</c>, 1 <c>Att</c>, 2 <c>Aro</c> (0 mesh, 1 tip), 3 <c>Hold</c>
/// (<c>BoBall</c>), 4 <c>Poin</c>, 5 <c>tenDo</c>. Model children: 0 <c>Hips</c>, 1 <c>Go</c>,
/// 2 <c>Shot</c>, 3 <c>Heade</c>, 4 the tackle volume, 5 <c>Tenn</c>, 6 <c>Tenn2</c>, 7 <c>SoAoo</c>.
/// </para>
/// <para>
/// Goalkeeper root children: 0 <c>PlaCon</c>, 1 the throw arrow (0 mesh, 1 tip), 2 <c>TT</c>,
/// 3 <c>NhanBall</c> (<c>BoBall</c>), 4 <c>checkB</c>, 5 <c>poin</c>, 6 <c>ArowBB</c>, 7 <c>tenDo</c>.
/// Model children: 0 <c>Hips</c>, 1 <c>Go</c>, 2 <c>Shot</c>, 3 <c>Fro</c>, 4–6 the texts.
/// </para>
/// <para>Official root children: 0 <c>PlaCon</c> (0 <c>Hips</c>, 1 <c>Go</c>); the flag <c>co</c> is in his right hand.</para>
/// <para>
/// Hips children: 0 <c>Aoo</c> (shirt and shorts; 0 collar, 1 trim), 1 the head (hair styles 1–4 as
/// children 0–3), 2 <c>ArmL</c> (the armband <c>Capp</c>), 3 <c>ArmR</c>, 4 <c>LegL</c>, 5 <c>LegR</c>.
/// The record's skin parts are the arms and legs, its head the head.
/// </para>
/// </summary>
public sealed class BodyTemplates
{
    readonly Engine engine;
    readonly BodySettings s;
    readonly CharacterMeshes meshes;
    /// <summary>
    /// Shared by the bodies and returned in the set, so changing the colour of one of these
    /// materials shows on each part that uses it; to dress a single body, replace its renderer's
    /// material instead.
    /// </summary>
    readonly BodyLooks looks;

    public BodyTemplates(Engine engine, BodySettings? settings = null)
    {
        this.engine = engine;
        // A caller's settings object is kept, not copied. Zone sizes and places are read from it
        // later, during Build, but the meshes and materials below are made now and do not follow
        // later changes.
        s = settings ?? new BodySettings();
        meshes = new CharacterMeshes(s.LowDetailBelowPixels);
        looks = new BodyLooks(s);
    }

    /// <summary>The zone channels the outfield clips drive.</summary>
    public IReadOnlyList<ZoneChannel> OutfieldZones => new[]
    {
        new ZoneChannel(Shot, OutfieldClips.SweepFrom, false),
        new ZoneChannel(Tackle, s.TackleCenter, false),
        new ZoneChannel(Head, s.HeadCenter, true),
    };

    /// <summary>The zone channel the goalkeeper clips drive.</summary>
    public IReadOnlyList<ZoneChannel> KeeperZones => new[]
    {
        new ZoneChannel(Shot, s.KeeperHoldingPoint + new Vector3(0.04f, -0.24f, -0.24f), false),
    };

    /// <summary>Builds the three templates.</summary>
    public BodyTemplateSet Build()
    {
        // The clips get the same zone channels whose rest places the bodies use below, so a zone
        // moved in the settings moves in both. The official has no zones, hence the empty list.
        var outfieldController = CharacterControllers.Outfield(OutfieldClips.Build(s, OutfieldZones));
        var keeperController = CharacterControllers.Goalkeeper(KeeperClips.Build(s, KeeperZones));
        var officialController = CharacterControllers.Official(OfficialClips.Build(Array.Empty<ZoneChannel>()));
        return new BodyTemplateSet(BuildOutfield(outfieldController), BuildGoalkeeper(keeperController), BuildOfficial(officialController),
            looks, outfieldController, keeperController, officialController);
    }

    GameObject BuildOutfield(AnimatorController controller)
    {
        var root = engine.CreateTemplate(OutfieldTemplate);
        AddBody(root, s.BodyRadius);
        // A second, wider capsule round the solid one: radius 0.1 against 0.06 by default, so the
        // trigger reaches 0.04 beyond the solid body.
        AddTrigger(root, new CapsuleCollider { Radius = s.OwnVolumeRadius, Height = s.BodyHeight, Center = new(0f, s.BodyHeight / 2f, 0f) });

        // The model must be the root's first child, because BodyNames.ModelIndex is 0.
        var model = Child(root, Model);
        // The rig comes before the facing point so that Hips is the model's child 0 and the facing
        // point child 1, the index BodyNames.FacingIndex gives.
        var rig = BuildRig(model, controller, keeper: false);
        Child(model, Facing, s.FacingPoint);
        var shot = Zone(model, Shot, OutfieldClips.SweepFrom, PassTag, new SphereCollider { Radius = s.FootRadius });
        // The foot and tackle zones start switched off, so a player at rest neither kicks nor
        // tackles; the head zone stays on.
        shot.SetActive(false);
        Zone(model, Head, s.HeadCenter, PassTag, new SphereCollider { Radius = s.HeadRadius });
        var tackle = Zone(model, Tackle, s.TackleCenter, TackleTag, new BoxCollider { Size = s.TackleSize });
        tackle.SetActive(false);
        var texts = Texts(model);

        Child(root, Attack, new Vector3(1.2f, 0f, 0f));
        ArrowObject(root, Arrow);
        // The object sits at the root's origin and only its collider is offset, so the holding
        // point below is measured from the root's origin, not from the sphere's centre.
        var hold = Zone(root, Hold, Vector3.Zero, null, new SphereCollider { Radius = s.HoldRadius, Center = s.HoldCenter });
        Child(hold, HoldingPoint, s.HoldingPoint);
        MarkerObject(root, Marker);
        StaminaObject(root);

        // Needs the finished rig and texts, since it stores references to them.
        Record(root, rig, texts);
        var follower = root.AddComponent<FacingFollower>();
        follower.Source = model;
        // The pick-up zone hangs from the root, so turning the model does not carry it round; the
        // follower links it to the model's facing.
        follower.Targets = new GameObject?[] { hold };
        return root;
    }

    GameObject BuildGoalkeeper(AnimatorController controller)
    {
        var root = engine.CreateTemplate(GoalkeeperTemplate);
        AddBody(root, s.KeeperBodyRadius);
        // Radius 2 shrinks with the root's scale: at the template's 0.925 it reaches 1.85, still
        // beyond the 1.5 m that the settings ask for.
        AddTrigger(root, new SphereCollider { Radius = s.KeeperVolumeRadius, Center = s.KeeperVolumeCenter });

        var model = Child(root, Model);
        var rig = BuildRig(model, controller, keeper: true);
        Child(model, Facing, s.FacingPoint);
        // The rest place is read from the channel the clips were built with: (0, 0.3, 0.14) plus
        // (0.04, -0.24, -0.24) gives (0.04, 0.06, -0.1), low and just behind the keeper.
        var shot = Zone(model, Shot, KeeperZones[0].RestPosition, PassTag, new SphereCollider { Radius = s.KeeperKickRadius });
        shot.SetActive(false);
        Child(model, KickFrom, s.KeeperKickFrom);
        var texts = Texts(model);

        // Must directly follow the model: the throw arrow is looked up as the root's child 1.
        ArrowObject(root, Arrow);
        Child(root, KeeperPoint, new Vector3(0.5f, 0f, 0f));
        var pickUp = Zone(root, KeeperPickUp, Vector3.Zero, null, new SphereCollider { Radius = s.KeeperPickUpRadius, Center = s.KeeperPickUpCenter });
        Child(pickUp, HoldingPoint, s.KeeperHoldingPoint);
        // The pick-up zone starts off and the catch zone on, the state of a keeper who is not
        // running at the ball.
        pickUp.SetActive(false);
        var catcher = Zone(root, KeeperCatch, Vector3.Zero, null, new SphereCollider { Radius = s.KeeperCatchRadius, Center = s.KeeperCatchCenter });
        MarkerObject(root, KeeperMarker);
        ArrowObject(root, PenaltyArrow);
        StaminaObject(root);

        Record(root, rig, texts);
        var follower = root.AddComponent<FacingFollower>();
        follower.Source = model;
        // Both hand zones are children of the root, so both need the follower to turn with the
        // model.
        follower.Targets = new GameObject?[] { pickUp, catcher };
        return root;
    }

    GameObject BuildOfficial(AnimatorController controller)
    {
        var root = engine.CreateTemplate(OfficialTemplate);
        AddBody(root, s.BodyRadius);
        // The official gets no player record, so the scale that Record sets for the other two is
        // set here.
        float scale = ChiSo.ScaleFor(s.OfficialHeight);
        root.Transform.LocalScale = new Vector3(scale);
        var model = Child(root, Model);
        var rig = BuildRig(model, controller, keeper: false);
        Child(model, Facing, s.FacingPoint);
        // Slot 0 is the shorts and slot 1 the shirt. Entry 4 is the base colour only while the
        // settings list exactly four kit colours, because the base is appended after them.
        rig.Shirt.GetComponent<MeshRenderer>()!.Materials = new List<Material> { looks.OfficialKits[4], looks.OfficialKits[0] };
        // An index outside the table is clamped to its nearest end, so a skin of 7 with three
        // tones uses tone 2.
        Paint(rig.SkinParts, looks.Skin[Math.Clamp(s.OfficialSkin, 0, looks.Skin.Length - 1)]);
        rig.Head.GetComponent<MeshRenderer>()!.Material = looks.Heads[Math.Clamp(s.OfficialHead, 0, looks.Heads.Length - 1)];
        for (int i = 0; i < rig.HairStyles.Length; i++)
        {
            // Styles count from 1 and children from 0: style 1 shows child 0, and a style of 0
            // hides all four.
            rig.HairStyles[i].SetActive(i + 1 == s.OfficialHair);
            rig.HairStyles[i].GetComponent<MeshRenderer>()!.Material = looks.Hair[Math.Clamp(s.OfficialHairColor, 0, looks.Hair.Length - 1)];
        }
        var flag = Part(rig.ArmR, Flag, meshes.FlagStick, looks.FlagStick);
        Part(flag, "cloth", meshes.FlagCloth, looks.Flag);
        // The cloth is a child of the stick, so this one switch hides and shows the whole flag.
        flag.SetActive(false);
        return root;
    }

    /// <summary>The parts of the model that the rig builder made, for wiring.</summary>
    internal sealed record Rig(GameObject Hips, GameObject Shirt, GameObject Head, GameObject[] HairStyles, GameObject ArmL, GameObject ArmR,
        GameObject LegL, GameObject LegR, GameObject Armband)
    {
        /// <summary>
        /// The legs here are the thighs only; the shins below them wear socks and keep their
        /// material when the skin is painted.
        /// </summary>
        public GameObject[] SkinParts => new[] { ArmL, ArmR, LegL, LegR };
    }

    /// <summary>
    /// Part names and nesting must match the bone paths in BodyNames, such as Hips/LegL/ShinL, by
    /// which the clips address them. The keeper flag only adds gloves.
    /// </summary>
    Rig BuildRig(GameObject model, AnimatorController controller, bool keeper)
    {
        model.AddComponent<Animator>().Controller = controller;
        var hips = Child(model, Hips, CharacterMeshes.HipsPivot);
        // Two fresh materials per body hold the slots, shorts first and shirt second, until a kit
        // replaces them.
        var shirt = Part(hips, BodyNames.Shirt, meshes.Shirt, new Material("shorts"), new Material("shirt"));
        Part(shirt, Collar, meshes.Collar, looks.Collar);
        // The trim must come after the collar, as its colour is changed through the shirt's child
        // 1.
        Part(shirt, Trim, meshes.Trim, looks.Trim);
        var head = Part(hips, HeadPart, meshes.Head, looks.Heads[0], at: CharacterMeshes.NeckPivot);
        // Each style is built, but only the first is shown, agreeing with the kieu1 that Record
        // stores. The mesh table needs an entry for each name.
        var hair = HairStyles.Select((name, i) =>
        {
            var style = Part(head, name, meshes.Hair[i], looks.Hair[0]);
            style.SetActive(i == 0);
            return style;
        }).ToArray();
        var armL = Part(hips, ArmL, meshes.Arm, looks.Skin[0], at: CharacterMeshes.ShoulderL);
        var armR = Part(hips, ArmR, meshes.Arm, looks.Skin[0], at: CharacterMeshes.ShoulderR);
        var band = Part(armL, Armband, meshes.Armband, looks.Armband);
        band.SetActive(false);
        if (keeper)
        {
            Part(armL, GloveL, meshes.Glove, looks.Gloves);
            Part(armR, GloveR, meshes.Glove, looks.Gloves);
        }
        var legL = Leg(hips, LegL, ShinL, BootL, CharacterMeshes.HipL);
        var legR = Leg(hips, LegR, ShinR, BootR, CharacterMeshes.HipR);
        return new Rig(hips, shirt, head, hair, armL, armR, legL, legR, band);
    }

    /// <summary>
    /// The shin is a child of the thigh and the boot of the shin, so swinging the thigh carries the
    /// whole leg. Returns the thigh.
    /// </summary>
    GameObject Leg(GameObject hips, string thigh, string shin, string boot, Vector3 at)
    {
        var leg = Part(hips, thigh, meshes.Thigh, looks.Skin[0], at: at);
        var lower = Part(leg, shin, meshes.Shin, looks.Socks, at: CharacterMeshes.Knee);
        Part(lower, boot, meshes.Boot, looks.Boots);
        return leg;
    }

    (GameObject Name, GameObject Small, GameObject Number) Texts(GameObject model)
    {
        GameObject Text(string name, float height, bool shown)
        {
            var holder = Child(model, name, new Vector3(0f, height, 0f));
            var text = holder.AddComponent<TextMesh>();
            text.CharacterSize = 0.0055f;
            text.FaceCamera = true;
            text.Anchor = TextAnchor.LowerCenter;
            text.MinScreenPixels = s.NameMinScreenPixels;
            text.MaxScreenPixels = s.NameMaxScreenPixels;
            text.KeepClearLiftHeights = s.NameKeepClearLiftHeights;
            holder.SetActive(shown);
            return holder;
        }
        // Created in this order to give the three texts consecutive child indexes. The two names
        // share height 0.8 and the number sits at 0.87; only the first name starts visible.
        return (Text(BodyNames.Name, s.NameHeight, true), Text(SmallName, s.NameHeight, false), Text(Number, s.NameHeight + 0.07f, false));
    }

    void Record(GameObject root, Rig rig, (GameObject Name, GameObject Small, GameObject Number) texts)
    {
        var record = root.AddComponent<ChiSo>();
        record.height = s.TemplateHeight;
        record.weight = s.TemplateWeight;
        record.Aoo = rig.Shirt;
        record.Tenn = texts.Name;
        record.Tenn2 = texts.Small;
        record.SoAoo = texts.Number;
        record.Capp = rig.Armband;
        // The four skin parts come first and the head last; keep this order, since the array
        // carries no names.
        record.body = new GameObject?[] { rig.ArmL, rig.ArmR, rig.LegL, rig.LegR, rig.Head };
        record.hair = HairStyle.kieu1;
        // The body's mass stays 1 whatever the player weighs; weight acts through this downward
        // force instead, proportional to the template's kilograms.
        root.AddComponent<ConstantForce>().Force = new Vector3(0f, -ChiSo.DownForcePerKilogram * s.TemplateWeight, 0f);
        // By the rule in the settings, (85 + 100) / 200 gives 0.925. Children hold local
        // positions, so zones, texts and markers shrink with the root.
        float scale = ChiSo.ScaleFor(s.TemplateHeight);
        root.Transform.LocalScale = new Vector3(scale);
    }

    void AddBody(GameObject root, float radius)
    {
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.LinearDamping = s.Damping;
        // Contacts cannot tip or spin the root; a player's facing is the rotation of the model
        // child.
        body.FreezeRotation = true;
        body.Friction = 0f;
        root.AddComponent<CapsuleCollider>().Set(radius, s.BodyHeight);
    }

    /// <summary>
    /// The collider passed in only carries values: a new one of the same type is added to the
    /// object and the values are copied over. A box's size is not among them, so Zone copies it
    /// afterwards.
    /// </summary>
    static void AddTrigger(GameObject root, Collider trigger)
    {
        trigger.IsTrigger = true;
        var added = (Collider)root.AddComponent(trigger.GetType());
        added.IsTrigger = true;
        added.Center = trigger.Center;
        switch (added)
        {
            case SphereCollider sphere: sphere.Radius = ((SphereCollider)trigger).Radius; break;
            case CapsuleCollider capsule: capsule.Radius = ((CapsuleCollider)trigger).Radius; capsule.Height = ((CapsuleCollider)trigger).Height; break;
        }
    }

    /// <summary>
    /// A null tag leaves the new object's tag untouched, as for the pick-up and catch zones, which
    /// are not striking zones.
    /// </summary>
    GameObject Zone(GameObject parent, string name, Vector3 at, string? tag, Collider shape)
    {
        var zone = Child(parent, name, at);
        zone.Layer = s.ZoneLayer;
        if (tag != null) zone.Tag = tag;
        AddTrigger(zone, shape);
        if (shape is BoxCollider box) zone.GetComponent<BoxCollider>()!.Size = box.Size;
        return zone;
    }

    void ArrowObject(GameObject root, string name)
    {
        var arrow = Child(root, name);
        Part(arrow, ArrowMesh, meshes.Arrow, looks.Arrow);
        // The tip must follow the mesh, because it is read as the arrow's child 1.
        Child(arrow, ArrowTip, s.ArrowTip);
        arrow.SetActive(false);
    }

    void MarkerObject(GameObject root, string name)
    {
        var marker = Part(root, name, meshes.Marker, looks.Marker, at: new Vector3(0f, s.MarkerHeight, 0f));
        marker.SetActive(false);
    }

    void StaminaObject(GameObject root)
    {
        var bar = Part(root, StaminaBar, meshes.StaminaBar, looks.Stamina, at: new Vector3(0f, s.NameHeight - 0.03f, 0f));
        bar.SetActive(false);
    }

    /// <summary>
    /// Positions are local to the parent, and a missing one means the parent's origin.
    /// </summary>
    GameObject Child(GameObject parent, string name, Vector3? at = null)
    {
        var child = engine.CreateTemplate(name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        child.Transform.LocalPosition = at ?? Vector3.Zero;
        return child;
    }

    /// <summary>
    /// Calls without a position land here and may list several materials, one per slot; a call with
    /// a single material and a position takes the next overload.
    /// </summary>
    GameObject Part(GameObject parent, string name, Mesh mesh, params Material[] materials) => Part(parent, name, mesh, materials, null);

    GameObject Part(GameObject parent, string name, Mesh mesh, Material material, Vector3 at) => Part(parent, name, mesh, new[] { material }, at);

    GameObject Part(GameObject parent, string name, Mesh mesh, Material[] materials, Vector3? at)
    {
        var part = Child(parent, name, at);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // Each renderer gets its own list, so replacing a slot on one part leaves the others
        // alone, though the materials in it may be shared.
        renderer.Materials = materials.ToList();
        return part;
    }

    static void Paint(IEnumerable<GameObject> parts, Material material)
    {
        foreach (var part in parts) part.GetComponent<MeshRenderer>()!.Material = material;
    }
}

/// <summary>Sets a capsule standing on the object's origin.</summary>
internal static class CapsuleSetup
{
    public static void Set(this CapsuleCollider capsule, float radius, float height)
    {
        capsule.Radius = radius;
        capsule.Height = height;
        // Half the height lifts the centre so that the capsule rises from the feet: 0.6 tall gives
        // a centre at 0.3.
        capsule.Center = new Vector3(0f, height / 2f, 0f);
    }
}
