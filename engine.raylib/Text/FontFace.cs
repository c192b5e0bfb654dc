using System.Buffers.Binary;

namespace Engine.Raylib.Text;

/// <summary>
/// The metrics of a TrueType font read from its tables: units per em, ascent, descent, line gap, and each
/// character's glyph, advance and ink box (from which the accented letters it lacks are composed). Layout measures
/// with these, so text is measured the same way before and after its glyphs have been rasterised.
/// </summary>
public sealed class FontFace
{
    private const int MaxCodepoint = 0x10FFFF;
    private const int Slash = '/';
    private const int Backslash = '\\';

    private readonly ushort[] _advances;
    private readonly Dictionary<int, ushort> _glyphs;
    private readonly GlyphBox[] _boxes;
    private readonly AccentComposer _accents;

    private FontFace(int unitsPerEm, int ascent, int descent, int lineGap, ushort[] advances, Dictionary<int, ushort> glyphs, GlyphBox[] boxes)
    {
        UnitsPerEm = unitsPerEm;
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        _advances = advances;
        _glyphs = glyphs;
        _boxes = boxes;
        _accents = new AccentComposer(this);
    }

    public int UnitsPerEm { get; }

    /// <summary>Font units above the baseline.</summary>
    public int Ascent { get; }

    /// <summary>Font units below the baseline, negative.</summary>
    public int Descent { get; }

    public int LineGap { get; }

    /// <summary>The glyph of a character, 0 (the missing glyph) when the font has none.</summary>
    public int GlyphOf(int codepoint) => _glyphs.TryGetValue(codepoint, out var glyph) ? glyph : 0;

    /// <summary>How far a character advances, in font units; a composed letter as its base letter, a mirrored one as its mirror.</summary>
    public int AdvanceOf(int codepoint)
    {
        var glyph = GlyphOf(codepoint);
        if (MirrorOf(codepoint) is { } mirror)
        {
            glyph = GlyphOf(mirror);
        }
        else if (glyph == 0 && Compose(codepoint) is { } composed)
        {
            glyph = GlyphOf(composed.Base);
        }

        return _advances.Length == 0 ? 0 : _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    /// <summary>The ink box of a character's glyph; empty when the font has none or keeps no outlines it can read.</summary>
    public GlyphBox BoxOf(int codepoint)
    {
        var glyph = GlyphOf(codepoint);
        return glyph < _boxes.Length ? _boxes[glyph] : default;
    }

    /// <summary>
    /// The character whose glyph, mirrored left to right, is drawn for <paramref name="codepoint"/>: the shipped
    /// font, as Korean fonts do, gives the backslash's code the won sign's shape, so a backslash is drawn as the
    /// slash mirrored, which is a backslash in any font. Null for every other character.
    /// </summary>
    public int? MirrorOf(int codepoint) => codepoint == Backslash && GlyphOf(Slash) != 0 ? Slash : null;

    /// <summary>An accented letter the font lacks, as a letter it has and its accents; null when it has it or cannot build it.</summary>
    public ComposedGlyph? Compose(int codepoint) => _boxes.Length == 0 ? null : _accents.Compose(codepoint);

    public static FontFace Load(string path) => Parse(File.ReadAllBytes(path));

    /// <summary>Reads a TrueType or OpenType font; a file that is not one throws <see cref="InvalidDataException"/>.</summary>
    public static FontFace Parse(ReadOnlySpan<byte> data)
    {
        try
        {
            var tables = ReadTableDirectory(data);
            var head = Table(data, tables, "head");
            var hhea = Table(data, tables, "hhea");
            var hmtx = Table(data, tables, "hmtx");
            var cmap = Table(data, tables, "cmap");
            var unitsPerEm = U16(head, 18);
            if (unitsPerEm == 0)
            {
                throw new InvalidDataException("The font gives 0 units per em.");
            }

            var metricCount = U16(hhea, 34);
            var advances = new ushort[metricCount];
            for (var i = 0; i < metricCount; i++)
            {
                advances[i] = U16(hmtx, i * 4);
            }

            return new FontFace(unitsPerEm, I16(hhea, 4), I16(hhea, 6), I16(hhea, 8), advances, ReadCharacterMap(cmap), ReadGlyphBoxes(data, tables, I16(head, 50)));
        }
        catch (ArgumentOutOfRangeException exception)
        {
            throw new InvalidDataException("The font's tables run past the end of the file.", exception);
        }
    }

    private static Dictionary<string, (int Offset, int Length)> ReadTableDirectory(ReadOnlySpan<byte> data)
    {
        var version = U32(data, 0);
        if (version is not (0x00010000u or 0x4F54544Fu or 0x74727565u))
        {
            throw new InvalidDataException("Not a TrueType or OpenType font.");
        }

        var count = U16(data, 4);
        var tables = new Dictionary<string, (int, int)>(count);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + (i * 16);
            var tag = System.Text.Encoding.ASCII.GetString(data.Slice(record, 4));
            tables[tag] = ((int)U32(data, record + 8), (int)U32(data, record + 12));
        }

        return tables;
    }

    /// <summary>
    /// The ink boxes of the TrueType outlines, from each glyph's header through the location table (short or long
    /// offsets); none for a font of other outlines, so that nothing is composed from it.
    /// </summary>
    private static GlyphBox[] ReadGlyphBoxes(ReadOnlySpan<byte> data, Dictionary<string, (int Offset, int Length)> tables, short locationFormat)
    {
        if (!tables.ContainsKey("loca") || !tables.ContainsKey("glyf") || !tables.ContainsKey("maxp") || locationFormat is not (0 or 1))
        {
            return [];
        }

        var locations = Table(data, tables, "loca");
        var outlines = Table(data, tables, "glyf");
        var count = U16(Table(data, tables, "maxp"), 4);
        var boxes = new GlyphBox[count];
        for (var glyph = 0; glyph < count; glyph++)
        {
            var (start, end) = locationFormat == 0
                ? (U16(locations, glyph * 2) * 2, U16(locations, (glyph + 1) * 2) * 2)
                : ((int)U32(locations, glyph * 4), (int)U32(locations, (glyph + 1) * 4));
            if (end - start >= 10)
            {
                boxes[glyph] = new GlyphBox(I16(outlines, start + 2), I16(outlines, start + 4), I16(outlines, start + 6), I16(outlines, start + 8));
            }
        }

        return boxes;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> data, Dictionary<string, (int Offset, int Length)> tables, string tag) =>
        tables.TryGetValue(tag, out var table)
            ? data.Slice(table.Offset, table.Length)
            : throw new InvalidDataException($"The font has no \"{tag}\" table.");

    /// <summary>Reads the Unicode subtable: format 12 (all planes) when present, otherwise format 4 (the basic plane).</summary>
    private static Dictionary<int, ushort> ReadCharacterMap(ReadOnlySpan<byte> cmap)
    {
        var count = U16(cmap, 2);
        var format4 = -1;
        var format12 = -1;
        for (var i = 0; i < count; i++)
        {
            var record = 4 + (i * 8);
            var platform = U16(cmap, record);
            var encoding = U16(cmap, record + 2);
            var offset = (int)U32(cmap, record + 4);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode)
            {
                continue;
            }

            switch (U16(cmap, offset))
            {
                case 4:
                    format4 = format4 < 0 ? offset : format4;
                    break;
                case 12:
                    format12 = format12 < 0 ? offset : format12;
                    break;
            }
        }

        var glyphs = new Dictionary<int, ushort>();
        if (format12 >= 0)
        {
            ReadFormat12(cmap[format12..], glyphs);
        }
        else if (format4 >= 0)
        {
            ReadFormat4(cmap[format4..], glyphs);
        }
        else
        {
            throw new InvalidDataException("The font has no Unicode character map.");
        }

        return glyphs;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> table, Dictionary<int, ushort> glyphs)
    {
        var segments = U16(table, 6) / 2;
        var ends = 14;
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            int end = U16(table, ends + (s * 2));
            int start = U16(table, starts + (s * 2));
            var delta = I16(table, deltas + (s * 2));
            var rangeOffsetAt = rangeOffsets + (s * 2);
            int rangeOffset = U16(table, rangeOffsetAt);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    glyph = U16(table, rangeOffsetAt + rangeOffset + ((c - start) * 2));
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    glyphs[c] = (ushort)glyph;
                }
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> table, Dictionary<int, ushort> glyphs)
    {
        var groups = (int)U32(table, 12);
        for (var g = 0; g < groups; g++)
        {
            var group = 16 + (g * 12);
            var start = (int)U32(table, group);
            var end = (int)U32(table, group + 4);
            var first = (int)U32(table, group + 8);
            if (start < 0 || end < start || end > MaxCodepoint)
            {
                continue;
            }

            for (var c = start; c <= end; c++)
            {
                var glyph = first + (c - start);
                if (glyph is > 0 and <= ushort.MaxValue)
                {
                    glyphs[c] = (ushort)glyph;
                }
            }
        }
    }

    private static ushort U16(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(offset, 2));

    private static short I16(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadInt16BigEndian(data.Slice(offset, 2));

    private static uint U32(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(offset, 4));
}
