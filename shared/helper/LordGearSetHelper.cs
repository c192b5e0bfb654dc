/*
 * Tests whether a gear piece belongs to a set, by comparing keys alone.
 */
using Varnis.Data;

namespace Varnis.Shared.Helper;

public static class LordGearSetHelper
{
    public static bool IsPartOf(LordGearSetData set, LordGearData data)
    {
        var key = data.Key;
        return key == set.AmuletKey || key == set.ArmorKey || key == set.HeadKey
            || key == set.RingKey || key == set.ShoeKey || key == set.WeaponKey;
    }

    /// <summary>
    /// Matches on the piece's TagKey, not its own Key, so pieces with different keys can share one
    /// tag set.
    /// </summary>
    public static bool IsTagSetOf(LordGearTagSetData tagSet, LordGearData data) => tagSet.Key == data.TagKey;
}
