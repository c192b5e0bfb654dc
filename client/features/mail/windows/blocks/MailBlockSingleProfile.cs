using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// The scouted lord: name with alliance code, power, place and level; the heroes and the guardian show only what the
/// scout could see.
/// </summary>
public sealed class MailBlockSingleProfile : SubUiBehaviour
{
    public const string NameText = "sys_enemy_lord_name_txt";
    public const string PowerText = "sys_enemy_loss_power";
    public const string CoordinateText = "sys_coordinate_txt";
    public const string LevelText = "sys_level_txt";
    public const string HeroSlots = "sys_target_hero_slots";
    public const string UnknownSlot = "sys_unknown_slot";
    public const string UsingGuardian = "sys_already_using_guardian";
    public const string ClosedGuardian = "sys_closed_guardian";

    public MailScoutSingleProfile? SingleProfile { get; set; }

    /// <summary>A lord's name as reports show it: "[ABC] Lord", or the name alone when the code is blank.</summary>
    public static string LordName(MailUserProfile? lord) =>
        string.IsNullOrWhiteSpace(lord?.AllianceCode) ? lord?.NickName ?? string.Empty : "[" + lord.AllianceCode + "] " + lord.NickName;

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        if (SingleProfile is not { } scouted)
        {
            return;
        }

        var target = scouted.Target;
        var lord = target?.MailUserProfile;
        SetLabelPlainText(NameText, LordName(lord));
        SetLabelText(PowerText, MailTexts.Number(target?.Power ?? 0));
        SetLabelText(CoordinateText, lord?.Hex.Coordinate2DString ?? string.Empty);
        SetLabelText(LevelText, "$str_lobby_building_level", (lord?.Level ?? 0).ToString(System.Globalization.CultureInfo.CurrentCulture));
        SetActive(UnknownSlot, !scouted.HeroInfomationFill);
        SetActive(HeroSlots, scouted.HeroInfomationFill);
        if (!scouted.GuardianInfomationFill)
        {
            SetActive(UsingGuardian, false);
            SetActive(ClosedGuardian, false);
        }
        else if (target?.GuardianTempleOpened != true)
        {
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
