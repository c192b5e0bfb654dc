/*
 * Initialize writes the fixed texts and image, then Refresh switches the row between its normal
 * and under-construction looks from the building's current state.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The building level a research skill waits for; while the building is being built up, its speed-up or help.</summary>
public sealed class ResearchSkillRequireBuildingEntry : SubUiBehaviour
{
    private Building? _building;

    public Building? Building => _building;

    public void Initialize(Building building, int requireLevel)
    {
        ArgumentNullException.ThrowIfNull(building);
        _building = building;
        SetActive("sys_building", false);
        SetImage("sys_require_img", building.ThumnailImage);
        SetLabelText("sys_require_name_txt", building.Name);
        SetLabelText("sys_require_level_txt", string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_value_level"), requireLevel));
        Refresh();
    }

    public void Refresh()
    {
        // No building counts as not under construction, which also makes the null-forgiving access
        // on the next line hold.
        var doing = _building?.LevelCenter.Doing == true;
        var help = doing && _building!.LevelCenter.AllianceTimeHelp;
        SetActive("sys_normal", !doing);
        SetActive("sys_building", doing);
        SetActive("sys_time_help_button", help);
        // While construction runs exactly one button shows, help or speed-up; otherwise neither
        // does.
        SetActive("sys_acceleration_button", doing && !help);
    }
}
