using System.Globalization;
using SkiaSharp;

namespace Varnis.IconSheet;

/// <summary>
/// Reads the mapping: one picture a line, tab-separated: path, icon name ("-" for none), icon colour, background
/// ("-" for none, "#RRGGBB" for a tile, "ring #RRGGBB" for a ring, "circle #RRGGBB" for a disc, "card #RRGGBB" for a
/// framed card, "banner #RRGGBB" for a framed card with its icon at the right end) and, optionally, the size in pixels: one number for a square, "WIDTHxHEIGHT" for another shape (128
/// square unless given). Blank lines and lines starting with "#" are skipped; a path named twice is refused.
/// </summary>
public static class IconMapping
{
    public const int DefaultSize = 128;

    public static IReadOnlyList<IconEntry> Read(string file)
    {
        var entries = new List<IconEntry>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var number = 0;
        foreach (var line in File.ReadLines(file))
        {
            number++;
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var entry = Parse(line, $"{file}:{number}");
            if (!seen.Add(entry.Path))
            {
                throw new FormatException($"{file}:{number}: the picture {entry.Path} is mapped twice");
            }

            entries.Add(entry);
        }

        return entries;
    }

    private static IconEntry Parse(string line, string where)
    {
        var cells = line.Split('\t');
        if (cells.Length is < 4 or > 5)
        {
            throw new FormatException($"{where}: expected path, icon, colour, background and an optional size, tab-separated");
        }

        var (background, backgroundColour) = Background(cells[3], where);
        var (width, height) = cells.Length == 5 ? Size(cells[4], where) : (DefaultSize, DefaultSize);
        return new IconEntry(cells[0], cells[1] == "-" ? null : cells[1], Colour(cells[2], where), background, backgroundColour, width, height);
    }

    private static (IconBackground, SKColor) Background(string cell, string where) => cell.Split(' ') switch
    {
        ["-"] => (IconBackground.None, SKColors.Transparent),
        ["ring", var colour] => (IconBackground.Ring, Colour(colour, where)),
        ["circle", var colour] => (IconBackground.Circle, Colour(colour, where)),
        ["card", var colour] => (IconBackground.Card, Colour(colour, where)),
        ["banner", var colour] => (IconBackground.Banner, Colour(colour, where)),
        [var colour] => (IconBackground.Tile, Colour(colour, where)),
        _ => throw new FormatException($"{where}: \"{cell}\" is not a background"),
    };

    private static (int Width, int Height) Size(string cell, string where)
    {
        var sides = cell.Split('x');
        return sides.Length switch
        {
            1 => (Pixels(sides[0], where), Pixels(sides[0], where)),
            2 => (Pixels(sides[0], where), Pixels(sides[1], where)),
            _ => throw new FormatException($"{where}: \"{cell}\" is not a size"),
        };
    }

    private static int Pixels(string cell, string where) =>
        int.TryParse(cell, NumberStyles.None, CultureInfo.InvariantCulture, out var pixels) && pixels > 0 ? pixels : throw new FormatException($"{where}: \"{cell}\" is not a size in pixels");

    private static SKColor Colour(string cell, string where) =>
        SKColor.TryParse(cell, out var colour) ? colour : throw new FormatException($"{where}: \"{cell}\" is not a colour");
}
