/*
 * Runs AtlasPictures against FakeAtlasPages, which records page creations, writes and unloads
 * instead of touching a graphics device. Get places a picture on first use and later returns the
 * same region, writing again only after the picture's pixels were applied anew. EndFrame ages what
 * was not asked for, so the tests call it once per simulated frame and then read the fake's
 * records.
 */
using Engine.Raylib.Rendering.Effects;
using Engine.Graphics;

namespace Engine.Raylib.Tests.Rendering.Effects;

public sealed class AtlasPicturesTests
{
    private readonly FakeAtlasPages _pages = new();

    [Fact]
    public void Pictures_drawn_frame_after_frame_are_written_once_into_one_page()
    {
        using var pictures = new AtlasPictures(_pages);
        var icons = Enumerable.Range(0, 16).Select(i => new Texture2D($"icon{i}", 128, 128)).ToList();

        var first = icons.Select(pictures.Get).ToList();
        for (var frame = 0; frame < 3; frame++)
        {
            pictures.EndFrame();
            Assert.Equal(first, icons.Select(pictures.Get));
        }

        Assert.Equal([1u], _pages.Created);
        Assert.Equal(16, _pages.Writes.Count);
    }

    [Fact]
    public void A_picture_written_again_by_the_game_is_written_again_into_its_own_cell()
    {
        using var pictures = new AtlasPictures(_pages);
        pictures.Get(new Texture2D("other", 128, 128));
        var picture = new Texture2D("p", 2, 1, [1, 2, 3, 4, 5, 6, 7, 8]);
        pictures.Get(picture);

        // The second round shows that the new version is remembered: writes go from 2 to 3, then
        // to 4, while the repeated Get in each round adds none.
        for (var raise = 0; raise < 2; raise++)
        {
            picture.SetPixel(0, 0, new Color(1f, 1f, 1f, 1f));
            picture.Apply();
            pictures.Get(picture);
            pictures.Get(picture);
            // The 2 by 1 picture gains one texel on each side, giving 4 by 3, and x is 130 because
            // "other" fills the first cell.
            Assert.Equal((1u, 130, 0, 4, 3), _pages.Writes[^1]);
            Assert.Equal(3 + raise, _pages.Writes.Count);
        }

        // The middle row of the bordered block: the last column, the picture, the first column.
        Assert.Equal(new byte[] { 5, 6, 7, 8, 255, 255, 255, 255, 5, 6, 7, 8, 255, 255, 255, 255 }, _pages.LastPixels[16..32]);
    }

    [Fact]
    public void Pictures_left_undrawn_are_let_go_and_their_page_with_the_last_of_them()
    {
        using var pictures = new AtlasPictures(_pages);
        var kept = new Texture2D("kept", 128, 128);
        var dropped = new Texture2D("dropped", 128, 128);
        pictures.Get(dropped);
        // One more EndFrame than IdleFrames is what lets "dropped" go; "kept" is asked for each
        // frame and holds the page open.
        for (var frame = 0; frame <= TargetCache<Texture2D, PictureRegion>.IdleFrames; frame++)
        {
            pictures.Get(kept);
            pictures.EndFrame();
        }

        // The dropped picture's cell, the page's first, is free for the next.
        Assert.Empty(_pages.Unloaded);
        var next = pictures.Get(new Texture2D("next", 128, 128)).Area;
        Assert.Equal((1f, 1f), (next.X, next.Y));
        // Nothing is drawn now, so both remaining pictures pass the idle limit and the page goes
        // with them.
        for (var frame = 0; frame <= TargetCache<Texture2D, PictureRegion>.IdleFrames + 1; frame++)
        {
            pictures.EndFrame();
        }

        Assert.Equal([1u], _pages.Unloaded);
    }
}
