/*
 * Holds the picture paths that hover icons hand to SetImage, so that an icon's class picks its
 * picture by name and the path is spelled in one place.
 */
namespace Varnis.Client.UI.HoverIcons;

/// <summary>The pictures the hover icons over the city's buildings show.</summary>
public static class HoverIconPathData
{
    public const string CraftIcon = "forge/part_icon/smithy_07";
    public const string DailyClaimIcon = "buildinghovericon/daily_claim";
    public const string EquipIcon = "forge/part_icon/smithy_02";
    public const string GuardianLevelUp = "buildinghovericon/guardian_lvup";
    /// <summary>
    /// Shown for the pub's due reward; the trade ship's uses RegularRewardIcon.
    /// </summary>
    public const string IrregularRewardIcon = "stackable/box/stackable_question_box_01";
    public const string NonDailyClaimIcon = "buildinghovericon/non_daily_claim";
    public const string NormalGachaIcon = "stackable/stackable_soulstone_summon_03";
    public const string PremiumGachaIcon = "stackable/stackable_soulstone_summon_04";
    public const string RegularRewardIcon = "stackable/stackable_refresh_ap";
    public const string SalaryIcon = "buildinghovericon/gold";
    public const string SanctumIcon = "buildinghovericon/sanctum_cross_01";
    /// <summary>
    /// The same path as SalaryIcon under a second name, so changing one leaves the other as it is.
    /// </summary>
    public const string VaultIcon = "buildinghovericon/gold";
    public const string WallIcon = "building/lobby/build_wall_01";
}
