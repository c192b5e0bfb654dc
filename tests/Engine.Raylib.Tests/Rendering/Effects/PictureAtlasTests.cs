/*
 * Covers PictureAtlas, which packs small pictures into the cells of shared square pages, with
 * FakeAtlasPages recording the page calls. Add picks a free cell, writes the bordered picture
 * there and returns a PictureRegion holding the page texture and the picture's area without its
 * border. That region is the handle Write and Remove take later, so callers must keep the one Add
 * gave them. Removing a page's last picture unloads the page.
 */
using Engine.Raylib.Rendering.Effects;
using Texture2D = Engine.Graphics.Texture2D;

namespace Engine.Raylib.Tests.Rendering.Effects;

public sealed class PictureAtlasTests
{
    private readonly FakeAtlasPages _pages = new();

    /// <summary>
    /// Each side is tested against 128 by itself, so 129 by 1 is refused although it has far fewer
    /// texels than a cell.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(128, 128, true)]
    [InlineData(128, 129, false)]
    [InlineData(129, 128, false)]
    [InlineData(129, 1, false)]
    public void Only_a_picture_no_larger_than_a_cell_is_held(int width, int height, bool held)
    {
        Assert.Equal(held, PictureAtlas.Holds(new Texture2D("p", width, height)));
    }

    // Cells of 130 texels (the picture and a border of one each side), seven across a page of 1024, 49 a page.
    [Theory]
    [InlineData(0, 1u, 1, 1)]
    [InlineData(1, 1u, 131, 1)]
    [InlineData(6, 1u, 781, 1)]
    [InlineData(7, 1u, 1, 131)]
    [InlineData(15, 1u, 131, 261)]
    [InlineData(48, 1u, 781, 781)]
    [InlineData(49, 2u, 1, 1)]
    [InlineData(50, 2u, 131, 1)]
    public void Pictures_fill_a_page_cell_by_cell_before_another_page_is_made(int index, uint page, int x, int y)
    {
        // Index 15 is row 2, column 1 (15 = 2 * 7 + 1), so its cell starts at (130, 260) and the
        // picture one texel further in, at (131, 261). Index 49 is the first that no longer fits
        // and opens page 2.
        var atlas = new PictureAtlas(_pages);
        PictureRegion region = default;
        for (var i = 0; i <= index; i++)
        {
            region = atlas.Add(new Texture2D($"p{i}", 128, 128));
        }

        Assert.Equal(page, region.Texture.Id);
        Assert.Equal((float)x, region.Area.X);
        Assert.Equal((float)y, region.Area.Y);
        Assert.Equal((128f, 128f), (region.Area.Width, region.Area.Height));
        Assert.Equal((1024, 1024), (region.Texture.Width, region.Texture.Height));
        Assert.Equal(index < 49 ? [1u] : [1u, 2u], _pages.Created);
        Assert.Equal((int)page, atlas.PageCount);
    }

    [Fact]
    public void Sixteen_icons_share_one_texture_each_with_an_area_of_its_own()
    {
        var atlas = new PictureAtlas(_pages);

        var regions = Enumerable.Range(0, 16).Select(i => atlas.Add(new Texture2D($"icon{i}", 128, 128))).ToList();

        Assert.All(regions, region => Assert.Equal(1u, region.Texture.Id));
        Assert.Equal(16, regions.Select(region => (region.Area.X, region.Area.Y)).Distinct().Count());
        Assert.Equal(1, atlas.PageCount);
    }

    [Fact]
    public void A_picture_reads_its_own_texels_as_texture_coordinates_of_the_page()
    {
        var atlas = new PictureAtlas(_pages);
        atlas.Add(new Texture2D("first", 128, 128));

        var region = atlas.Add(new Texture2D("second", 100, 60));

        // The area starts at x 131 and is 100 wide, so U runs from 131 to 231 over the page side
        // of 1024; V runs from 1 to 61. The border and the rest of the cell stay outside the
        // coordinates.
        Assert.Equal((131f / 1024f, 231f / 1024f), (region.U0, region.U1));
        Assert.Equal((1f / 1024f, 61f / 1024f), (region.V0, region.V1));
    }

    [Fact]
    public void Each_picture_is_written_with_its_border_at_its_cell_and_again_when_asked()
    {
        var atlas = new PictureAtlas(_pages);
        var first = new Texture2D("first", 128, 128);
        var second = new Texture2D("second", 100, 60);

        atlas.Add(first);
        var region = atlas.Add(second);
        atlas.Write(second, region);
        atlas.Write(second, region);

        // Writes take the bordered block, 100 + 2 by 60 + 2, at the cell's corner (130, 0), not at
        // the area's (131, 1). The last three entries are one from Add and two from Write.
        Assert.Equal([(1u, 0, 0, 130, 130), (1u, 130, 0, 102, 62), (1u, 130, 0, 102, 62), (1u, 130, 0, 102, 62)], _pages.Writes);
    }

    [Fact]
    public void A_border_holds_the_opposite_edges_as_a_repeating_texture_wraps_them()
    {
        // Three by two, rows bottom up: a b c under d e f; each pixel's red channel names it.
        var picture = new Texture2D("p", 3, 2, Pixels("abcdef"));

        var bordered = PictureAtlas.Bordered(picture.Rgba, 3, 2);

        // Three by two becomes five by four. The lowest row is the picture's top row "def" with f
        // put before it and d after it; "abc" becomes "cabca" the same way and appears again as
        // the uppermost row.
        Assert.Equal(Pixels("fdefd" + "cabca" + "fdefd" + "cabca"), bordered);
    }

    [Fact]
    public void A_freed_cell_is_taken_by_the_next_picture_and_a_page_goes_with_its_last_picture()
    {
        var atlas = new PictureAtlas(_pages);
        var regions = Enumerable.Range(0, 3).Select(i => atlas.Add(new Texture2D($"p{i}", 128, 128))).ToList();

        // Twice over, from a page that still holds pictures: the middle cell is freed and taken again.
        for (var round = 0; round < 2; round++)
        {
            // The two neighbours keep the page alive, so the cell at (131, 1) is reused without an
            // unload.
            atlas.Remove(regions[1]);
            regions[1] = atlas.Add(new Texture2D($"again{round}", 128, 128));
            Assert.Equal((131f, 1f), (regions[1].Area.X, regions[1].Area.Y));
            Assert.Empty(_pages.Unloaded);
        }

        foreach (var region in regions)
        {
            atlas.Remove(region);
        }

        Assert.Equal([1u], _pages.Unloaded);
        Assert.Equal(0, atlas.PageCount);
        var next = atlas.Add(new Texture2D("next", 128, 128));
        // The page id is 2 because the fake numbers pages by how many were ever created, and the
        // emptied page 1 must not be used again.
        Assert.Equal((2u, 1f, 1f), (next.Texture.Id, next.Area.X, next.Area.Y));
    }

    /// <summary>
    /// Makes one RGBA pixel per letter, with the letter's code in red and full alpha, so a
    /// misplaced pixel can be told by its letter.
    /// </summary>
    private static byte[] Pixels(string names) => names.SelectMany(static name => new[] { (byte)name, (byte)0, (byte)0, (byte)255 }).ToArray();
}
