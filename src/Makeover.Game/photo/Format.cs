namespace Makeover.Game.Photo;

/// <summary>The file formats of a photo; the file extension is the name in lower case.</summary>
public enum Format
{
    RAW = 0,
    JPG = 1,
    PNG = 2,
    PPM = 3,
}
