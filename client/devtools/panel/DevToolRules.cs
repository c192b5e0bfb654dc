using System.Globalization;
using Varnis.Data;
using Varnis.Shared.HexLibrary;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>The developer panel's arithmetic and texts, apart from its controls.</summary>
public static class DevToolRules
{
    public const long GachaPointMax = 2_100_000_000;
    public const int FrameRateMax = 60;
    public const int FrameRateMin = 30;
    public const int FrameRateStep = 2;
    public const int BuildingLevelMax = 30;
    public const int SiteBlock = 8;
    public const string NoGatheringOption = "-1] 채집중인 부대 없음";

    /// <summary>The count of the gain popup moved by a step, floored at 0; none when the text is no whole number.</summary>
    public static string? StepCount(string text, long step) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var count)
            ? Math.Max(0, count > 0 && step > long.MaxValue - count ? long.MaxValue : count + step).ToString(CultureInfo.InvariantCulture)
            : null;

    /// <summary>The troop kinds of the four troop buttons, in button order.</summary>
    public static readonly TroopCategory[] TroopKinds = [TroopCategory.Infantry, TroopCategory.Rider, TroopCategory.Ranged, TroopCategory.SiegeWeapon];

    /// <summary>
    /// The troop key a troop button grants: the barracks row of that kind and tier, so the grant names a troop the
    /// game trains and marches with whatever the table's numbering; without such a row, kind × 100 + tier (T1 infantry
    /// is 1, T9 artillery is 309), which a table numbered that way holds.
    /// </summary>
    public static long TroopKey(int tier, int kind, IEnumerable<TroopData>? rows)
    {
        var category = kind >= 0 && kind < TroopKinds.Length ? TroopKinds[kind] : TroopCategory.None;
        var row = rows?.FirstOrDefault(r => r.TroopCategory == category && r.Tier == tier + 1 && r.Key < TroopTrainingRules.OfferedKeyLimit);
        return row?.Key ?? (kind * 100L) + tier + 1;
    }

    public static int FrameUp(int current) => Math.Min(FrameRateMax, current + FrameRateStep);

    public static int FrameDown(int current) => Math.Max(FrameRateMin, current - FrameRateStep);

    /// <summary>The gacha points as written back: clamped to 0 … 2,100,000,000; none when the text is no whole number.</summary>
    public static string? ClampGachaPoints(string text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? Math.Clamp(value, 0, GachaPointMax).ToString(CultureInfo.InvariantCulture)
            : null;

    public static int ClampBuildingLevel(int level) => Math.Clamp(level, 1, BuildingLevelMax);

    /// <summary>A building can be set to the level when it has more than one level and reaches that one.</summary>
    public static bool CanSetLevel(int targetLevel, int maxLevel) => targetLevel > 0 && maxLevel >= targetLevel && maxLevel > 1;

    /// <summary>One protection of the target castle: its time left, or the text for none.</summary>
    public static string ProtectionLabel(string prefix, string noneText, DateTime end, DateTime now)
    {
        if (end <= now)
        {
            return prefix + noneText + ")";
        }

        var left = end - now;
        return string.Format(CultureInfo.InvariantCulture, "{0}{1:00}:{2:00}:{3:00})", prefix, left.Hours, left.Minutes, left.Seconds);
    }

    /// <summary>
    /// The free tiles of the block around the castle where a resource site may go, in block order: never off the map,
    /// so a castle by the edge is offered only the tiles that exist.
    /// </summary>
    public static List<Hex> FreeSiteTiles(Hex castle, Func<Hex, bool> occupied)
    {
        ArgumentNullException.ThrowIfNull(occupied);
        return [.. Hex.GetRange(castle, SiteBlock, SiteBlock).Where(h => TilePlacementRules.IsOnMap(h) && !occupied(h))];
    }

    /// <summary>The seconds a gathering is moved by so that 5 are left; the remaining time already counts one extra second.</summary>
    public static int HurrySeconds(TimeSpan remaining) => (int)(5 - remaining.TotalSeconds);

    /// <summary>The march id of a gathering option ("{id}] {tile}"), or -1.</summary>
    public static long GatheringId(string option)
    {
        var end = option.IndexOf(']', StringComparison.Ordinal);
        return end > 0 && long.TryParse(option.AsSpan(0, end), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id) ? id : -1;
    }
}
