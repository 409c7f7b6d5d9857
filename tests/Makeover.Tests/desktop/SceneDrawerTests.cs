/*
 * Checks how a tint becomes the four bytes of a vertex colour: channels and alpha are held to
 * 0..1, then each channel is multiplied by alpha.
 */
using Makeover.Desktop.Window;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class SceneDrawerTests
{
    /// <summary>
    /// The last case fixes the order: red 2 is clamped to 1 before alpha 0.5 halves it to 128;
    /// multiplying first would give 255.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 255, 255, 255, 255)]
    [InlineData(1f, 1f, 1f, 1.0158f, 255, 255, 255, 255)] // a make-up layer one fade step past full
    [InlineData(1f, 1f, 1f, 3f, 255, 255, 255, 255)]
    [InlineData(1f, 1f, 1f, -0.2f, 0, 0, 0, 0)]
    [InlineData(1f, 0.5f, 0f, 0.5f, 128, 64, 0, 128)]  // premultiplied
    [InlineData(2f, -1f, 1f, 0.5f, 128, 0, 128, 128)]  // channels outside 0..1 are clamped too
    public void AQuadsTintIsClampedAndPremultiplied(float r, float g, float b, float a, int er, int eg, int eb, int ea) =>
        Assert.Equal(((byte)er, (byte)eg, (byte)eb, (byte)ea), SceneDrawer.VertexColor(new Color4(r, g, b, a)));
}
