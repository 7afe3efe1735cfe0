using System.Numerics;
using Goalmouth.Game.content;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Audio;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

/// <summary>
/// The ball template <c>bong</c>: a small rigid sphere with no extra force (the kick formulas are
/// tuned for plain gravity), its own kick sound, child 0 the visible ball (spun and recorded by the
/// replay) and child 1 the hidden set-piece arrow <c>Aro</c> (0 its mesh, 1 its tip).
/// </summary>
public static class BallTemplate
{
    /// <summary>The designer's values of the ball.</summary>
    public sealed class Settings
    {
        public float Radius = 0.035f, Mass = 0.43f, Drag = 0.05f, AngularDrag = 2.5f, Bounce = 0.4f, Friction = 0.6f;
        /// <summary>Kept near zero: extra downward force shortens corners, crosses and goal kicks.</summary>
        public Vector3 ConstantForce = Vector3.Zero;
        public float ArrowLength = 0.6f;
    }

    public static GameObject Build(Engine engine, SoundBankSource? kickSound, Settings? settings = null)
    {
        var s = settings ?? new Settings();
        var ball = engine.CreateTemplate("bong");
        ball.Tag = MatchTags.Ball;
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = s.Mass;
        body.LinearDamping = s.Drag;
        body.AngularDamping = s.AngularDrag;
        body.Restitution = s.Bounce;
        body.Friction = s.Friction;
        body.ContinuousCollision = true;
        ball.AddComponent<SphereCollider>().Radius = s.Radius;
        ball.AddComponent<ConstantForce>().Force = s.ConstantForce;
        var audio = ball.AddComponent<AudioSource>();
        if (kickSound != null)
        {
            audio.Clip = kickSound.Clip;
            audio.Volume = kickSound.Volume;
            audio.Loop = kickSound.Loop;
            audio.PlayOnStart = kickSound.PlayOnStart;
        }

        var model = engine.CreateObject("ball model", ball.Transform);
        var look = model.AddComponent<MeshRenderer>();
        look.Mesh = MeshBuilder.Sphere(s.Radius, 20, 14);
        look.Materials.Add(new Material("ball") { MainTexture = Panels() });

        var arrow = engine.CreateObject("Aro", ball.Transform);
        var shaft = engine.CreateObject("mesh", arrow.Transform);
        shaft.Transform.LocalPosition = new Vector3(0f, 0.002f, s.ArrowLength / 2f);
        var shaftLook = shaft.AddComponent<MeshRenderer>();
        shaftLook.Mesh = MeshBuilder.Box(new Vector3(0.03f, 0.004f, s.ArrowLength));
        shaftLook.Materials.Add(new Material("arrow") { Color = new Color(1f, 1f, 1f, 0.85f), Transparent = true });
        var tip = engine.CreateObject("tip", arrow.Transform);
        tip.Transform.LocalPosition = new Vector3(0f, 0f, s.ArrowLength);
        arrow.SetActive(false);

        var ballBehaviour = ball.AddComponent<Bongg>();
        ballBehaviour.Aro = arrow;
        var recorder = ball.AddComponent<Recorder>();
        recorder.Rotati = model;
        recorder.animsyon = null;
        // The goal replay ends on a still picture until it is skipped or the match continues.
        recorder.dungGame = true;
        return ball;
    }

    // White with dark patches, so a rolling ball is seen to spin.
    static Texture2D Panels()
    {
        const int w = 64, h = 32;
        var t = new Texture2D(w, h, "ball panels");
        var dark = new Color(0.12f, 0.12f, 0.14f).ToColor32();
        var white = new Color(0.97f, 0.97f, 0.97f).ToColor32();
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int cx = (x / 16) * 16 + 8 + ((y / 16) % 2) * 8, cy = (y / 16) * 16 + 8;
                float dx = x - (cx % w), dy = y - cy;
                t.SetPixel32(x, y, dx * dx + dy * dy < 20f ? dark : white);
            }
        t.WrapMode = TextureWrapMode.Repeat;
        t.Apply();
        return t;
    }
}
