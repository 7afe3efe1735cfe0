using System.Numerics;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.players.Bodies;

/// <summary>
/// The procedural character model's meshes, in model units (0.625 tall at scale 1, feet at 0,
/// facing +z). Each part's mesh is placed relative to its bone's pivot: the hips at 0.30, the
/// neck 0.19 above the hips, shoulders at ±0.085, hips joints at ±0.038, knees 0.135 below them.
/// Built once and shared by every body. Each round part also has a coarser twin, drawn instead
/// when the part covers few pixels on the screen (<see cref="Mesh.LowDetail"/>).
/// </summary>
public sealed class CharacterMeshes
{
    readonly bool coarse;

    /// <summary>The meshes; at full detail each round part links its coarse twin, shown below <paramref name="lowDetailBelowPixels"/> (0: never).</summary>
    public CharacterMeshes(float lowDetailBelowPixels = 0f) : this(coarse: false)
    {
        if (lowDetailBelowPixels <= 0f) return;
        var twin = new CharacterMeshes(coarse: true);
        Link(Collar, twin.Collar, lowDetailBelowPixels);
        Link(Head, twin.Head, lowDetailBelowPixels);
        for (int i = 0; i < Hair.Length; i++) Link(Hair[i], twin.Hair[i], lowDetailBelowPixels);
        Link(Arm, twin.Arm, lowDetailBelowPixels);
        Link(Thigh, twin.Thigh, lowDetailBelowPixels);
        Link(Shin, twin.Shin, lowDetailBelowPixels);
        Link(Boot, twin.Boot, lowDetailBelowPixels);
        Link(Armband, twin.Armband, lowDetailBelowPixels);
        Link(Glove, twin.Glove, lowDetailBelowPixels);
    }

    CharacterMeshes(bool coarse)
    {
        this.coarse = coarse;
        Collar = new MeshKit().Add(MeshBuilder.Cylinder(0.032f, 0.012f, Seg(16)), new(0f, 0.186f, -0.004f)).Build("collar");
        Head = new MeshKit()
            .Add(MeshBuilder.Cylinder(0.021f, 0.04f, Seg(12)), new(0f, 0.02f, 0f), flatUv: new Vector2(0.5f, 0.06f))
            .Add(MeshBuilder.Sphere(0.05f, Seg(20), Seg(14)), new(0f, 0.075f, 0.002f), Rotations.Yaw(180f), new Vector3(0.95f, 1.05f, 1f))
            .Build("head");
        Hair = BuildHair(Seg(16), Seg(10));
        Arm = new MeshKit()
            .Add(MeshBuilder.Capsule(0.017f, 0.2f, Seg(10), Seg(3)), new(0f, -0.09f, 0f))
            .Add(MeshBuilder.Sphere(0.02f, Seg(10), Seg(6)), new(0f, -ArmLength, 0.004f))
            .Build("arm");
        Thigh = new MeshKit().Add(MeshBuilder.Capsule(0.023f, 0.16f, Seg(10), Seg(3)), new(0f, -0.065f, 0f)).Build("thigh");
        Shin = new MeshKit().Add(MeshBuilder.Capsule(0.019f, 0.15f, Seg(10), Seg(3)), new(0f, -0.07f, 0f)).Build("shin");
        Boot = new MeshKit()
            .Add(MeshBuilder.Box(new(0.034f, 0.024f, 0.07f)), new(0f, -0.153f, 0.014f))
            .Add(MeshBuilder.Sphere(0.017f, Seg(10), Seg(6)), new(0f, -0.152f, 0.047f), scale: new Vector3(1f, 0.7f, 1f))
            .Build("boot");
        Armband = new MeshKit().Add(MeshBuilder.Cylinder(0.0205f, 0.016f, Seg(12)), new(0f, -0.035f, 0f)).Build("armband");
        Glove = new MeshKit().Add(MeshBuilder.Sphere(0.026f, Seg(10), Seg(6)), new(0f, -ArmLength, 0.006f), scale: new Vector3(1f, 1.15f, 0.8f)).Build("glove");
    }

    // The coarse twin has about half the segments and rings of each round shape.
    int Seg(int full) => coarse ? Math.Max(full <= 3 ? 1 : 4, (full + 1) / 2) : full;

    static void Link(Mesh full, Mesh lowDetail, float belowPixels)
    {
        full.LowDetail = lowDetail;
        full.LowDetailBelowPixels = belowPixels;
    }

    /// <summary>Bone pivots relative to their parents.</summary>
    public static readonly Vector3 HipsPivot = new(0f, 0.30f, 0f), NeckPivot = new(0f, 0.19f, 0f);
    public static readonly Vector3 ShoulderL = new(-0.085f, 0.175f, 0f), ShoulderR = new(0.085f, 0.175f, 0f);
    public static readonly Vector3 HipL = new(-0.038f, 0f, 0f), HipR = new(0.038f, 0f, 0f), Knee = new(0f, -0.135f, 0f);
    /// <summary>Arm length from shoulder to the hand's centre.</summary>
    public const float ArmLength = 0.19f;

    /// <summary>Shirt and shorts: submesh 0 the shorts, submesh 1 the shirt (the kit materials' order).</summary>
    public Mesh Shirt { get; } = BuildShirt();
    public Mesh Collar { get; }
    /// <summary>Side panels of the shirt: the part whose colour is drawn at random.</summary>
    public Mesh Trim { get; } = new MeshKit()
        .Add(MeshBuilder.Box(new(0.008f, 0.15f, 0.05f)), new(0.0745f, 0.1f, 0f), Rotations.Euler(0f, 0f, 3.2f))
        .Add(MeshBuilder.Box(new(0.008f, 0.15f, 0.05f)), new(-0.0745f, 0.1f, 0f), Rotations.Euler(0f, 0f, -3.2f))
        .Build("trim");
    public Mesh Head { get; }
    /// <summary>Hair styles 1–4.</summary>
    public Mesh[] Hair { get; }
    public Mesh Arm { get; }
    public Mesh Thigh { get; }
    public Mesh Shin { get; }
    public Mesh Boot { get; }
    public Mesh Armband { get; }
    public Mesh Glove { get; }
    public Mesh FlagStick { get; } = new MeshKit().Add(MeshBuilder.Cylinder(0.0035f, 0.13f, 6), new(0f, -0.25f, 0.01f)).Build("flag stick");
    public Mesh FlagCloth { get; } = new MeshKit().Add(MeshBuilder.Box(new(0.003f, 0.05f, 0.065f)), new(0f, -0.285f, 0.045f)).Build("flag cloth");
    /// <summary>The diamond over the active player.</summary>
    public Mesh Marker { get; } = new MeshKit().Add(MeshBuilder.Sphere(0.025f, 4, 2), Vector3.Zero, scale: new Vector3(1f, 1.6f, 1f)).Build("marker");
    /// <summary>A flat arrow on the ground along +z, 0.8 long.</summary>
    public Mesh Arrow { get; } = BuildArrow();
    public Mesh StaminaBar { get; } = MeshBuilder.Box(new(0.12f, 0.012f, 0.012f));

    static Mesh BuildShirt()
    {
        var kit = new MeshKit();
        var shorts = new BlockUvs(KitLayout.ShortsFront, KitLayout.ShortsPlain, KitLayout.ShortsPlain, KitLayout.ShortsPlain);
        kit.Block(-0.085f, 0.015f, new(0.07f, 0.041f), new(0.072f, 0.043f), shorts, subMesh: 0);
        var shirt = new BlockUvs(KitLayout.Chest, KitLayout.Back, KitLayout.ShirtPlain, KitLayout.ShirtPlain);
        kit.Block(0.005f, 0.185f, new(0.066f, 0.039f), new(0.077f, 0.041f), shirt, subMesh: 1, withBottom: false);
        // Short sleeves as caps over the shoulders; the arms swing below them.
        var plain = new BlockUvs(KitLayout.ShirtPlain, KitLayout.ShirtPlain, KitLayout.ShirtPlain, KitLayout.ShirtPlain);
        foreach (float side in new[] { -1f, 1f })
        {
            var cap = new MeshKit().Block(-0.03f, 0.02f, new(0.021f, 0.024f), new(0.02f, 0.024f), plain, 0).Build("cap");
            kit.Add(cap, new(side * 0.086f, 0.165f, 0f), Rotations.Euler(0f, 0f, side * 8f), subMesh: 1);
        }
        return kit.Build("shirt");
    }

    static Mesh[] BuildHair(int segments, int rings)
    {
        var sphere = MeshBuilder.Sphere(1f, segments, rings);
        var crop = new MeshKit().Add(sphere, new(0f, 0.09f, -0.004f), scale: new(0.051f, 0.037f, 0.054f)).Build("kieu1");
        var longHair = new MeshKit()
            .Add(sphere, new(0f, 0.09f, -0.006f), scale: new(0.054f, 0.04f, 0.056f))
            .Add(MeshBuilder.Box(new(0.09f, 0.07f, 0.03f)), new(0f, 0.065f, -0.036f))
            .Build("kieu2");
        var curls = new MeshKit().Add(sphere, new(0f, 0.092f, -0.008f), scale: new(0.064f, 0.052f, 0.064f)).Build("kieu3");
        var bun = new MeshKit()
            .Add(sphere, new(0f, 0.09f, -0.004f), scale: new(0.051f, 0.036f, 0.054f))
            .Add(sphere, new(0f, 0.1f, -0.058f), scale: new(0.022f, 0.022f, 0.022f))
            .Build("kieu4");
        return new[] { crop, longHair, curls, bun };
    }

    static Mesh BuildArrow()
    {
        var kit = new MeshKit().Add(MeshBuilder.Plane(0.03f, 0.62f), new(0f, 0.004f, 0.31f));
        var head = MeshBuilder.FromVertices(
            new[] { new Vector3(-0.06f, 0.004f, 0.62f), new Vector3(0.06f, 0.004f, 0.62f), new Vector3(0f, 0.004f, 0.8f) },
            new[] { Vector2.Zero, Vector2.UnitX, Vector2.One }, new[] { 0, 2, 1 });
        return kit.Add(head, Vector3.Zero).Build("arrow");
    }
}
