using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

/// <summary>
/// One goal: posts and crossbar (solid), the drawn net that bulges, the invisible solid side,
/// back and roof walls that let the ball into the goal only through the mouth, and the goal
/// trigger, which the whole ball has crossed the line by when it touches it.
/// </summary>
public static class GoalBuilder
{
    /// <summary>Spacing of the net's points, in metres.</summary>
    public const float NetCellMetres = 0.06f;

    /// <summary>Builds the goal at the +x end (<paramref name="sign"/> 1) or the −x end (−1).</summary>
    public static GameObject Build(Engine engine, PitchGeometry g, int sign, Material frame, Material netMaterial)
    {
        var goal = engine.CreateObject(sign > 0 ? "goal +x" : "goal -x");
        float t = g.FrameThickness, lineX = g.GoalLineX + t / 2f, barY = g.CrossbarUnderside + t / 2f, postZ = g.PostInnerZ + t / 2f;

        // Round, as a real frame is: a flat top would hold a ball that lands on it, out of every player's reach.
        float postHeight = barY + t / 2f;
        Round(engine, goal, "post +z", new Vector3(sign * lineX, postHeight / 2f, postZ), t / 2f, postHeight, axis: 1, frame);
        Round(engine, goal, "post -z", new Vector3(sign * lineX, postHeight / 2f, -postZ), t / 2f, postHeight, axis: 1, frame);
        Round(engine, goal, "crossbar", new Vector3(sign * lineX, barY, 0f), t / 2f, 2f * (postZ + t / 2f), axis: 2, frame);
        // Thin back stanchions, drawn only.
        float backX = g.NetBackX;
        Drawn(engine, goal, "stanchion +z", new Vector3(sign * backX, g.NetRoofBackHeight / 2f, g.PostInnerZ), new Vector3(0.015f, g.NetRoofBackHeight, 0.015f), frame);
        Drawn(engine, goal, "stanchion -z", new Vector3(sign * backX, g.NetRoofBackHeight / 2f, -g.PostInnerZ), new Vector3(0.015f, g.NetRoofBackHeight, 0.015f), frame);

        BuildNet(engine, goal, g, sign, netMaterial);

        float w = g.WallThickness, front = g.GoalLineX, back = g.WallBackX + w;
        Wall(goal, new Vector3(sign * (front + back) / 2f, (g.WallRoofY + w) / 2f, g.WallSideZ + w / 2f), new Vector3(back - front, g.WallRoofY + w, w));
        Wall(goal, new Vector3(sign * (front + back) / 2f, (g.WallRoofY + w) / 2f, -(g.WallSideZ + w / 2f)), new Vector3(back - front, g.WallRoofY + w, w));
        Wall(goal, new Vector3(sign * (g.WallBackX + w / 2f), (g.WallRoofY + w) / 2f, 0f), new Vector3(w, g.WallRoofY + w, 2f * (g.WallSideZ + w)));
        float roofFront = g.GoalLineX + t;
        Wall(goal, new Vector3(sign * (roofFront + back) / 2f, g.WallRoofY + w / 2f, 0f), new Vector3(back - roofFront, w, 2f * (g.WallSideZ + w)));

        var trigger = engine.CreateObject(sign > 0 ? "goal trigger +x" : "goal trigger -x", goal.Transform);
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(sign * (g.GoalTriggerInnerX + g.GoalTriggerOuterX) / 2f, g.GoalTriggerHeight / 2f, 0f);
        box.Size = new Vector3(g.GoalTriggerOuterX - g.GoalTriggerInnerX, g.GoalTriggerHeight, 2f * g.GoalTriggerHalfWidthZ);
        trigger.AddComponent<checkGoal>().BenT = sign < 0;
        return goal;
    }

    /// <summary>A solid round bar along local y (<paramref name="axis"/> 1) or z (2), <paramref name="length"/> long.</summary>
    static void Round(Engine engine, GameObject goal, string name, Vector3 centre, float radius, float length, int axis, Material material)
    {
        var part = engine.CreateObject(name, goal.Transform);
        part.Transform.LocalPosition = centre;
        var look = part.AddComponent<MeshRenderer>();
        look.Mesh = MeshBuilder.Cylinder(radius, length);
        look.Materials.Add(material);
        if (axis == 2) part.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // The collider's ends are rounded: where bar and post meet, each end lies inside the other.
        var solid = part.AddComponent<CapsuleCollider>();
        solid.Radius = radius;
        solid.Height = length;
        solid.Direction = 1;
    }

    static GameObject Drawn(Engine engine, GameObject goal, string name, Vector3 centre, Vector3 size, Material material)
    {
        var part = engine.CreateObject(name, goal.Transform);
        part.Transform.LocalPosition = centre;
        var look = part.AddComponent<MeshRenderer>();
        look.Mesh = MeshBuilder.Box(size);
        look.Materials.Add(material);
        return part;
    }

    static void Wall(GameObject goal, Vector3 centre, Vector3 size)
    {
        var wall = goal.AddComponent<BoxCollider>();
        wall.Center = centre;
        wall.Size = size;
    }

    // Roof, back and both sides as point grids; each point gives outwards.
    static void BuildNet(Engine engine, GameObject goal, PitchGeometry g, int sign, Material material)
    {
        var net = engine.CreateObject("net", goal.Transform);
        var points = new List<Vector3>();
        var gives = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        float front = g.GoalLineX + g.FrameThickness, back = g.NetBackX, mouth = g.PostInnerZ;
        float RoofAt(float x) => g.CrossbarUnderside + (g.NetRoofBackHeight - g.CrossbarUnderside) * (x - front) / (back - front);

        // A grid over (a, b) in [0, 1]²; place maps it onto the net, give is the outward direction.
        void Sheet(float lengthA, float lengthB, Func<float, float, Vector3> place, Vector3 give)
        {
            int na = Math.Max(1, (int)MathF.Ceiling(lengthA / NetCellMetres)), nb = Math.Max(1, (int)MathF.Ceiling(lengthB / NetCellMetres));
            int first = points.Count;
            for (int j = 0; j <= nb; j++)
                for (int i = 0; i <= na; i++)
                {
                    float a = i / (float)na, b = j / (float)nb;
                    var p = place(a, b);
                    points.Add(p with { X = sign * p.X });
                    gives.Add(give with { X = sign * give.X });
                    uvs.Add(new Vector2(a * lengthA / NetCellMetres, b * lengthB / NetCellMetres));
                }
            for (int j = 0; j < nb; j++)
                for (int i = 0; i < na; i++)
                {
                    int k = first + j * (na + 1) + i;
                    triangles.AddRange(new[] { k, k + na + 1, k + 1, k + 1, k + na + 1, k + na + 2 });
                }
        }

        float depth = back - front;
        Sheet(2f * mouth, g.NetRoofBackHeight, (a, b) => new Vector3(back, b * g.NetRoofBackHeight, -mouth + a * 2f * mouth), Vector3.UnitX);
        Sheet(depth, 2f * mouth, (a, b) => { float x = front + a * depth; return new Vector3(x, RoofAt(x), -mouth + b * 2f * mouth); }, Vector3.UnitY);
        foreach (float side in new[] { 1f, -1f })
            Sheet(depth, g.CrossbarUnderside, (a, b) => { float x = front + a * depth; return new Vector3(x, b * RoofAt(x), side * mouth); }, new Vector3(0f, 0f, side));

        var mesh = MeshBuilder.FromVertices(points.ToArray(), uvs.ToArray(), triangles.ToArray(), name: "net");
        var look = net.AddComponent<MeshRenderer>();
        look.Mesh = mesh;
        look.Materials.Add(material);
        net.AddComponent<LuoiBall>();
        var cloth = net.AddComponent<NetCloth>();
        cloth.RestPoints = points.ToArray();
        cloth.GiveDirections = gives.ToArray();
    }

    /// <summary>A see-through net material: white cords on a clear cell, repeated per net cell.</summary>
    public static Material NetMaterial()
    {
        const int n = 16;
        var t = new Texture2D(n, n, "net cords");
        var cord = new Color(0.96f, 0.96f, 0.96f, 0.95f).ToColor32();
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++) t.SetPixel32(x, y, x < 2 || y < 2 ? cord : Color32.Clear);
        t.WrapMode = TextureWrapMode.Repeat;
        t.Apply();
        return new Material("net") { MainTexture = t, Transparent = true, DoubleSided = true };
    }
}
