using System.Numerics;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

/// <summary>The ground: mown grass with the painted markings, corner flags and advertising boards.</summary>
public static class PitchBuilder
{
    /// <summary>Texels of the grass picture along x; across z follows the grass's proportions.</summary>
    public const int GrassTexels = 1400;

    /// <summary>Builds the ground under one root object.</summary>
    public static GameObject Build(Engine engine, PitchGeometry g, Material grass)
    {
        var ground = engine.CreateObject("pitch");
        var look = ground.AddComponent<MeshRenderer>();
        look.Mesh = MeshBuilder.Plane(2f * g.GrassHalfLength, 2f * g.GrassHalfWidth);
        look.Materials.Add(grass);
        // The solid ground: its top is the pitch surface, and it reaches past the ball's clamp.
        var floor = ground.AddComponent<Platform.Physics.BoxCollider>();
        floor.Center = new Vector3(0f, -0.5f, 0f);
        floor.Size = new Vector3(2f * g.GrassHalfLength, 1f, 2f * g.GrassHalfWidth);

        var pole = new Material("flag pole") { Color = new Color(0.95f, 0.95f, 0.9f) };
        var flag = new Material("corner flag") { Color = new Color(0.95f, 0.75f, 0.1f), DoubleSided = true };
        foreach (float sx in new[] { 1f, -1f })
            foreach (float sz in new[] { 1f, -1f })
            {
                var corner = engine.CreateObject("corner flag", ground.Transform);
                corner.Transform.LocalPosition = new Vector3(sx * g.GoalLineX, 0f, sz * g.TouchLineZ);
                var stick = engine.CreateObject("pole", corner.Transform);
                stick.Transform.LocalPosition = new Vector3(0f, g.CornerFlagHeight / 2f, 0f);
                var stickLook = stick.AddComponent<MeshRenderer>();
                stickLook.Mesh = MeshBuilder.Box(new Vector3(0.012f, g.CornerFlagHeight, 0.012f));
                stickLook.Materials.Add(pole);
                var cloth = engine.CreateObject("flag", corner.Transform);
                cloth.Transform.LocalPosition = new Vector3(0f, g.CornerFlagHeight - 0.04f, sz * -0.05f);
                var clothLook = cloth.AddComponent<MeshRenderer>();
                clothLook.Mesh = MeshBuilder.Box(new Vector3(0.004f, 0.07f, 0.1f));
                clothLook.Materials.Add(flag);
            }

        AdvertisingBoards.Build(engine, ground, g);
        return ground;
    }

    /// <summary>The grass picture: mown stripes and the white markings, with soft line edges.</summary>
    public static Material GrassMaterial(PitchGeometry g)
    {
        int width = GrassTexels, height = (int)MathF.Round(GrassTexels * g.GrassHalfWidth / g.GrassHalfLength);
        var texture = new Texture2D(width, height, "pitch");
        var dark = new Color(0.16f, 0.42f, 0.16f);
        var light = new Color(0.2f, 0.5f, 0.19f);
        var paint = new Color(0.95f, 0.96f, 0.94f);
        float texel = 2f * g.GrassHalfLength / width;
        float stripe = 2f * g.GoalLineX / 12f;
        var pixels = texture.RawPixels;
        // A million texels is a noticeable part of the match's start: the rows are painted side by side.
        Parallel.For(0, height, y =>
        {
            float z = ((y + 0.5f) / height - 0.5f) * 2f * g.GrassHalfWidth;
            for (int px = 0; px < width; px++)
            {
                float x = ((px + 0.5f) / width - 0.5f) * 2f * g.GrassHalfLength;
                var grass = ((int)MathF.Floor(x / stripe) & 1) == 0 ? dark : light;
                float coverage = Math.Clamp((g.LineWidth / 2f - LineDistance(g, x, z)) / texel + 0.5f, 0f, 1f);
                pixels[y * width + px] = Color.Lerp(grass, paint, coverage).ToColor32();
            }
        });
        texture.Apply();
        return new Material("grass") { MainTexture = texture };
    }

    /// <summary>Distance from a point of the ground to the nearest painted line, in metres.</summary>
    public static float LineDistance(PitchGeometry g, float x, float z)
    {
        float ax = MathF.Abs(x), az = MathF.Abs(z), goalX = g.GoalLineX, touchZ = g.TouchLineZ;
        float d = float.MaxValue;
        d = MathF.Min(d, Segment(ax, az, goalX, 0f, goalX, touchZ));
        d = MathF.Min(d, Segment(ax, az, 0f, touchZ, goalX, touchZ));
        d = MathF.Min(d, Segment(ax, az, 0f, 0f, 0f, touchZ));
        d = MathF.Min(d, MathF.Abs(MathF.Sqrt(x * x + z * z) - g.CircleRadius));
        d = MathF.Min(d, Segment(ax, az, g.PenaltyAreaX, 0f, g.PenaltyAreaX, g.PenaltyAreaHalfWidthZ));
        d = MathF.Min(d, Segment(ax, az, g.PenaltyAreaX, g.PenaltyAreaHalfWidthZ, goalX, g.PenaltyAreaHalfWidthZ));
        d = MathF.Min(d, Segment(ax, az, g.GoalAreaX, 0f, g.GoalAreaX, g.GoalAreaHalfWidthZ));
        d = MathF.Min(d, Segment(ax, az, g.GoalAreaX, g.GoalAreaHalfWidthZ, goalX, g.GoalAreaHalfWidthZ));
        // The penalty arc is the part of the spot's circle outside the area.
        float spot = MathF.Sqrt((ax - g.PenaltySpotX) * (ax - g.PenaltySpotX) + az * az);
        if (ax < g.PenaltyAreaX) d = MathF.Min(d, MathF.Abs(spot - g.CircleRadius));
        // Corner arcs, inside the pitch only.
        float corner = MathF.Sqrt((ax - goalX) * (ax - goalX) + (az - touchZ) * (az - touchZ));
        if (ax <= goalX && az <= touchZ) d = MathF.Min(d, MathF.Abs(corner - g.CornerArcRadius));
        // The spots' paint reaches half a line width beyond this distance.
        float spotCore = MathF.Max(0f, g.SpotRadius - g.LineWidth / 2f);
        d = MathF.Min(d, MathF.Max(0f, MathF.Sqrt(x * x + z * z) - spotCore));
        d = MathF.Min(d, MathF.Max(0f, spot - spotCore));
        return d;
    }

    static float Segment(float px, float pz, float ax, float az, float bx, float bz)
    {
        float dx = bx - ax, dz = bz - az;
        float t = Math.Clamp(((px - ax) * dx + (pz - az) * dz) / (dx * dx + dz * dz), 0f, 1f);
        float ex = px - (ax + t * dx), ez = pz - (az + t * dz);
        return MathF.Sqrt(ex * ex + ez * ez);
    }
}
