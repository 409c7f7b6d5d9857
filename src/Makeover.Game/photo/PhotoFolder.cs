namespace Makeover.Game.Photo;

/// <summary>
/// Where photos live: "screenshots" in the game's data folder, one file per album frame, named after the
/// frame ("Image0" to "Image4") with the format's extension.
/// </summary>
public static class PhotoFolder
{
    public const string FolderName = "screenshots";

    public static readonly IReadOnlyList<string> FrameNames = ["Image0", "Image1", "Image2", "Image3", "Image4"];

    /// <summary>The photo folder of a data folder; null when the run keeps no files.</summary>
    public static string? In(string? dataDirectory) => string.IsNullOrEmpty(dataDirectory) ? null : Path.Combine(dataDirectory, FolderName);

    /// <summary>
    /// The picture name of the next photo: the frame the player chose; without one, the first frame that has
    /// no photo yet, and when all have one, the frame with the oldest photo, so no photo is taken for nothing.
    /// </summary>
    public static string NameFor(string chosen, string folder, Format format)
    {
        if (chosen.Length > 0) return chosen;
        string extension = PhotoEncoding.Extension(format);
        string oldest = FrameNames[0];
        var oldestTime = DateTime.MaxValue;
        foreach (var name in FrameNames)
        {
            var file = Path.Combine(folder, $"{name}.{extension}");
            if (!File.Exists(file)) return name;
            var written = File.GetLastWriteTimeUtc(file);
            if (written < oldestTime) (oldest, oldestTime) = (name, written);
        }
        return oldest;
    }
}
