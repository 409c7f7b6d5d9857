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
        var places = created.Split(' ').Select(p => p.Split(':').Select(int.Parse).ToArray()).ToArray();
        var fixture = new EngineFixture(s =>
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
        var order = DrawList.Collect(fixture.Engine).Select(item => (int)MathF.Round(item.Transform.M31));
        Assert.Equal(drawn, string.Join(" ", order));
    }
}
