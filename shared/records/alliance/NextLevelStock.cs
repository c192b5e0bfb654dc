/*
 * Pairs an alliance level with an available amount as a value type, so copies are independent. The
 * typed Equals does the comparing, and the object overload and both operators lead to it.
 */
namespace Varnis.Shared.DataRecords;

public struct NextLevelStock : IEquatable<NextLevelStock>
{
    public int AllianceLevel { get; set; }
    public long Available { get; set; }

    /// <summary>
    /// A new property must join this comparison before it enters GetHashCode; hashed alone, it
    /// could give equal values different hashes and break set and dictionary lookups.
    /// </summary>
    public readonly bool Equals(NextLevelStock other) =>
        AllianceLevel == other.AllianceLevel && Available == other.Available;

    /// <summary>
    /// False for null and for a value of another type.
    /// </summary>
    public override readonly bool Equals(object? obj) => obj is NextLevelStock other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(AllianceLevel, Available);

    public static bool operator ==(NextLevelStock left, NextLevelStock right) => left.Equals(right);

    public static bool operator !=(NextLevelStock left, NextLevelStock right) => !(left == right);
}
