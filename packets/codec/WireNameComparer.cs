namespace Varnis.Packets;

/// <summary>
/// The order of property names on the wire. Names are compared letter by letter without regard to
/// case first; only names equal apart from case are ordered lowercase before uppercase; punctuation
/// such as '_' comes before digits and digits before letters. Fixed here rather than taken from a
/// culture, so that every device and the server agree whatever their collation settings.
/// </summary>
internal sealed class WireNameComparer : IComparer<string>
{
    public static readonly WireNameComparer Instance = new();

    private WireNameComparer()
    {
    }

    public int Compare(string? x, string? y)
    {
        if (ReferenceEquals(x, y))
        {
            return 0;
        }
        if (x is null)
        {
            return -1;
        }
        if (y is null)
        {
            return 1;
        }

        var length = Math.Min(x.Length, y.Length);
        for (var i = 0; i < length; i++)
        {
            var order = PrimaryKey(x[i]).CompareTo(PrimaryKey(y[i]));
            if (order != 0)
            {
                return order;
            }
        }
        if (x.Length != y.Length)
        {
            return x.Length.CompareTo(y.Length);
        }

        for (var i = 0; i < length; i++)
        {
            var lowerX = char.IsLower(x[i]);
            var lowerY = char.IsLower(y[i]);
            if (lowerX != lowerY)
            {
                return lowerX ? -1 : 1;
            }
        }
        return string.CompareOrdinal(x, y);
    }

    // Group in the high bits (punctuation 0, digits 1, letters 2), the case-folded character below.
    private static int PrimaryKey(char c)
    {
        if (char.IsLetter(c))
        {
            return (2 << 16) | char.ToLowerInvariant(c);
        }
        if (char.IsDigit(c))
        {
            return (1 << 16) | c;
        }
        return c;
    }
}
