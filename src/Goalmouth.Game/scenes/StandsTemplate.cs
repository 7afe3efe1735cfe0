using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

/// <summary>
/// The stands template <c>KD</c>, at the origin with no rotation. Besides the terraces it carries
/// the goal-line and touch-line trigger volumes: the match manager copies it after the side
/// copies exist, so the line behaviours' creation routines see the copies, not the templates.
/// Children: 0 the terraces, 1 the goal-line trigger at +x, 2 the one at −x, 3 the touch-line
/// trigger. A goal-line trigger holds its corner-flag markers (0 +z, 1 −z) and goal-kick spot (2).
/// </summary>
public static class StandsTemplate
{
    public static GameObject Build(Engine engine, PitchGeometry g)
    {
        var stands = engine.CreateTemplate("KD");
        BuildTerraces(engine, stands, g);
        var positive = GoalLineVolume(engine, stands, g, +1);
        var negative = GoalLineVolume(engine, stands, g, -1);
        var touch = TouchLineVolume(engine, stands, g);
        AttachLineBehaviours(positive, negative, touch);
        return stands;
    }

    /// <summary>
    /// Attach point of the out-of-play detection: the goal-line behaviour on each goal-line volume
    /// (with its end, corner-flag markers and goal-kick spot) and the touch-line behaviour on the
    /// touch-line volume. Their routines come with the out-of-play detection; the volumes and the
    /// editor values they read are here.
    /// </summary>
    public static void AttachLineBehaviours(GameObject goalLinePositiveX, GameObject goalLineNegativeX, GameObject touchLines)
    {
        foreach (var (volume, negativeEnd) in new[] { (goalLinePositiveX, false), (goalLineNegativeX, true) })
        {
            var line = volume.AddComponent<checkCorner>();
            line.BenT = negativeEnd;
            line.coT = volume.Transform.GetChild(0).GameObject;
            line.coD = volume.Transform.GetChild(1).GameObject;
            line.gkk = volume.Transform.GetChild(2).GameObject;
        }
        touchLines.AddComponent<checkThrow>();
    }

    // Beyond the goal line out past the ball clamp, except the goal box: two side boxes, the
    // roof above the goal and the back behind the net.
    static GameObject GoalLineVolume(Engine engine, GameObject stands, PitchGeometry g, int sign)
    {
        var volume = engine.CreateObject(sign > 0 ? "goal line +x" : "goal line -x", stands.Transform);
        float inner = g.GoalLineTriggerInnerX, outer = g.GoalLineTriggerOuterX, top = g.LineTriggerHeight;
        float box = g.GoalBoxHalfWidthZ, far = g.LineTriggerHalfWidthZ;
        Trigger(volume, sign, inner, outer, box, far, 0f, top);
        Trigger(volume, sign, inner, outer, -far, -box, 0f, top);
        Trigger(volume, sign, inner, outer, -box, box, g.GoalBoxRoofY, top);
        Trigger(volume, sign, g.GoalBoxBackX, outer, -box, box, 0f, g.GoalBoxRoofY);

        Marker(engine, volume, "coT", new Vector3(sign * g.CornerMarker.X, 0f, g.CornerMarker.Z));
        Marker(engine, volume, "coD", new Vector3(sign * g.CornerMarker.X, 0f, -g.CornerMarker.Z));
        Marker(engine, volume, "gkk", new Vector3(sign * g.GoalKickSpot.X, 0f, g.GoalKickSpot.Z));
        return volume;
    }

    // Beyond both touch lines out past the ball clamp, within the goal lines.
    static GameObject TouchLineVolume(Engine engine, GameObject stands, PitchGeometry g)
    {
        var volume = engine.CreateObject("touch lines", stands.Transform);
        float x = g.TouchTriggerHalfLengthX;
        Trigger(volume, 1, -x, x, g.TouchTriggerInnerZ, g.LineTriggerHalfWidthZ, 0f, g.LineTriggerHeight);
        Trigger(volume, 1, -x, x, -g.LineTriggerHalfWidthZ, -g.TouchTriggerInnerZ, 0f, g.LineTriggerHeight);
        return volume;
    }

    // A trigger box between two x (mirrored by sign), two z and two heights.
    static void Trigger(GameObject volume, int sign, float x0, float x1, float z0, float z1, float y0, float y1)
    {
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(sign * (x0 + x1) / 2f, (y0 + y1) / 2f, (z0 + z1) / 2f);
        box.Size = new Vector3(MathF.Abs(x1 - x0), y1 - y0, MathF.Abs(z1 - z0));
    }

    static void Marker(Engine engine, GameObject parent, string name, Vector3 at)
    {
        var marker = engine.CreateObject(name, parent.Transform);
        marker.Transform.LocalPosition = at;
    }

    // Four stepped terraces round the ground, beyond the camera's opening sweep.
    static void BuildTerraces(Engine engine, GameObject stands, PitchGeometry g)
    {
        var terraces = engine.CreateObject("terraces", stands.Transform);
        var concrete = new Material("stand concrete") { Color = new Color(0.55f, 0.56f, 0.6f) };
        var crowd = new Material("crowd") { MainTexture = CrowdTexture(), MainTextureScale = new Vector2(6f, 1f) };
        var roof = new Material("stand roof") { Color = new Color(0.82f, 0.83f, 0.86f) };
        const int steps = 4;
        float stepDepth = g.StandDepth / steps, stepHeight = g.StandHeight / steps;
        float span = g.StandInner + g.StandDepth;
        for (int side = 0; side < 4; side++)
        {
            // 0 +z, 1 −z, 2 +x, 3 −x. Long sides span the whole ground, ends fit between them.
            bool alongX = side < 2;
            float sign = side % 2 == 0 ? 1f : -1f;
            float length = alongX ? 2f * span : 2f * g.StandInner;
            for (int k = 0; k < steps; k++)
            {
                float depthCentre = g.StandInner + stepDepth * (k + 0.5f);
                float height = stepHeight * (k + 1);
                var step = engine.CreateObject($"terrace {side}.{k}", terraces.Transform);
                step.Transform.LocalPosition = alongX ? new Vector3(0f, height / 2f, sign * depthCentre) : new Vector3(sign * depthCentre, height / 2f, 0f);
                var look = step.AddComponent<MeshRenderer>();
                look.Mesh = MeshBuilder.Box(alongX ? new Vector3(length, height, stepDepth) : new Vector3(stepDepth, height, length));
                look.Materials.Add(k % 2 == 0 ? crowd : concrete);
            }
            var cover = engine.CreateObject($"roof {side}", terraces.Transform);
            float roofCentre = g.StandInner + g.StandDepth * 0.6f;
            cover.Transform.LocalPosition = alongX ? new Vector3(0f, g.StandHeight + 2f, sign * roofCentre) : new Vector3(sign * roofCentre, g.StandHeight + 2f, 0f);
            var roofLook = cover.AddComponent<MeshRenderer>();
            roofLook.Mesh = MeshBuilder.Box(alongX ? new Vector3(length, 0.2f, g.StandDepth * 0.8f) : new Vector3(g.StandDepth * 0.8f, 0.2f, length));
            roofLook.Materials.Add(roof);
        }
    }

    // Specks of colour on dark seats: a crowd seen from afar.
    static Texture2D CrowdTexture()
    {
        const int w = 128, h = 32;
        var t = new Texture2D(w, h, "crowd");
        Color[] shirts = { new(0.85f, 0.15f, 0.15f), new(0.95f, 0.95f, 0.95f), new(0.15f, 0.3f, 0.8f), new(0.95f, 0.8f, 0.2f), new(0.2f, 0.2f, 0.22f) };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var seat = new Color(0.22f, 0.24f, 0.3f);
                uint hash = Scatter((uint)(x * 73856093) ^ (uint)(y * 19349663));
                t.SetPixel(x, y, hash % 3 == 0 ? seat : shirts[(hash / 3) % shirts.Length]);
            }
        t.WrapMode = TextureWrapMode.Repeat;
        t.FilterMode = TextureFilterMode.Point;
        t.Apply();
        return t;
    }

    // A fixed scatter for the picture (not a game draw: the crowd looks the same in every match).
    static uint Scatter(uint v)
    {
        v ^= v >> 16;
        v *= 0x7feb352d;
        v ^= v >> 15;
        v *= 0x846ca68b;
        return v ^ (v >> 16);
    }
}
