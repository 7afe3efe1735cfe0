using System.Numerics;
using Goalmouth.Game.players.Bodies;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.scenes.Club;

/// <summary>
/// The pickers' kit preview: a shirt and shorts with three material slots (0 a plain part, the
/// collar and side panels; 1 the shorts; 2 the shirt) turning slowly, drawn by a camera that
/// frames the window so that one world unit is one layout pixel at depth 0. A preview placed
/// under a screen element therefore shows where the element is.
/// </summary>
public static class KitPreview
{
    /// <summary>Model units to layout pixels.</summary>
    public const float Scale = 800f;

    /// <summary>The preview mesh: submesh 0 the plain part, 1 the shorts, 2 the shirt.</summary>
    public static Mesh BuildMesh()
    {
        var parts = new CharacterMeshes();
        var kit = new MeshKit();
        kit.Add(parts.Trim, Vector3.Zero, subMesh: 0);
        kit.Add(parts.Collar, Vector3.Zero, subMesh: 0);
        var shorts = new BlockUvs(KitLayout.ShortsFront, KitLayout.ShortsPlain, KitLayout.ShortsPlain, KitLayout.ShortsPlain);
        kit.Block(-0.085f, 0.015f, new(0.07f, 0.041f), new(0.072f, 0.043f), shorts, subMesh: 1);
        var shirt = new BlockUvs(KitLayout.Chest, KitLayout.Back, KitLayout.ShirtPlain, KitLayout.ShirtPlain);
        kit.Block(0.005f, 0.185f, new(0.066f, 0.039f), new(0.077f, 0.041f), shirt, subMesh: 2, withBottom: false);
        return kit.Build("kit preview");
    }

    /// <summary>
    /// A preview under <paramref name="parent"/>: an element centred on it, <paramref name="lift"/>
    /// pixels off its centre, holding the turning mesh; hidden until a club is chosen.
    /// </summary>
    public static GameObject Add(Engine engine, GameObject parent, Mesh mesh, string name, float lift)
    {
        var holder = engine.CreateObject(name, parent.Transform).AddComponent<RectTransform>();
        holder.SetLayout(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(1f), new Vector2(0f, lift));
        var shirt = engine.CreateObject("shirt", holder.Transform);
        shirt.Transform.LocalPosition = new Vector3(0f, -0.05f * Scale, 0f);
        shirt.Transform.LocalScale = new Vector3(Scale);
        var renderer = shirt.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = [new Material("plain"), new Material("shorts"), new Material("shirt")];
        shirt.AddComponent<Turntable>();
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }

    /// <summary>The camera and light of a screen with previews.</summary>
    public static void AddCamera(Engine engine, Color background)
    {
        var camera = engine.CreateObject("preview camera");
        camera.Tag = Engine.MainCameraTag;
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfViewDegrees = 40f;
        lens.NearClip = 10f;
        lens.FarClip = 5000f;
        lens.ClearColor = background;
        camera.AddComponent<PixelFrame>();
        var light = engine.CreateObject("preview light");
        light.Transform.Rotation = Rotations.Euler(30f, 20f, 0f);
        light.AddComponent<DirectionalLight>().Intensity = 1f;
    }

    /// <summary>Keeps the camera framing the window pixel for pixel at depth 0.</summary>
    public sealed class PixelFrame : Behaviour
    {
        /// <inheritdoc/>
        protected override void LateUpdate()
        {
            var lens = GetComponent<Camera>();
            if (lens == null) return;
            float halfHeight = Engine.ScreenHeight / 2f;
            float distance = halfHeight / MathF.Tan(lens.FieldOfViewDegrees * MathF.PI / 360f);
            Transform.Position = new Vector3(Engine.ScreenWidth / 2f, halfHeight, -distance);
            Transform.Rotation = Quaternion.Identity;
        }
    }

    /// <summary>Turns the preview about its upright axis, so both the chest and the back show.</summary>
    public sealed class Turntable : Behaviour
    {
        /// <summary>Degrees per second.</summary>
        public float degreesPerSecond = 45f;

        float yaw = 180f;

        /// <inheritdoc/>
        protected override void Update()
        {
            yaw = (yaw + degreesPerSecond * Time.DeltaSeconds) % 360f;
            Transform.LocalRotation = Rotations.Yaw(yaw);
        }
    }
}
