using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>
/// The gem shop's frame: the craft, dismantle and holding tabs (each a window of its own, of which only the chosen
/// one stays open), the gem material and gold held with their ways to the cash shop, and the way back to the forge.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class GemShop : PlayingFieldUiBehaviour
{
    public const long GemMaterialKey = LordGearGemSlot.GemMaterialKey;
    public const string Menus = "sys_menus";
    public const string CraftToggle = "sys_craft_toggle";
    public const string DismantleToggle = "sys_dismantle_toggle";
    public const string HoldingToggle = "sys_holding_toggle";
    public const string ResourceText = "sys_resource_quantity_text";
    public const string GoldText = "sys_gold_quantity_txt";
    public const string ResourceAddButton = "sys_resource_add_button";
    public const string GoldPlusButton = "sys_gold_plus_btn";

    /// <summary>The tab windows, opened in this order whenever a tab is chosen; each stays only while it is the chosen one.</summary>
    public static readonly Type[] TabWindows = [typeof(GemShopCraft), typeof(GemShopDismantle), typeof(GemShopHolding)];

    public enum Tab
    {
        Craft = 0,
        Dismantle = 1,
        Holding = 2,
    }

    /// <summary>The tab of the first toggle that is on: craft and dismantle by their toggles, anything else holding.</summary>
    public Tab SelectedTab => Find<ToggleGroup>(Menus)?.ActiveToggles().FirstOrDefault()?.SceneObject.Name switch
    {
        CraftToggle => Tab.Craft,
        DismantleToggle => Tab.Dismantle,
        _ => Tab.Holding,
    };

    private bool AnyTabOn => Find<ToggleGroup>(Menus)?.ActiveToggles().Any() == true;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        GemShopTabs.Listen(Listener);
        Listener.BuildingListening = true;
        foreach (var toggle in new[] { CraftToggle, DismantleToggle, HoldingToggle })
        {
            AddToggleClickHandler(toggle, OnClickCategory);
        }

        AddButtonClickHandler(ResourceAddButton, OnClickResourceAdd);
        AddButtonClickHandler(GoldPlusButton, OnClickGoldPlusButton);
        OnActivated += () =>
        {
            if (AnyTabOn)
            {
                OnClickCategory(true);
            }
            else
            {
                SetToggle(CraftToggle, true);
            }

            return true;
        };
        OnUpdate += () =>
        {
            if (UiParameterContainer.GemShopTab == SelectedTab)
            {
                SetLabelQuantity(ResourceText, LordGearMaterials.Quantity(GemMaterialKey));
                SetLabelGoldQuantity(GoldText, PointCenter.MyGoldQuantity);
                return;
            }

            SetToggle(UiParameterContainer.GemShopTab switch
            {
                Tab.Holding => HoldingToggle,
                Tab.Dismantle => DismantleToggle,
                _ => CraftToggle,
            }, true);
        };
        OnShutdown += () =>
        {
            UiParameterContainer.GemShopTab = Tab.Craft;
            foreach (var tab in TabWindows)
            {
                UiSystem.Required.Close(tab);
            }
        };
        OnBack += () =>
        {
            // The profile pushed itself as the forge does, so it is returned to in the same way.
            if (UiParameterContainer.PreviousUI.TryPeek(out var previous) && previous is Forge or LordProfile)
            {
                UiSystem.Required.Open(previous.GetType());
                UiParameterContainer.PreviousUI.Pop();
            }

            return true;
        };
    }

    private static void OnClickResourceAdd() => CashShopWindow.Show(new CashShopWindowTabInfo(CashShopCategoryType.UniversalVendor, 2));

    private static void OnClickGoldPlusButton() => CashShopWindow.Show(new CashShopWindowTabInfo(CashShopCategoryType.UniversalVendor, 4));

    private void OnClickCategory(bool isOn)
    {
        if (!isOn)
        {
            return;
        }

        UiParameterContainer.GemShopTab = SelectedTab;
        foreach (var tab in TabWindows)
        {
            UiSystem.Required.Open(tab);
        }
    }
}
