using System.Globalization;

namespace Core;

/// <summary>A (group, 64-bit value) identifier written "ID(group:VALUE)" with the value in upper-case hexadecimal.</summary>
[Serializable]
public readonly struct SessionId : IEquatable<SessionId>
{
    public static readonly SessionId None = default;

    public SessionId(string? group, long value)
    {
        Group = group;
        Value = value;
    }

    /// <summary>When true, every id's text form is the type's name alone, so that logs carry no ids. Set once at start.</summary>
    public static bool HideValue { get; set; }

    public string? Group { get; }

    public long Value { get; }

    /// <summary>False for <see cref="None"/> only: an empty group with value 0 is valid.</summary>
    public bool Valid => this != None;

    public static SessionId CreateNew(string? prefix, long v) => new(prefix, v);

    public static bool operator ==(SessionId left, SessionId right) => left.Equals(right);

    public static bool operator !=(SessionId left, SessionId right) => !left.Equals(right);

    /// <summary>
    /// Reads the text form back. Gives false for text of the wrong shape; a value that is not a hexadecimal
    /// 64-bit number fails with a format or overflow error.
    /// </summary>
    public static bool TryParse(string? str, out SessionId result)
    {
        result = None;
        if (string.IsNullOrWhiteSpace(str) || !str.StartsWith("ID", StringComparison.Ordinal) || str.Length <= 2)
        {
            return false;
        }

        var parts = str[3..].TrimEnd(')').Split(':');
        if (parts.Length != 2)
        {
            return false;
        }

        result = new SessionId(parts[0], ParseHex(parts[1]));
        return true;
    }

    public bool Equals(SessionId other) => string.Equals(Group, other.Group, StringComparison.Ordinal) && Value == other.Value;

    public override bool Equals(object? obj) => obj is SessionId other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Group, Value);

    public override string ToString() =>
        HideValue ? typeof(SessionId).FullName! : string.Format(CultureInfo.InvariantCulture, "ID({0}:{1:X})", Group, Value);

    // Up to 16 digits after an optional 0x; sixteen digits with the top bit set read as a negative value.
    private static long ParseHex(string text)
    {
        var digits = text.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? text[2..] : text;
        return unchecked((long)ulong.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture));
    }
}
