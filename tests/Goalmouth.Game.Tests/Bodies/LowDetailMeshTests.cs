using Goalmouth.Game.players.Bodies;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.Tests.Bodies;

/// <summary>The coarse twins of the round body parts stand in for them at a distance without changing the shape or the dressing.</summary>
public class LowDetailMeshTests
{
    static IEnumerable<Mesh> RoundParts(CharacterMeshes m) => new[] { m.Collar, m.Head, m.Arm, m.Thigh, m.Shin, m.Boot, m.Armband, m.Glove }.Concat(m.Hair);

    [Fact]
    public void Every_round_part_has_a_coarser_twin_of_the_same_size_and_submeshes()
    {
        var meshes = new CharacterMeshes(lowDetailBelowPixels: 24f);
        foreach (var full in RoundParts(meshes))
        {
            var coarse = full.LowDetail;
            Assert.True(coarse != null, $"{full.Name} has no coarse twin");
            Assert.Equal(24f, full.LowDetailBelowPixels);
            Assert.Equal(full.SubMeshCount, coarse!.SubMeshCount);
            Assert.True(coarse.TriangleCount * 2 <= full.TriangleCount + 24, $"{full.Name}: {coarse.TriangleCount} of {full.TriangleCount} triangles");
            var (min, max) = full.Bounds;
            var (cmin, cmax) = coarse.Bounds;
            // Coarse rings cut a little off the round silhouette, never more than a fifth of its size.
            float size = (max - min).Length();
            Assert.True((cmin - min).Length() < size / 5f && (cmax - max).Length() < size / 5f, $"{full.Name}: bounds {cmin}–{cmax} against {min}–{max}");
            Assert.Equal(full.Uvs.Length > 0, coarse.Uvs.Length > 0);
        }
    }

    [Fact]
    public void Without_a_threshold_nothing_is_swapped()
    {
        Assert.All(RoundParts(new CharacterMeshes()), m => Assert.Null(m.LowDetail));
    }
}
