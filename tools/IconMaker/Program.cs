// Makes the Windows program icon (.ico) from the game's SVG icon: PNG pictures at the sizes Windows asks for.
// Usage: dotnet run --project tools/IconMaker -- assets/art/app/icon.svg packaging/windows/makeover.ico
using SkiaSharp;
using Svg.Skia;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: IconMaker ICON.svg OUT.ico");
    return 2;
}
int[] sizes = [256, 64, 48, 32, 24, 16];

using var svg = new SKSvg();
if (svg.Load(args[0]) is not { } picture)
{
    Console.Error.WriteLine($"{args[0]}: not a drawable SVG");
    return 1;
}
var pictures = new List<byte[]>();
foreach (int size in sizes)
{
    using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
    using (var canvas = new SKCanvas(bitmap))
    {
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size / picture.CullRect.Width, size / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }
    using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
    pictures.Add(png.ToArray());
}

// ICONDIR, one ICONDIRENTRY per picture, then the PNG files themselves.
using var output = new BinaryWriter(File.Create(args[1]));
output.Write((ushort)0);
output.Write((ushort)1);
output.Write((ushort)sizes.Length);
int offset = 6 + 16 * sizes.Length;
for (int i = 0; i < sizes.Length; i++)
{
    output.Write((byte)(sizes[i] % 256)); // 0 stands for 256
    output.Write((byte)(sizes[i] % 256));
    output.Write((byte)0);
    output.Write((byte)0);
    output.Write((ushort)1);
    output.Write((ushort)32);
    output.Write(pictures[i].Length);
    output.Write(offset);
    offset += pictures[i].Length;
}
foreach (var png in pictures) output.Write(png);
Console.WriteLine($"wrote {args[1]} ({string.Join(", ", sizes.Select(s => $"{s}px"))})");
return 0;
