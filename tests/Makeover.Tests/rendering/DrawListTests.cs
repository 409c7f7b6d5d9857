using System.Numerics;
using Makeover.Platform.Rendering;
using Makeover.Tests.Engine;
using Xunit;

namespace Makeover.Tests.Rendering;

public sealed class DrawListTests
{
    [Theory]
    [InlineData("0:2 0:1 0:1", "1 2 0")]                            // by order; of equal ones the one created later on top
    [InlineData("1:-5 0:7 -1:0", "2 1 0")]                          // the layer first, below zero too
    [InlineData("0:-1 0:1 0:-2147483648 0:2147483647", "2 0 1 3")]  // orders at both ends of their range
    [InlineData("-2147483648:5 2147483647:-5 0:0", "0 2 1")]        // layers at both ends of their range
    public void SpritesDrawByLayerThenOrderThenCreation(string created, string drawn)
    {
        var fixture = Sprites(created);
        Assert.Equal(drawn, Drawn(fixture));
    }

    [Theory]
    [InlineData("order", "1 2 0")]
    [InlineData("layer", "1 2 0")]
    [InlineData("swap shown", "3 1 2")]  // as many drawn as before, but not the same ones
    public void AChangeBetweenFramesReordersTheNextList(string change, string drawn)
    {
        var fixture = Sprites("0:1 0:2 0:3 0:0");
        fixture.Find("Sprite 3").SetActive(false);
        Assert.Equal("0 1 2", Drawn(fixture));
        var first = fixture.Find("Sprite 0");
        if (change == "order") first.GetComponent<SpriteRenderer>()!.SortingOrder = 9;
        else if (change == "layer") first.GetComponent<SpriteRenderer>()!.SortingLayer = 1;
        else
        {
            first.SetActive(false);
            fixture.Find("Sprite 3").SetActive(true);
        }
        Assert.Equal(drawn, Drawn(fixture));
    }

    /// <summary>Sprites created in this order from "layer:order" places, each at x = its index.</summary>
    private static EngineFixture Sprites(string created)
    {
        var places = created.Split(' ').Select(p => p.Split(':').Select(int.Parse).ToArray()).ToArray();
        return new EngineFixture(s =>
        {
            for (int i = 0; i < places.Length; i++)
            {
                var obj = s.Create($"Sprite {i}");
                obj.LocalPosition = new Vector3(i, 0, 0); // the drawn transform tells the objects apart
                var renderer = obj.AddComponent<SpriteRenderer>();
                renderer.Sprite = new Sprite("test", 100, 100);
                renderer.SortingLayer = places[i][0];
                renderer.SortingOrder = places[i][1];
            }
        });
    }

    private static string Drawn(EngineFixture fixture) =>
        string.Join(" ", DrawList.Collect(fixture.Engine).Select(item => (int)MathF.Round(item.Transform.M31)));
}
