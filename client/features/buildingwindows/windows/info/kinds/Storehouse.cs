using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI.BuildingInfo;

/// <summary>
/// The storehouse's levels: the protected quantity of each resource; instead of a present-level block, how much of
/// each resource is protected and how much is not, with a bar of the protected share.
/// </summary>
/// <remarks>A resource the player holds none of shows a full bar (nothing is unprotected) rather than dividing by zero.</remarks>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingInfoTemplates.Storehouse)]
public sealed class Storehouse : BuildingInfoWindow<WarehouseData, BuildingInformationEntryColumn6>
{
    public const string ProtectKey = "$str_ui_warehouse_info_resource_protect";
    public const string UnprotectKey = "$str_ui_warehouse_info_resource_unprotect";

    private static readonly (ResourceType Type, string Name)[] Kinds = [(ResourceType.Food, "food"), (ResourceType.Wood, "wood"), (ResourceType.Iron, "iron"), (ResourceType.Stone, "stone")];

    protected override IReadOnlyList<string> Heads => ["$str_lobby_FoodProtection", "$str_lobby_WoodProtection", "$str_lobby_StoneProtection", "$str_lobby_IronProtection"];

    protected override bool LocksWhileBuilding => false;

    protected override IEnumerable<WarehouseData> Rows(Building building) => building.WarehouseCenter.DataList;

    protected override IReadOnlyList<string> Values(WarehouseData row) =>
        [Plus(row.FoodProtection), Plus(row.WoodProtection), Plus(row.StoneProtection), Plus(row.IronProtection)];

    protected override IEnumerable<(string Title, string Value)> CurrentEffects(Building building) => [];

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Listener.PointListening = true;
    }

    protected override void RefreshMore(Building building)
    {
        if (building.WarehouseCenter.CurrentLevelData is null)
        {
            Logger.WriteErrorLine(GetType().Name + "  WarehouseInfoWindowis Warehouse.CurrentLevelData is Null");
            return;
        }

        var user = ParameterCenter.MyUser;
        foreach (var (type, name) in Kinds)
        {
            var protectedQuantity = user?.OptionValueCenter.GetResourceProtectionQuantity(type) ?? 0;
            var held = user?.PointCenter.QuantityByResourceType(type) ?? 0;
            SetImage("sys_" + name + "_icon", ResourcePathData.ResourceTypeIcon(type));
            SetLabelText("sys_" + name + "_protect_txt", string.Format(CultureInfo.CurrentCulture, Localized(ProtectKey), protectedQuantity));
            SetLabelText("sys_" + name + "_max_txt", string.Format(CultureInfo.CurrentCulture, Localized(UnprotectKey), Math.Max(0, held - protectedQuantity)));
            SetFillAmount("sys_" + name + "_fill_bar", held <= 0 ? 1f : Math.Clamp((float)protectedQuantity / held, 0f, 1f));
        }
    }

    private static string Plus(int value) => "+" + value.ToString("N0", CultureInfo.CurrentCulture);
}
