/*
 * Checks the tree of objects under the character root against rules on scale, rotation, sorting
 * and grouping. Below walks that tree to any depth, so a rule reaches nested layers as well as
 * direct children. It leaves out the root itself, whose lack of a parent is checked on its own.
 */
using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Xunit;
using L = Makeover.Game.Makeup.MakeupLayout;

namespace Makeover.Tests.Makeup;

/// <summary>The face that the wardrobe and the photo shoot take over, as they expect to find it.</summary>
public sealed class MakeupFaceTests
{
    /// <summary>
    /// Gives each object before its own children, and runs lazily, so the tree must not change
    /// during a walk.
    /// </summary>
    private static IEnumerable<SceneObject> Below(SceneObject obj) => obj.Children.SelectMany(c => new[] { c }.Concat(Below(c)));

    [Fact]
    public void EveryFaceLayerIsUnscaledUnturnedAndSortedBetween20And59()
    {
        var run = new MakeupRun();
        var characters = run.Find(L.Characters);
        Assert.Null(characters.Parent);

        foreach (var obj in Below(characters))
        {
            Assert.True(obj.LocalScale == Vector3.One, $"{obj.Name} is scaled");
            Assert.True(obj.LocalEulerAngles == Vector3.Zero, $"{obj.Name} is turned");
            // Objects without a sprite only group others: the transform rules hold for them, but
            // they have no sorting to check.
            if (obj.GetComponent<SpriteRenderer>() is not { } sprite) continue;
            Assert.Equal(0, sprite.SortingLayer);
            Assert.InRange(sprite.SortingOrder, 20, 59);
        }
    }

    [Fact]
    public void AllOfHerHairIsInHairiiAndHerHeadbandInBandii()
    {
        var run = new MakeupRun();
        var characters = run.Find(L.Characters);
        // Null when there is no renderer or no sprite; comparing with true below then drops the
        // object.
        string? ArtOf(SceneObject o) => o.GetComponent<SpriteRenderer>()?.Sprite?.Key;

        var hair = Below(characters).Where(o => ArtOf(o)?.StartsWith("character/hair") == true).ToList();
        // The count has to come first, because Assert.All passes on an empty list.
        Assert.Equal(2, hair.Count);
        Assert.All(hair, h => Assert.Equal(L.Hair, h.Parent!.Name));
        var band = Below(characters).Where(o => ArtOf(o)?.StartsWith("character/headband") == true).ToList();
        Assert.Equal(2, band.Count);
        Assert.All(band, b => Assert.Equal(L.Band, b.Parent!.Name));
        Assert.Same(characters, run.Find(L.Hair).Parent);
        Assert.Same(characters, run.Find(L.Band).Parent);
        Assert.Same(characters, run.Find(L.Body).Parent);
    }
}
