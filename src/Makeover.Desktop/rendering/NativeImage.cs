using System.Runtime.InteropServices;
using Makeover.Platform.Rendering;

namespace Makeover.Desktop.Rendering;

/// <summary>Pixels in memory of their own from the C heap: large blocks get pages of their own, given back when it is disposed.</summary>
public sealed unsafe class NativeImage : OwnedImage
{
    private readonly int _width, _height;
    private byte* _pixels;

    public NativeImage(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"image size {width} x {height}");
        (_width, _height) = (width, height);
        _pixels = (byte*)NativeMemory.Alloc((nuint)width * (nuint)height * 4);
    }

    public int ByteCount => _width * _height * 4;

    public byte* Address => _pixels != null ? _pixels : throw new ObjectDisposedException(nameof(NativeImage));

    public override ImagePixels Pixels => new(_width, _height, new ReadOnlySpan<byte>(Address, ByteCount));

    public override void Dispose()
    {
        NativeMemory.Free(_pixels);
        _pixels = null;
    }
}
