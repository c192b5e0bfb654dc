/*
 * Supplies constants and get-only static properties that stay the same for the whole run, with no
 * logic and no call order to keep.
 */
namespace Varnis.Shared;

/// <summary>Fixed game values that client and server agree on.</summary>
public static class TempGlobalData
{
    /// <summary>
    /// Constants are compiled into the calling assemblies, so a changed key reaches them only once
    /// they are rebuilt.
    /// </summary>
    public const long NormalGachaOneDataKey = 1;
    public const long NormalGachaTenDataKey = 2;
    public const long PremiumGachaOneDataKey = 3;
    public const long PremiumGachaTenDataKey = 4;

    public static long AllHeroSquadWithdrawImmediatelyCoolTime { get; } = 600;

    public static int AttackUserApCost { get; }

    public static long CarryingCapacity { get; }

    public static IReadOnlyList<long> Heroes { get; } = [123];

    public static IReadOnlyList<long> InitialSetting_PresetHeroDataKey { get; } = [0, 401, 0, 401];

    /// <summary>
    /// Four entries, as many as InitialSetting_PresetHeroDataKey has.
    /// </summary>
    public static IReadOnlyList<long> InitialSetting_PresetNumber { get; } = [0, 0, 1, 1];

    public static int InitialSetting_PresetTotalCount { get; } = 5;

    public static int PresetEntryCount { get; } = 3;
}
