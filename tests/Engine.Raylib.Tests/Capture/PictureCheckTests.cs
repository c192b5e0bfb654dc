/*
 * Checks how blank pictures are told from ones that show something, first on decoded pixels and
 * then through Run, which takes a path and returns an exit code. PngWriter makes the pictures, so
 * the expected bytes stand in the tests themselves.
 */
using Core;
using Engine.Graphics;
using Engine.Raylib.Capture;
using Engine.Tests.Support;

namespace Engine.Raylib.Tests.Capture;

public sealed class PictureCheckTests
{
    /// <summary>
    /// The pixels are RGBA, so each array must hold side * side * 4 bytes. The odd pixel stands
    /// last in one row and first in another, so a scan that skips either end, or alpha, fails.
    /// </summary>
    public static TheoryData<string, int, byte[], bool> Pictures => new()
    {
        { "one black pixel", 1, [0, 0, 0, 255], true },
        { "all one colour", 3, Repeat([30, 40, 50, 255], 9), true },
        { "one pixel differs in red", 3, [.. Repeat([30, 40, 50, 255], 8), 31, 40, 50, 255], false },
        { "the first pixel differs in alpha", 3, [30, 40, 50, 254, .. Repeat([30, 40, 50, 255], 8)], false },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_is_blank_only_when_every_pixel_has_the_same_colour(string what, int side, byte[] rgba, bool blank)
    {
        var image = PngImage.Decode(PngWriter.Write(side, side, 4, rgba));

        Assert.True(blank == PictureCheck.IsBlank(image), what);
    }

    [Fact]
    public void Run_passes_a_picture_that_shows_something_and_fails_a_blank_missing_or_broken_one()
    {
        var folder = Directory.CreateTempSubdirectory("picture-check-");
        try
        {
            var showing = Path.Combine(folder.FullName, "showing.png");
            var blank = Path.Combine(folder.FullName, "blank.png");
            var broken = Path.Combine(folder.FullName, "broken.png");
            File.WriteAllBytes(showing, PngWriter.Write(2, 1, 3, [0, 0, 0, 255, 255, 255]));
            File.WriteAllBytes(blank, PngWriter.Write(2, 1, 3, [9, 9, 9, 9, 9, 9]));
            File.WriteAllBytes(broken, [1, 2, 3]);

            // Select is lazy: Run is called only while Assert.Equal reads the codes, so that must
            // happen inside the try, before the folder is deleted. Blank, broken and missing all
            // give 1.
            var codes = new[] { showing, blank, broken, Path.Combine(folder.FullName, "missing.png") }
                .Select(path => PictureCheck.Run(path, TextWriter.Null, TextWriter.Null));

            Assert.Equal([0, 1, 1, 1], codes);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static byte[] Repeat(byte[] pixel, int count) => [.. Enumerable.Repeat(pixel, count).SelectMany(p => p)];
}
