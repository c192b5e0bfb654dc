/*
 * Converts between resource names, ResourceType values and point keys. Names go through literal
 * tables, while enum values are offset from GoldKey, so both must agree on the numbering.
 */
using Varnis.Data;

namespace Varnis.Shared.Helper;

/// <summary>The point rows of the five basic resources: key 10000 plus the <see cref="ResourceType"/> value.</summary>
public static class PointHelper
{
    private const long GoldKey = 10000;
    /// <summary>
    /// Follows the enum's number for Stone; the literal keys in the name tables do not.
    /// </summary>
    private const long StoneKey = GoldKey + (long)ResourceType.Stone;

    /// <summary>
    /// The match is exact and case-sensitive: "gold" throws.
    /// </summary>
    public static long GetPointKey(string resourceKeyString) => resourceKeyString switch
    {
        "Gold" => 10000,
        "Food" => 10001,
        "Wood" => 10002,
        "Iron" => 10003,
        "Stone" => 10004,
        _ => throw new InvalidOperationException(),
    };

    public static long GetResourceKey(string resourceKeyString) => GetPointKey(resourceKeyString);

    /// <summary>
    /// The range test comes first because a cast enum can hold undefined numbers.
    /// </summary>
    public static long GetResourceKey(ResourceType type) => type is >= ResourceType.Gold and <= ResourceType.Stone
        ? GoldKey + (long)type
        : throw new ArgumentException();

    /// <summary>The name of a gatherable resource; gold, which no site yields, has none.</summary>
    public static string GetResourceString(long pointDataKey) => pointDataKey switch
    {
        10001 => "Food",
        10002 => "Wood",
        10003 => "Iron",
        10004 => "Stone",
        _ => throw new ArgumentException("not exist resource pointkey"),
    };

    /// <summary>
    /// Subtracts the base after the range check: 10003 gives the ResourceType numbered 3.
    /// </summary>
    public static ResourceType GetResourceType(long key) => IsResourceKey(key)
        ? (ResourceType)(key - GoldKey)
        : throw new InvalidOperationException();

    public static bool IsResourceKey(long dataKey) => dataKey is >= GoldKey and <= StoneKey;
}
