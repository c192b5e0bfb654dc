using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// At the foot of a tapped locked building: its name, what it is for, and the building and level its lock waits for.
/// It closes when the building loses the focus or its lock is lifted, and stays over the icons of the buildings around
/// it as a focus menu does.
/// </summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(BuildingLockTemplates.InfoPath)]
public sealed class LockedBuildingInfo : LobbyUiBehaviour
{
    public const string NameText = "sys_name_txt";
    public const string DescriptionText = "sys_desc_txt";
    public const string RequirementText = "sys_requirement_txt";

    /// <summary>"Requires {building} Lv.{level}" for the building's lock requirement; empty without one.</summary>
    public static string Requirement(Building building) =>
        building.RequisiteData is { RequiredBuildingLevelType: not BuildingLevelType.None } row
            ? string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(BuildingLockTemplates.RequirementKey), RequiredName(row.RequiredBuildingLevelType), row.RequiredBuildingLevel)
            : string.Empty;

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        StaysInFront = true;
        ParameterCenter.BuddyBuildingLockedRequired = true;
        Listener.BuildingListening = true;
        OnUpdate += Redraw;
    }

    private static string RequiredName(BuildingLevelType kind) =>
        DataManager.Required.DataCaches.Building.Values.FirstOrDefault(row => row.BuildingLevelType == kind) is { DisplayName: { Length: > 0 } key }
            ? LocaleStringSystem.Text(key)
            : kind.ToString();

    private void Redraw()
    {
        if (ParameterCenter.BuddyBuildingLocked is not { } building)
        {
            return;
        }

        SetLabelText(NameText, building.Name);
        SetLabelText(DescriptionText, building.Data?.Description is { Length: > 0 } key ? LocaleStringSystem.Text(key) : string.Empty);
        SetLabelText(RequirementText, Requirement(building));
    }
}
