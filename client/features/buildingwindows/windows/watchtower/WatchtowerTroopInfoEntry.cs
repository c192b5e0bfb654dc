using Engine.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The troops of a march the watchtower sees, as far as it reads them: the guardian by its guardian reading; the
/// aides, the count line and the troops by tier by its troop reading (tiers only when it reads them precisely).
/// Reinforcements for the player's castle are shown in full.
/// </summary>
public sealed class WatchtowerTroopInfoEntry : TroopInfoEntry, IMarchBlock
{
    public const string GuardianInfo = "base_guardian_info";
    public const string Aide1NoneArea = "sys_aide1_none_area";
    public const string Aide2NoneArea = "sys_aide2_none_area";
    public const string CannotConfirmKey = "$str_ui_confirm_impossible";
    public const string GuardianUnreadKey = "$str_ui_watchtower_troop_info_msg4";

    public long LeaderInstanceId { get; set; }

    private static BuildingWatchTowerCenter? Tower => My.User?.BuildingCenter.Watchtower?.WatchTowerCenter;

    protected override AlertFlagType? TroopFlag => HeroSquad?.ScheduleCenter.ReinforcementCastlePurpose == true ? AlertFlagType.Precise : base.TroopFlag;

    protected override bool ListsTiers(AlertFlagType? flag) => flag == AlertFlagType.Precise;

    protected override bool ShowsNote(AlertFlagType? flag) => flag is not (null or AlertFlagType.Precise);

    /// <summary>The tooltip a guardian skill category opens at this guardian reading; none where it opens nothing.</summary>
    public static string? GuardianTooltipKey(AlertFlagType flag) => flag switch
    {
        AlertFlagType.Precise => CannotConfirmKey,
        AlertFlagType.Abstract or AlertFlagType.Sum => GuardianUnreadKey,
        _ => null,
    };

    protected override void DrawExtras(HeroSquad squad)
    {
        // The march record carries no guardian: the block shows the guardian as unknown at the tower's reading.
        Find<BaseGuardianInfo>(GuardianInfo)?.Set(null, OpenGuardianTooltip, Tower?.AlertGuardianFlag ?? AlertFlagType.None);
        var aidesHidden = TroopFlag == AlertFlagType.None;
        SetActive(Aide1NoneArea, aidesHidden);
        SetActive(Aide2NoneArea, aidesHidden);
    }

    private static void OpenGuardianTooltip(GuardianSkillCategory category, RectTransform? at)
    {
        if (GuardianTooltipKey(Tower?.AlertGuardianFlag ?? AlertFlagType.None) is not { } key)
        {
            return;
        }

        UiParameterContainer.BaseRectTransform = at;
        UiParameterContainer.LocaleStringKey = LocaleStringSystem.Text(key);
        UiParameterContainer.TooltipDescriptionKey = string.Empty;
        UiSystem.Required.Open<Tooltip>();
    }
}
