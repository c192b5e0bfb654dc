using System.Globalization;
using SkiaSharp;

namespace Varnis.IconSheet;

/// <summary>
/// Reads the mapping: one picture a line, tab-separated: path, icon name ("-" for none), icon colour, background
/// ("-" for none, "#RRGGBB" for a tile, "ring #RRGGBB" for a ring) and, optionally, the size in pixels (128 unless
/// given). Blank lines and lines starting with "#" are skipped; a path named twice is refused.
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
        var size = cells.Length == 5 ? int.Parse(cells[4], CultureInfo.InvariantCulture) : DefaultSize;
        return new IconEntry(cells[0], cells[1] == "-" ? null : cells[1], Colour(cells[2], where), background, backgroundColour, size);
    }

    private static (IconBackground, SKColor) Background(string cell, string where) => cell switch
    {
        "-" => (IconBackground.None, SKColors.Transparent),
        _ when cell.StartsWith("ring ", StringComparison.Ordinal) => (IconBackground.Ring, Colour(cell[5..], where)),
        _ => (IconBackground.Tile, Colour(cell, where)),
    };

    private static SKColor Colour(string cell, string where) =>
        SKColor.TryParse(cell, out var colour) ? colour : throw new FormatException($"{where}: \"{cell}\" is not a colour");
}
