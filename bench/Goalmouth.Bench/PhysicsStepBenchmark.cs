using System.Numerics;
using BenchmarkDotNet.Attributes;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Physics;

namespace Goalmouth.Bench;

/// <summary>
/// One physics step of a match-sized scene: 25 bodies (22 players, 2 keepers' worth of players and
/// the ball) and 200 colliders, about 150 of them triggers, on a 33 × 21 m pitch. With
/// <see cref="MatchExtras"/> the scene also holds what a real match has besides: the substitutes'
/// bodies on inactive objects (about as many colliders again) and zone behaviours that listen for
/// trigger enters only, while their zones stay in the ground and other volumes step after step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    /// <summary>Adds the inactive substitutes and the zones' enter listeners.</summary>
    [Params(false, true)]
    public bool MatchExtras { get; set; }

    Engine engine = null!;
    Rigidbody ball = null!;
    readonly List<Rigidbody> players = new();
    int step;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine();
        var random = new Random(7);
        int colliders = 0, triggers = 0;

        var ground = engine.CreateObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 40f);
        colliders++;

        // Goal frames: posts, bar and invisible net walls at both ends.
        foreach (float side in new[] { -1f, 1f })
        {
            foreach (float z in new[] { -1.16f, 1.16f }) Box($"post{side}{z}", new Vector3(side * 16.42f, 0.38f, z), new Vector3(0.04f, 0.76f, 0.04f));
            Box("bar", new Vector3(side * 16.42f, 0.78f, 0), new Vector3(0.04f, 0.04f, 2.36f));
            Box("back", new Vector3(side * 17.01f, 0.4f, 0), new Vector3(0.02f, 0.8f, 2.3f));
            foreach (float z in new[] { -1.15f, 1.15f }) Box("side", new Vector3(side * 16.7f, 0.4f, z), new Vector3(0.6f, 0.8f, 0.02f));
            Box("roof", new Vector3(side * 16.7f, 0.8f, 0), new Vector3(0.6f, 0.02f, 2.3f));
            Trigger("goal", new Vector3(side * 16.71f, 0.37f, 0), new Vector3(0.48f, 0.74f, 2.2f));
            Trigger("goal line", new Vector3(side * 20.2f, 5f, 8f), new Vector3(7.5f, 10f, 14f));
            Trigger("goal line", new Vector3(side * 20.2f, 5f, -8f), new Vector3(7.5f, 10f, 14f));
            Trigger("touch line", new Vector3(0, 5f, side * 13.1f), new Vector3(32.9f, 10f, 4.8f));
            Box("boards", new Vector3(side * 18.5f, 0.15f, 0), new Vector3(0.1f, 0.3f, 26f));
            Box("boards", new Vector3(0, 0.15f, side * 12.6f), new Vector3(37f, 0.3f, 0.1f));
            colliders += 13;
            triggers += 4;
        }

        var ballObject = engine.CreateObject("ball");
        ballObject.Tag = "ball";
        ballObject.Transform.Position = new Vector3(0, 0.035f, 0);
        ballObject.AddComponent<SphereCollider>().Radius = 0.035f;
        ball = ballObject.AddComponent<Rigidbody>();
        ball.Mass = 0.45f;
        ball.Restitution = 0.6f;
        ball.LinearDamping = 0.3f;
        colliders++;

        // 24 players: a solid capsule and five trigger zones each (foot, pick-up, head, tackle, body).
        for (int i = 0; i < 24; i++)
        {
            var player = engine.CreateObject($"player{i}");
            player.Layer = i < 12 ? 8 : 9;
            player.Transform.Position = new Vector3(random.NextSingle() * 30f - 15f, 0f, random.NextSingle() * 19f - 9.5f);
            var capsule = player.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.08f;
            capsule.Height = 0.58f;
            capsule.Center = new Vector3(0, 0.29f, 0);
            var body = player.AddComponent<Rigidbody>();
            body.Mass = 70f;
            body.FreezeRotation = true;
            body.LinearDamping = 2f;
            players.Add(body);
            var model = engine.CreateObject("model", player.Transform);
            Zone(model, "foot", new Vector3(0, 0.05f, 0.12f), 0.06f);
            Zone(model, "hold", new Vector3(0, 0.05f, 0.1f), 0.08f);
            Zone(model, "head", new Vector3(0, 0.53f, 0), 0.13f);
            Zone(model, "tackle", new Vector3(0, 0.1f, 0.2f), 0.1f);
            Zone(player, "keeper", new Vector3(0, 0.3f, 0), i % 12 == 0 ? 2f : 0.3f);
            colliders += 6;
            triggers += 5;
        }
        if (MatchExtras)
        {
            // Substitutes: whole player bodies on inactive objects, beside the pitch.
            for (int i = 0; i < 16; i++)
            {
                var sub = engine.CreateObject($"sub{i}");
                sub.Transform.Position = new Vector3(-8f + i, 0f, 14f);
                var capsule = sub.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.08f;
                capsule.Height = 0.58f;
                capsule.Center = new Vector3(0, 0.29f, 0);
                sub.AddComponent<Rigidbody>().FreezeRotation = true;
                var model = engine.CreateObject("model", sub.Transform);
                Zone(model, "foot", new Vector3(0, 0.05f, 0.12f), 0.06f);
                Zone(model, "hold", new Vector3(0, 0.05f, 0.1f), 0.08f);
                Zone(model, "head", new Vector3(0, 0.53f, 0), 0.13f);
                Zone(model, "tackle", new Vector3(0, 0.1f, 0.2f), 0.1f);
                Zone(sub, "keeper", new Vector3(0, 0.3f, 0), 0.3f);
                sub.SetActive(false);
            }
        }

        // Markers and small volumes fill up to 200 colliders.
        while (colliders < 200)
        {
            bool trigger = triggers < 150;
            var position = new Vector3(random.NextSingle() * 30f - 15f, 0.1f, random.NextSingle() * 19f - 9.5f);
            if (trigger) { Trigger("marker", position, new Vector3(0.3f)); triggers++; }
            else Box("marker", position + new Vector3(0, 3f, 0), new Vector3(0.3f));
            colliders++;
        }

        for (int i = 0; i < 50; i++) Step();
    }

    void Box(string name, Vector3 position, Vector3 size)
    {
        var box = engine.CreateObject(name);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = size;
    }

    void Trigger(string name, Vector3 position, Vector3 size)
    {
        var box = engine.CreateObject(name);
        box.Transform.Position = position;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = true;
    }

    void Zone(Platform.Scene.GameObject parent, string name, Vector3 local, float radius)
    {
        var zone = engine.CreateObject(name, parent.Transform);
        zone.Transform.LocalPosition = local;
        var sphere = zone.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = true;
        if (MatchExtras) zone.AddComponent<EnterCounter>();
    }

    /// <summary>A zone behaviour that, like the game's, reacts to a contact's first step only.</summary>
    sealed class EnterCounter : Platform.Scene.Behaviour
    {
        public int Enters;
        protected internal override void OnTriggerEnter(Collider other) => Enters++;
    }

    /// <summary>Players run in circles, the ball is struck every second.</summary>
    [Benchmark]
    public void Step()
    {
        step++;
        for (int i = 0; i < players.Count; i++)
        {
            float a = step * 0.02f + i;
            var v = players[i].Velocity;
            players[i].Velocity = new Vector3(MathF.Cos(a) * 3f, v.Y, MathF.Sin(a) * 3f);
        }
        if (step % 50 == 0) ball.Velocity = new Vector3(MathF.Cos(step) * 20f, 3f, MathF.Sin(step) * 20f);
        engine.Physics.Step(0.02f);
    }
}
