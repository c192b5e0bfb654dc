/*
 * Parses a four-part dotted version into numbers, orders and equates such values, and writes them
 * back in the same part order. Equality, hash and ordering read the same three parts, so a change
 * to one must be made in the others. The operators go through Equals.
 */
using System.Globalization;

namespace Varnis.Shared;

// Versions compare by launching, main and sub version only; the build number never makes two versions differ.
public struct Version : IEquatable<Version>, IComparable<Version>, IComparable
{
    public Version(string version)
    {
        ArgumentNullException.ThrowIfNull(version);
        var parts = version.Split('.');
        // Exactly four parts are needed: "1.2.3" is refused here, while a part that is no number
        // fails in int.Parse.
        if (parts.Length != 4)
        {
            throw new FormatException("Invalid Version Format");
        }

        LaunchingVersion = int.Parse(parts[0], CultureInfo.InvariantCulture);
        MainVersion = int.Parse(parts[1], CultureInfo.InvariantCulture);
        SubVersion = int.Parse(parts[2], CultureInfo.InvariantCulture);
        BuildVersion = int.Parse(parts[3], CultureInfo.InvariantCulture);
    }

    public int BuildVersion { get; set; }
    public int LaunchingVersion { get; set; }
    public int MainVersion { get; set; }
    public int SubVersion { get; set; }

    public readonly bool IsCompatible(Version version) =>
        LaunchingVersion == version.LaunchingVersion && MainVersion == version.MainVersion;

    public readonly bool Equals(Version other) =>
        LaunchingVersion == other.LaunchingVersion && MainVersion == other.MainVersion && SubVersion == other.SubVersion;

    public override readonly bool Equals(object? obj) => obj is Version other && Equals(other);

    /// <summary>
    /// Leaves the build number out because equal versions must hash alike. 1.2.3.x gives 1048576 +
    /// 2048 + 3 = 1050627; large parts may wrap or collide, which a hash allows.
    /// </summary>
    public override readonly int GetHashCode() =>
        unchecked((LaunchingVersion << 20) + (MainVersion << 10) + SubVersion);

    public readonly int CompareTo(Version other)
    {
        if (LaunchingVersion != other.LaunchingVersion)
        {
            return LaunchingVersion.CompareTo(other.LaunchingVersion);
        }

        if (MainVersion != other.MainVersion)
        {
            return MainVersion.CompareTo(other.MainVersion);
        }

        return SubVersion.CompareTo(other.SubVersion);
    }

    public readonly int CompareTo(object? obj) => obj switch
    {
        null => 1,
        Version other => CompareTo(other),
        _ => throw new ArgumentException("Object must be of type Version.", nameof(obj)),
    };

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}.{3}", LaunchingVersion, MainVersion, SubVersion, BuildVersion);

    public static bool operator ==(Version left, Version right) => left.Equals(right);

    public static bool operator !=(Version left, Version right) => !left.Equals(right);
}
