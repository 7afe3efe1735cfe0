/*
 * Checks that no lettering or kit stamping is left for the frame in which the players appear. The
 * loop steps a friendly match, notes the frame in which each texture was first handed over for
 * preparation, and stops when both sides exist. The textures on the players' shirts are then
 * looked up in that record. Anything missing from it, or first seen in the creation frame itself,
 * fails.
 */
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.presentation;
using Goalmouth.Game.Tests.Match;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.Tests.Presentation;

/// <summary>
/// Both sides are created in one frame two seconds in; their lettering is drawn and handed to the
/// host in the frames before, so that frame only takes the pictures (on the real match loop).
/// </summary>
public class LetteringAheadTests
{
    /// <summary>
    /// A side counts as created only when each of its slots holds an object with either a PlaA or a
    /// GKA component.
    /// </summary>
    static bool Created(ATeam side) => side.CauThu.All(p => p != null && (p.GetComponent<PlaA>() != null || p.GetComponent<GKA>() != null));

    [Fact]
    public void Every_kit_picture_of_both_sides_was_asked_for_before_the_frame_that_creates_them_and_a_side_shares_one_stamped_kit()
    {
        using var f = MatchFixture.Friendly();
        // Textures are keyed by identity, so two pictures with equal content stay separate.
        var askedAtFrame = new Dictionary<Texture2D, int>(ReferenceEqualityComparer.Instance);
        var asks = new List<DrawingPreparation>();
        int frame = 0, createdAt = -1;
        // The limit of 600 frames, ten seconds at 60 a second, ends the loop if the sides are
        // never created.
        while (createdAt < 0 && frame < 600)
        {
            f.Host.Step();
            frame++;
            // The fixture's clubs come without pictures: the kits get plain ones before the sides letter them.
            if (frame == 1)
                foreach (var kit in new[] { f.Side1, f.Side2 }.SelectMany(s => s.LineUp!.Kits))
                    if (kit != null) kit.MainTexture ??= new Texture2D(512, 512, kit.Name);
            asks.Clear();
            f.Engine.TakePreparations(asks);
            // TryAdd keeps the earliest frame when a texture is asked for again. An ask without a
            // texture has nothing to record.
            foreach (var ask in asks)
                if (ask.Texture != null) askedAtFrame.TryAdd(ask.Texture, frame);
            if (Created(f.Side1) && Created(f.Side2)) createdAt = frame;
        }
        Assert.True(createdAt > 0, "the sides were never created");
        // Nothing may still be queued, or lettering would go on after the players are there.
        Assert.Equal(0, f.Engine.FindObjectOfType<themText>()!.PendingPreparations);

        foreach (var side in new[] { f.Side1, f.Side2 })
        {
            var shirts = new List<Texture2D>();
            foreach (var player in side.CauThu)
            {
                var materials = player!.GetComponent<ChiSo>()!.Aoo!.GetComponent<MeshRenderer>()!.Materials;
                Assert.Equal(2, materials.Count);
                foreach (var material in materials)
                {
                    var decal = material.GetTexture(Material.DecalTextureSlot);
                    Assert.NotNull(decal);
                    Assert.True(askedAtFrame.TryGetValue(decal!, out int decalAsked) && decalAsked < createdAt, $"{player.Name}'s lettering was drawn when he was created");
                    Assert.True(askedAtFrame.TryGetValue(material.MainTexture!, out int kitAsked) && kitAsked < createdAt, $"{player.Name}'s kit was stamped when he was created");
                }
                // Only PlaA players enter the comparison, so a goalkeeper's kit may differ from
                // it.
                if (player.GetComponent<PlaA>() != null) shirts.Add(materials[1].MainTexture!);
            }
            // One distinct reference means the side's shirts share a single texture instead of
            // holding a copy each.
            Assert.Single(shirts.Distinct(ReferenceEqualityComparer.Instance));
            // The shared shirt is a different texture from the line-up's own picture, so that
            // picture is not what the players wear.
            Assert.NotSame(side.LineUp!.Kits[2 * side.LineUp.kitt]!.MainTexture, shirts[0]);
        }
    }
}
