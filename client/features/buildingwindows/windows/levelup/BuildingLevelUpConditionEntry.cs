using System.Globalization;
using Varnis.Data;
using Varnis.Shared.Helper;

namespace Varnis.Client.UI;

/// <summary>A building a level needs: pale when the player has one of that kind at that level, red with a button on to it when not.</summary>
public sealed class BuildingLevelUpConditionEntry : SubUiBehaviour
{
    public const string Condition = "sys_building_level_up_condition";
    public const string RequireButton = "sys_require_btn";
    public const string InfoText = "sys_require_info_txt";

    public int NeedBuildingLevel { get; private set; }

    public BuildingLevelType NeedBuildingLevelType { get; private set; }

    public void SetBuildingCondition(BuildingLevelType needBuildingLevelType, int needBuildingLevel)
    {
        NeedBuildingLevelType = needBuildingLevelType;
        NeedBuildingLevel = needBuildingLevel;
        var met = GameManager.Required.Managers.BuildingManager.FindByTypeAndOverLevel(My.UserInstanceId, needBuildingLevelType, needBuildingLevel) is not null;
        SetActive(Condition, true);
        SetActive(RequireButton, !met);
        SetLabelText(InfoText, (met ? "<color=#FFFDE2>" : "<color=#FF0808>") + (EnumHelper.GetDescription(needBuildingLevelType) ?? needBuildingLevelType.ToString())
            + " Lv. " + needBuildingLevel.ToString(CultureInfo.CurrentCulture) + "</color>");
    }
}
