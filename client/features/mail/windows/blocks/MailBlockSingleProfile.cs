/*
 * Draws the scouted lord through the profile drawing of MailBlockProfile, then sets the marks for
 * what the scout could not see. TargetControls tells SetProfile which controls to use and routes
 * guardian skill clicks to GuardianSkillClicked. Redraw runs on OnUpdate and does nothing until
 * SingleProfile is set.
 */
using Engine.UI;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// The scouted lord: name with alliance code, power, place and picture; the heroes and the guardian show only what
/// the scout could see.
/// </summary>
public sealed class MailBlockSingleProfile : MailBlockProfile
{
    public const string NameText = "sys_enemy_lord_name_txt";
    public const string PowerText = "sys_enemy_loss_power";
    public const string CoordinateLink = "base_coordinate_link";
    public const string Thumbnail = "base_lord_thumbnail";
    public const string HeroSlots = "sys_target_hero_slots";
    public const string GuardianInfo = "base_guardian_info";
    public const string UnknownSlot = "sys_unknown_slot";
    public const string UsingGuardian = "sys_already_using_guardian";
    public const string ClosedGuardian = "sys_closed_guardian";
    public const string NoPreciseScoutKey = "$str_ui_watchtower_troop_info_msg4";

    public MailScoutSingleProfile? SingleProfile { get; set; }

    /// <summary>
    /// One shared instance serves all blocks of this type, which works because it holds only
    /// control names and a static handler.
    /// </summary>
    public static readonly Controls TargetControls = new(
        BaseCoordinateLinkName: CoordinateLink, GuardianRootControlName: GuardianInfo, GuardianSkillOnClick: GuardianSkillClicked,
        HeroSlotRootControlName: HeroSlots, LordImageControlName: Thumbnail, LordNameText: NameText, PowerText: PowerText);

    /// <summary>The skill tip of a scouted guardian, which only a watchtower of precise guardian scouting may open.</summary>
    public static void GuardianSkillClicked(GuardianSkillCategory category, RectTransform? clicked)
    {
        // The flag is that of the player's own watchtower, not the target's. If the user or the
        // watchtower is null, the comparison is false and the tooltip with the reason opens
        // instead.
        if (My.User?.BuildingCenter.Watchtower?.WatchTowerCenter.ScoutGuardianFlag == ScoutFlagType.Precise)
        {
            MailDisplayGuardians.ShowSkill(category, clicked);
            return;
        }

        // The tooltip takes its anchor and texts from the shared container, so they are all set
        // before Open; the description is blanked so that no earlier one shows.
        UiParameterContainer.BaseControlRect = clicked;
        UiParameterContainer.LocaleStringKey = LocaleStringSystem.Text(NoPreciseScoutKey);
        UiParameterContainer.TooltipDescriptionKey = string.Empty;
        UiSystem.Required.Open<Tooltip>();
    }

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        if (SingleProfile is not { } scouted)
        {
            return;
        }

        var target = scouted.Target;
        // Disposing precedes SetProfile, so it can only reach images of an earlier draw and not
        // those the new profile makes.
        DisposeImages();
        SetProfile(target, TargetControls);
        // The unknown mark and the hero slots are opposites, so exactly one of them is switched
        // on.
        SetActive(UnknownSlot, !scouted.HeroInfomationFill);
        SetActive(HeroSlots, scouted.HeroInfomationFill);
        // What the scout saw is tested first: if the guardian part is not filled, neither mark may
        // claim anything about the temple.
        if (!scouted.GuardianInfomationFill)
        {
            SetActive(UsingGuardian, false);
            SetActive(ClosedGuardian, false);
        }
        else if (target?.GuardianTempleOpened != true)
        {
            // A null target also lands here, because the test is for anything other than true.
            // With an open temple and no guardian, the other mark is shown instead.
            SetActive(ClosedGuardian, true);
            SetActive(UsingGuardian, false);
        }
        else if (target.Guardian is null)
        {
            SetActive(UsingGuardian, true);
            SetActive(ClosedGuardian, false);
        }
    }
}
