/*
 * Shows one unmet building requirement and remembers its building type, so that the click handler
 * given this row can tell which building is meant.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A building the level-up still waits for: its picture and "Lv.N name".</summary>
public sealed class BuildingLevelUpBuildingEntry : SubUiBehaviour
{
    public const string BuildingImage = "sys_building_img";
    public const string BuildingText = "sys_building_txt";

    public BuildingLevelType NeedBuildingLevelType { get; private set; }

    public void Initialize(BuildingLevelType buildingType, int requireLevel, string? image)
    {
        NeedBuildingLevelType = buildingType;
        // A null or empty image leaves the present picture alone.
        if (!string.IsNullOrEmpty(image))
        {
            SetImage(BuildingImage, image);
        }

        // A type without a description falls back to its enum name.
        SetLabelText(BuildingText, "Lv." + requireLevel.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + (Varnis.Shared.Helper.EnumHelper.GetDescription(buildingType) ?? buildingType.ToString()));
    }

    protected override void OnInitialize()
    {
    }
}
