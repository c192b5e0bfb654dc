/*
 * Offers the vault and the salary, each opening its popup directly. It uses the idle menu base
 * only for its button handling and leaves out the standard pair.
 */
namespace Varnis.Client.UI.BuildingMenu;

/// <summary>The bank's menu: the vault and the salary; it follows no record and shows no guide.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class BankMenu : IdleBuildingMenu
{
    protected override int ButtonCount => 2;

    /// <summary>
    /// Null drops information and level-up, which leaves positions 0 and 1 free for the bank's own
    /// buttons.
    /// </summary>
    protected override (int Information, int LevelUp)? Standard => null;

    /// <summary>
    /// The base is not called, so neither the idle condition nor its listeners are switched on.
    /// </summary>
    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener) => conditions.BuddyBuildingRequired = true;

    protected override IEnumerable<MenuButton> KindButtons() =>
        [KindMenuButtons.Button(0, FocusMenuPathData.VaultIcon, "$str_ui_vault", static () => UiSystem.Required.Open<VaultPopup>()), KindMenuButtons.Button(1, FocusMenuPathData.SalaryIcon, "$str_button_label_salary", OpenPayday)];

    private static void OpenPayday()
    {
        UiParameterContainer.UserSalary = My.UserSalary;
        UiSystem.Required.Open<PaydayPopup>();
    }
}
