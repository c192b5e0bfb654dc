/*
 * Draws a battle between a player and a monster into two fixed sets of named controls. The handler
 * hooked to OnUpdate passes each side to the SetProfile overload of the base class that fits its
 * type, then sets the role flags. Without a profile it returns early and leaves the controls as
 * they were.
 */
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>The player against a monster: the damage dealt and troops wounded, and the monster's hit points left.</summary>
public sealed class MailBlockDoubleProfileMonster : MailBlockProfile
{
    public static readonly Controls OriginControls = new(
        BaseCoordinateLinkName: "sys_my_coordinate_link", DamageText: "sys_dealt_damage_text", LordImageControlName: "base_lord_thumbnail",
        LordNameText: "sys_my_lord_name_txt", WoundText: "sys_wounded_count_text");

    public static readonly Controls TargetControls = new(
        BaseCoordinateLinkName: "sys_target_coordinate_link", HpRatioText: "sys_hitpoint_ratio_text", HpSlider: "sys_hitpoint_slider",
        LevelText: "sys_enemy_level_txt", LordImage: "sys_enemy_lord_face", LordNameText: "sys_enemy_lord_name_txt");

    public MailUserMonsterProfile? UserMonsterProfile { get; set; }

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        if (UserMonsterProfile is not { } profile)
        {
            return;
        }

        // Must come before the SetProfile calls, because each of them adds an image maker to the
        // list this empties.
        DisposeImages();
        SetProfile(profile.Origin, OriginControls);
        SetProfile(profile.Target, TargetControls);
        // The player is shown as the attacker in every case, so the flags do not depend on the
        // data.
        SetActive(MailBlockDoubleProfile.OriginOffenseFlag, true);
        SetActive(MailBlockDoubleProfile.TargetDefenseFlag, true);
        SetActive(MailBlockDoubleProfile.OriginDefenseFlag, false);
        SetActive(MailBlockDoubleProfile.TargetOffenseFlag, false);
    }
}
