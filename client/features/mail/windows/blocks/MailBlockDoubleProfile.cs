/*
 * Fills a two-sided battle header from one double profile. Redraw disposes the earlier images, has
 * the inherited SetProfile fill each side through its own set of control names, then sets the
 * attack and defence flags. With no profile it returns before touching anything.
 */
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>A battle between two lords: each side's lord, power lost, place, heroes and guardian, and who attacked.</summary>
public sealed class MailBlockDoubleProfile : MailBlockProfile
{
    public const string OriginOffenseFlag = "sys_origin_offense_flag_image";
    public const string OriginDefenseFlag = "sys_origin_defense_flag_image";
    public const string TargetOffenseFlag = "sys_target_offense_flag_image";
    public const string TargetDefenseFlag = "sys_target_defense_flag_image";

    /// <summary>
    /// The two sets do not follow one naming pattern: the hero slots here carry no side prefix, and
    /// the target's name and power say enemy where its other controls say target. Neither set can
    /// be derived from the other.
    /// </summary>
    public static readonly Controls OriginControls = new(
        BaseCoordinateLinkName: "sys_my_coordinate_link", GuardianRootControlName: "sys_my_guardian_info", GuardianSkillOnClick: MailDisplayGuardians.ShowSkill,
        HeroSlotRootControlName: "sys_hero_slots", LordImageControlName: "sys_my_lord_thumbnail", LordNameText: "sys_my_lord_name_txt", PowerText: "sys_my_loss_power");

    public static readonly Controls TargetControls = new(
        BaseCoordinateLinkName: "sys_target_coordinate_link", GuardianRootControlName: "sys_target_guardian_info", GuardianSkillOnClick: MailDisplayGuardians.ShowSkill,
        HeroSlotRootControlName: "sys_target_hero_slots", LordImageControlName: "sys_target_lord_thumbnail", LordNameText: "sys_enemy_lord_name_txt", PowerText: "sys_enemy_loss_power");

    public MailDoubleProfile? DoubleProfile { get; set; }

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        if (DoubleProfile is not { } profile)
        {
            return;
        }

        // Runs once, ahead of both sides, so that it drops the last redraw's images and not those
        // just made for the origin.
        DisposeImages();
        SetProfile(profile.Origin, OriginControls);
        SetProfile(profile.Target, TargetControls);
        // Only the origin's side is read and the target is taken as its opposite, so each side
        // shows exactly one flag. A missing origin counts as defending, which marks the target as
        // the attacker.
        var attacks = profile.Origin?.Side == SideType.OffenseTeam;
        SetActive(OriginOffenseFlag, attacks);
        SetActive(OriginDefenseFlag, !attacks);
        SetActive(TargetOffenseFlag, !attacks);
        SetActive(TargetDefenseFlag, attacks);
    }
}
