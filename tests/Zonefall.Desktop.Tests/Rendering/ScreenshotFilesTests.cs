/*
 * Checks where ScreenshotFiles puts pictures and how it names them, with the variable lookup and
 * the time passed in so that neither depends on the machine's settings or clock.
 */
using Zonefall.Desktop.Rendering;

namespace Zonefall.Desktop.Tests.Rendering;

public class ScreenshotFilesTests
{
    [Fact]
    public void ThePicturesFolderIsTheOneTheUserNamesOrElseTheSystems()
    {
        Assert.Equal("/data/shots", ScreenshotFiles.PicturesFolder(name => name == "XDG_PICTURES_DIR" ? "/data/shots" : null));

        // A relative path counts as no setting at all: it gives the same absolute folder as a
        // lookup that finds nothing.
        var fallback = ScreenshotFiles.PicturesFolder(name => name == "XDG_PICTURES_DIR" ? "relative/shots" : null);
        Assert.True(Path.IsPathFullyQualified(fallback), fallback);
        Assert.Equal(fallback, ScreenshotFiles.PicturesFolder(_ => null));
    }

    [Fact]
    public void EachScreenshotGetsADatedNameNumberedWhenTheSecondIsTaken()
    {
        using var folder = new TempFolder();
        var time = new DateTime(2025, 3, 14, 9, 26, 53);

        var first = ScreenshotFiles.NewPath(folder.Path, time);
        Assert.Equal(Path.Combine(folder.Path, "Zonefall 2025-03-14 09-26-53.png"), first);
        // An empty file is enough to take the name, and NewPath is expected to move on to (2) and
        // then (3).
        File.WriteAllText(first, "");
        var second = ScreenshotFiles.NewPath(folder.Path, time);
        Assert.Equal(Path.Combine(folder.Path, "Zonefall 2025-03-14 09-26-53 (2).png"), second);
        File.WriteAllText(second, "");
        Assert.EndsWith("(3).png", ScreenshotFiles.NewPath(folder.Path, time));
    }
}
