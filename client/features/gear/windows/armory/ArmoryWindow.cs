using System.Globalization;
using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>
/// What the armory's tab windows share: the return path, kept while the player moves between tabs and sub-windows
/// and forgotten when the armory is closed; the forge check in front of the crafting tabs; the hand-over to a
/// sub-window that comes back here; and the filter drop-down.
/// </summary>
public abstract class ArmoryWindow : PlayingFieldUiBehaviour
{
    public const string DropdownTab = "sys_dropdown_tab";
    public const string SelectText = "sys_select_text";
    public const string CraftTab = "sys_craft_tab";
    public const string GemCraftTab = "sys_gem_craft_tab";
    public const string GearTabButton = "sys_lordgear_tab_button";
    public const string GemTabButton = "sys_gem_tab_button";
    public const string MaterialTabButton = "sys_material_tab_button";
    public const string ForgeLockedNotice = "$str_ui_building_requiredbuildinglevel_notice";
    public const string ForgeName = "$str_lobby_forge";

    /// <summary>The windows the back key reopens when one of them is on top of the return path.</summary>
    protected virtual IReadOnlyList<Type> ReturnTargets { get; } = [typeof(LordProfile)];

    /// <summary>True when the player's forge building is open: the crafting tabs go through it.</summary>
    public static bool ForgeOpen =>
        (My.User?.BlacksmithCenter.Active?.BuildingCenter.Active ?? My.User?.BuildingCenter.All.FirstOrDefault(static b => b.IsBlacksmith)) is { Enable: true };

    /// <summary>The notice shown while the forge building is still locked.</summary>
    public static string ForgeLockedText =>
        string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(ForgeLockedNotice), LocaleStringSystem.Text(ForgeName), 1);

    /// <summary>
    /// The back of an armory window: reopens the window on top of the return path when it is one this window returns
    /// to, and pops it; any other top stays. The back always goes ahead.
    /// </summary>
    public bool ArmoryWindow_OnBack()
    {
        var previous = UiParameterContainer.PreviousUI;
        if (previous.Count > 0 && ReturnTargets.Contains(previous.Peek().GetType()))
        {
            UiSystem.Required.Open(previous.Peek().GetType());
            previous.Pop();
        }

        return true;
    }

    private void CraftTab_OnClick() => OpenThroughForge(static () => UiSystem.Required.Open<ArmoryGearForgeTab>() is not null);

    private void GemCraftTab_OnClick() => OpenThroughForge(static () => UiSystem.Required.Open<ArmoryGemUse>() is not null);

    /// <summary>Hears the back key and the close; a member may name its own handlers that call the family's.</summary>
    protected virtual void SubscribeBackAndClose()
    {
        OnBack += ArmoryWindow_OnBack;
        OnClose += ArmoryWindow_OnClose;
    }

    /// <summary>A close by the window itself ends the return path.</summary>
    protected static bool ArmoryWindow_OnClose()
    {
        UiParameterContainer.PreviousUI.Clear();
        return true;
    }

    /// <summary>Sends the player to another window that comes back here: this one goes on the return path and shuts without its close handlers.</summary>
    public void HandOver(Action open)
    {
        ArgumentNullException.ThrowIfNull(open);
        UiParameterContainer.PreviousUI.Push(this);
        Shutdown();
        open();
    }

    /// <summary>A crafting tab's button: only with the forge building open does it move on, closing this window.</summary>
    public void OpenThroughForge(Func<bool> open)
    {
        ArgumentNullException.ThrowIfNull(open);
        if (!ForgeOpen)
        {
            UiSystem.Required.ShowMessage(ForgeLockedText);
            return;
        }

        if (open())
        {
            Close();
        }
    }

    /// <summary>Hooks the back, the close and the crafting tabs, for a window of the family that has no filter.</summary>
    protected void InitializeFamily()
    {
        ParameterCenter.MyUserRequired = true;
        SubscribeBackAndClose();
        AddButtonClickHandler(CraftTab, CraftTab_OnClick);
        AddButtonClickHandler(GemCraftTab, GemCraftTab_OnClick);
    }

    /// <summary>Hooks the back, the close and the crafting tabs, and fills the filter drop-down from its entries.</summary>
    protected void InitializeFamily(IEnumerable<string> tabList, Action<int> onTabValueChanged)
    {
        ArgumentNullException.ThrowIfNull(tabList);
        InitializeFamily();
        AddDropdownClickHandler(DropdownTab, tabList, onTabValueChanged);
    }

    /// <summary>Shows the drop-down on an entry: a change reports itself as a choice would, the same entry reports nothing.</summary>
    protected void ForceTab(int? index)
    {
        if (index is { } i && Find<Dropdown>(DropdownTab) is { } dropdown)
        {
            dropdown.Value = i;
        }
    }
}
