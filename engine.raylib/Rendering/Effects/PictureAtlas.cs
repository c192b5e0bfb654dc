using Raylib_cs;

namespace Engine.Raylib.Rendering.Effects;

/// <summary>
/// Small pictures kept side by side on shared pages, so that drawing several of them in a row is one draw call where
/// a texture each made one draw call each. A page is sampled as such a picture's own texture was (nearest, no
/// mipmaps), and each picture stands in a cell with a border of one texel around it holding its opposite edges, as
/// a texture of its own repeats them: a sample that falls just outside the picture reads what it read before,
/// never a neighbour. A page is let go when its last picture is.
/// </summary>
internal sealed class PictureAtlas(IAtlasPages pages)
{
    /// <summary>The largest picture side a cell holds.</summary>
    public const int CellSide = 128;

    public const int PageSide = 1024;

    // A cell is the picture and its border of one texel each side.
    private const int Pitch = CellSide + 2;
    private const int CellsAcross = PageSide / Pitch;
    private const int CellsPerPage = CellsAcross * CellsAcross;

    private readonly List<Page> _pages = [];

    public int PageCount => _pages.Count;

    public static bool Holds(Graphics.Texture2D picture) => picture.Width <= CellSide && picture.Height <= CellSide;

    /// <summary>Places a picture that <see cref="Holds"/> fits on the first page with a free cell, a new page if none has one.</summary>
    public PictureRegion Add(Graphics.Texture2D picture)
    {
        if (!Holds(picture))
        {
            throw new ArgumentException($"{picture} is larger than an atlas cell of {CellSide} texels a side.", nameof(picture));
        }

        var page = _pages.Find(static page => page.Count < CellsPerPage);
        if (page is null)
        {
            page = new Page(pages.Create(PageSide));
            _pages.Add(page);
        }

        var cell = Array.IndexOf(page.Used, false);
        page.Used[cell] = true;
        page.Count++;
        var (x, y) = Corner(cell);
        var texture = new Texture2D { Id = page.Id, Width = PageSide, Height = PageSide, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var region = new PictureRegion(texture, new Rectangle(x + 1, y + 1, picture.Width, picture.Height), cell);
        Write(picture, region);
        return region;
    }

    /// <summary>Writes the picture's pixels, and its border, into its cell again.</summary>
    public void Write(Graphics.Texture2D picture, PictureRegion region)
    {
        var (x, y) = Corner(region.Cell);
        pages.Write(region.Texture.Id, x, y, picture.Width + 2, picture.Height + 2, Bordered(picture.Rgba, picture.Width, picture.Height));
    }

    public void Remove(PictureRegion region)
    {
        var page = _pages.Find(page => page.Id == region.Texture.Id) ?? throw new ArgumentException("The region is on no page of this atlas.", nameof(region));
        page.Used[region.Cell] = false;
        if (--page.Count == 0)
        {
            pages.Unload(page.Id);
            _pages.Remove(page);
        }
    }

    /// <summary>
    /// The picture with a border of one texel: the column left of it is its last column, the column right of it its
    /// first, the row under it its top row and the row over it its bottom row (the corners likewise), as a repeating
    /// texture wraps; rows bottom up.
    /// </summary>
    internal static byte[] Bordered(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var outerWidth = width + 2;
        var outerHeight = height + 2;
        var bordered = new byte[outerWidth * outerHeight * 4];
        for (var row = 0; row < outerHeight; row++)
        {
            var from = (row - 1 + height) % height;
            var source = rgba.Slice(from * width * 4, width * 4);
            var target = bordered.AsSpan(row * outerWidth * 4, outerWidth * 4);
            source.CopyTo(target[4..]);
            source[^4..].CopyTo(target);
            source[..4].CopyTo(target[^4..]);
        }

        return bordered;
    }

    // The lower-left texel of a cell's border.
    private static (int X, int Y) Corner(int cell) => (cell % CellsAcross * Pitch, cell / CellsAcross * Pitch);

    private sealed class Page(uint id)
    {
        public uint Id { get; } = id;

        public bool[] Used { get; } = new bool[CellsPerPage];

        public int Count { get; set; }
    }
}
