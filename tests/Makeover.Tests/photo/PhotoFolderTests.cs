/*
 * Checks which frame a new photo is stored under: the chosen one, else the first without a photo
 * in the same format, else the one whose photo is oldest. The files hold a single byte, as only
 * their names and write times matter here.
 */
using Makeover.Game.Photo;
using Makeover.Tests.Hosts;
using Xunit;

namespace Makeover.Tests.Photo;

public sealed class PhotoFolderTests
{
    private static void Photo(TempFolder folder, string name, int minutesAgo)
    {
        File.WriteAllBytes(folder.File(name), [1]);
        // The time is set by hand because files written in quick succession would have almost the
        // same age.
        File.SetLastWriteTimeUtc(folder.File(name), DateTime.UtcNow.AddMinutes(-minutesAgo));
    }

    [Fact]
    public void AChosenFrameWinsEvenWhenItAlreadyHasAPhoto()
    {
        using var folder = new TempFolder();
        Photo(folder, "Image2.png", 1);
        Assert.Equal("Image2", PhotoFolder.NameFor("Image2", folder.Path, Format.PNG));
    }

    [Fact]
    public void WithoutAChosenFrameThePhotoGoesIntoTheFirstEmptyFrame()
    {
        using var folder = new TempFolder();
        Photo(folder, "Image0.png", 5);
        Photo(folder, "Image1.png", 5);
        Photo(folder, "Image2.ppm", 5); // another format does not fill a frame of this one
        Assert.Equal("Image2", PhotoFolder.NameFor("", folder.Path, Format.PNG));
    }

    [Fact]
    public void WhenEveryFrameHasAPhotoTheOldestIsReplaced()
    {
        using var folder = new TempFolder();
        // Indexes match the frame numbers, so Image3, at 12 minutes, is the oldest.
        int[] minutesAgo = [3, 9, 1, 12, 5];
        for (int n = 0; n < 5; n++) Photo(folder, $"Image{n}.png", minutesAgo[n]);
        Assert.Equal("Image3", PhotoFolder.NameFor("", folder.Path, Format.PNG));
    }
}
