/*
 * Checks the sprite components against a scene with one camera and one sprite, "Thing", which
 * OneSprite builds anew for each case. Tests add the component under test to Thing, then read its
 * effect from the renderer, the draw list or a returned id.
 */
using System.Drawing;
using System.Numerics;
using Makeover.Game.Common;
using Makeover.Platform.Rendering;
using Makeover.Platform.Sprites;
using Makeover.Tests.Engine;
using Xunit;

namespace Makeover.Tests.Sprites;

public sealed class SpriteToolkitTests
{
    private static EngineFixture OneSprite() => new(s =>
    {
        var b = new SceneBuilder(s);
        b.Camera();
        b.Sprite("Thing", "shell/btn-play", at: Vector2.Zero, order: 1);
    });

    [Theory]
    [InlineData(false, 2)]  // once per completed play
    [InlineData(true, 0)]   // a looping clip never completes
    public void TheAssignedCompletionHandlerRunsOncePerCompletedClip(bool loops, int expected)
    {
        var f = OneSprite();
        var thing = f.Find("Thing");
        var animator = thing.AddComponent<SpriteAnimator>();
        var frames = new[] { "ui/btn-yes", "ui/btn-no" }.Select(f.Engine.Assets.Sprite).ToList();
        var clip = new SpriteClip("flash", frames, 10, loops);
        int replaced = 0, current = 0;
        // Completed holds one handler, so the second assignment drops this one and its count must
        // stay 0. Two frames at 10 a second last 0.2 s, so each 0.5 s wait sees a full play, and
        // two plays give two completions.
        animator.Completed = (_, _) => replaced++;
        animator.Completed = (_, done) => { Assert.Same(clip, done); current++; };

        for (int play = 0; play < 2; play++)
        {
            animator.Play(clip);
            f.Step(30); // 0.5 s, well past the clip's 0.2 s
        }

        Assert.Equal((0, expected), (replaced, current));
        if (!loops) Assert.Equal("ui/btn-no", thing.GetComponent<SpriteRenderer>()!.Sprite!.Key); // stops on its last frame
    }

    [Fact]
    public void AClippedSpriteShowsTheRectangleItIsGiven()
    {
        var f = OneSprite();
        var clipped = f.Find("Thing").AddComponent<ClippedSprite>();
        clipped.ClipRect = new RectangleF(0, 0.25f, 0.5f, 0.75f);
        var item = Assert.Single(DrawList.Collect(f.Engine));
        // The draw list holds just this one item, and its visible part spans x from 0 to 0.5 and y
        // from 0.25 to 1.
        Assert.Equal(new RectangleF(0, 0.25f, 0.5f, 0.75f), item.Visible);
    }

    /// <summary>
    /// An id is the sprite's position in the collection, and -1 means not found. A full key with
    /// its folder does not match.
    /// </summary>
    [Theory]
    [InlineData("", -1)]
    [InlineData("btn-play", 0)]
    [InlineData("btn-ok", 1)]    // the name is the last part of the art key
    [InlineData("ui/btn-ok", -1)]
    [InlineData("missing", -1)]
    public void ACollectionFindsSpritesByName(string name, int id)
    {
        var f = OneSprite();
        var collection = new SpriteCollection("set", new[] { "shell/btn-play", "ui/btn-ok" }.Select(f.Engine.Assets.Sprite));
        Assert.Equal(id, collection.IdOf(name));
    }

    [Fact]
    public void ACollectionSpriteShowsTheChosenSpriteAndIgnoresUnknownIds()
    {
        var f = OneSprite();
        var shown = f.Find("Thing").AddComponent<CollectionSprite>();
        shown.Collection = new SpriteCollection("set", new[] { "shell/btn-play", "ui/btn-ok" }.Select(f.Engine.Assets.Sprite));
        shown.SetSprite(1);
        // The set has ids 0 and 1, so -1 and 2 lie just outside either end; both the id and the
        // picture of the last valid choice stay.
        shown.SetSprite(-1);
        shown.SetSprite(2);
        Assert.Equal((1, "ui/btn-ok"), (shown.SpriteId, shown.Renderer.Sprite!.Key));
    }
}
