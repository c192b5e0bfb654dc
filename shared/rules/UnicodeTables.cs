using System.Globalization;

namespace Varnis.Shared;

/// <summary>
/// The Unicode data files the name rules read, carried in this assembly (cut to what the rules use, as their README
/// says): each line is fields split by ";" with "#" starting a comment; a line this reader cannot take is an error in
/// the carried file, not in anyone's input.
/// </summary>
internal static class UnicodeTables
{
    /// <summary>The data lines of a carried file, each split into its trimmed fields.</summary>
    public static IEnumerable<string[]> Lines(string file)
    {
        using var stream = typeof(UnicodeTables).Assembly.GetManifestResourceStream("Varnis.Shared.unicode." + file)
            ?? throw new InvalidDataException($"The Unicode table {file} is not carried.");
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            var data = line.AsSpan();
            if (data.IndexOf('#') is var comment and >= 0)
            {
                data = data[..comment];
            }
            if (!data.IsWhiteSpace())
            {
                yield return [.. data.ToString().Split(';').Select(static field => field.Trim())];
            }
        }
    }

    /// <summary>The code points of a field of hexadecimal numbers apart by spaces ("0072 006E").</summary>
    public static string CodePoints(string field) =>
        string.Concat(field.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(static point => char.ConvertFromUtf32(CodePoint(point))));

    /// <summary>One code point written in hexadecimal.</summary>
    public static int CodePoint(string hex) =>
        int.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var point) && point is >= 0 and <= 0x10FFFF
            ? point
            : throw new InvalidDataException($"\"{hex}\" is no code point.");
}
