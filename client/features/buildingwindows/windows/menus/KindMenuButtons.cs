/*
 * Makes the buttons that focus menus show for a building kind's own actions. A menu passes the
 * position, and the icon, label key and click action are chosen here; everything goes through
 * Button, which adds the default background. Player state is read through My when a button is
 * pressed, not when the menu is built. Several actions hand their window its input through the
 * static UiParameterContainer, so those assignments have to come before the window opens.
 */
namespace Varnis.Client.UI;

/// <summary>
/// The kind actions the idle and the upgrading menus share. Their windows belong to later parts of the game: a button
/// says that the content is not ready, after the notice the player would get first (no alliance, for instance).
/// </summary>
public static class KindMenuButtons
{
    public const string NoRequestAccessKey = "$str_ui_toast_resource_request_no_access";
    public const string AllianceSignUpKey = "$str_ui_toast_unable_alliancemovement_alliance_sign_up";

    public static MenuButton ResourceRequest(int position) => Button(position, FocusMenuPathData.ResourceRequestIcon, "$str_ui_request", static () =>
    {
        // Comparing with true also covers a null User: a player without loaded data takes the same
        // path as one without an alliance.
        if (My.User?.AllianceCenter.Join == true)
        {
            UiSystem.Required.Open<AllianceResourceRequest>();
            return;
        }

        // The sign-up popup is opened first and the notice shown after it; HelpStatus does the two
        // in the opposite order.
        UiSystem.Required.Open<AllianceInitialPopup>();
        UiSystem.Required.ShowMessage(NoRequestAccessKey);
    });

    public static MenuButton SalesStand(int position) => Button(position, FocusMenuPathData.SalesStandIcon, "$str_ui_sales_stand", static () =>
    {
        // The trading post is written even when it is null, so the window does not pick up one
        // left by an earlier action.
        UiParameterContainer.TradingPost = My.User?.TradingPostCenter.Active;
        UiSystem.Required.Open<TradingPostWindow>();
    });

    /// <summary>The forge window, opened with no part, gem shape or item category chosen.</summary>
    public static MenuButton LordGear(int position) => Button(position, FocusMenuPathData.CraftIcon, "$str_ui_lordgear", OpenForge);

    public static void OpenForge()
    {
        // The container is static and keeps its values between windows, so a part, gem type or
        // category chosen earlier would still be set without these resets.
        UiParameterContainer.SelectedLordGearPart = null;
        UiParameterContainer.SelectedGemType = null;
        UiParameterContainer.StackableCategoryType = null;
        QuestDialogSystem.PlayDialogWithUiOpen<Forge>();
    }

    public static MenuButton Gem(int position) => Button(position, FocusMenuPathData.GemIcon, "$str_ui_gem", OpenGemShop);

    /// <summary>The gem shop, opened for no particular piece.</summary>
    public static void OpenGemShop()
    {
        // Reset for the same reason as in OpenForge: gear left in the static container would
        // otherwise still be selected.
        UiParameterContainer.LordGear = null;
        QuestDialogSystem.PlayDialogWithUiOpen<GemShop>();
    }

    /// <summary>
    /// The optional callback lets a menu add its own step to the click; the city wall menu uses it
    /// to confirm its garrison guide key. Its lambda captures that callback, so it cannot be static
    /// like its neighbours.
    /// </summary>
    public static MenuButton DefenseArrangement(int position, Action? before = null) => Button(position, FocusMenuPathData.GuardIcon, "$str_ui_defense_arrangement", () =>
    {
        before?.Invoke();
        GarrisonManagement.OpenFor(My.User?.CastleCenter.Active);
    });

    public static MenuButton EstateBuffs(int position) => Button(position, FocusMenuPathData.BuffIcon, "$str_ui_focus_btn_estate_buffs", static () => UiSystem.Required.Open<CityBuffEffectInformationPopup>());

    public static MenuButton CityInformation(int position) => Button(position, FocusMenuPathData.CityInfoIcon, "$str_ui_cityinfo", static () => UiSystem.Required.Open<MyCastleInfo>());

    public static MenuButton SupportTroops(int position) => Button(position, FocusMenuPathData.SupportIcon, "$str_ui_focus_btn_support_troops", static () =>
    {
        if (My.User?.AllianceCenter.Join == true)
        {
            UiSystem.Required.Open<AllianceReinforcementStatus>();
            return;
        }

        UiSystem.Required.Open<AllianceInitialPopup>();
    });

    public static MenuButton HelpStatus(int position) => Button(position, FocusMenuPathData.HelpStatusIcon, "$str_ui_help", static () =>
    {
        if (My.User?.AllianceCenter.Join == true)
        {
            UiSystem.Required.Open<AllianceHelpTimer>();
            return;
        }

        UiSystem.Required.ShowMessage(AllianceSignUpKey);
        UiSystem.Required.Open<AllianceInitialPopup>();
    });

    public static MenuButton RoyalLetter(int position) => NotReady(position, FocusMenuPathData.EdictIcon, "$str_ui_royal_letter");

    public static MenuButton Rally(int position) => Button(position, FocusMenuPathData.RallyIcon, "$str_ui_focus_btn_rally", static () =>
    {
        // Tests the active alliance record rather than Join, and a null User ends here too. This
        // path only shows the notice and opens no sign-up popup.
        if (My.User?.AllianceCenter.Active is null)
        {
            UiSystem.Required.ShowMessage(AllianceSignUpKey);
            return;
        }

        // The rally window gets its user from the container, so this is set before Open.
        UiParameterContainer.User = My.User;
        UiSystem.Required.Open<AllianceWarInfo>();
    });

    public static MenuButton Watch(int position) => Button(position, FocusMenuPathData.WatchIcon, "$str_ui_watch", static () => UiSystem.Required.Open<Watchtower>());

    public static MenuButton Sanctuary(int position) => NotReady(position, FocusMenuPathData.SanctuaryIcon, "$str_ui_sanctuary");

    /// <summary>
    /// The click opens no window, it only shows the not-ready message; RoyalLetter and Sanctuary
    /// are built on it.
    /// </summary>
    public static MenuButton NotReady(int position, string icon, string labelKey) =>
        Button(position, icon, labelKey, static () => UiSystem.Required.ShowContentNotReadyMessage());

    public static MenuButton Button(int position, string icon, string labelKey, Action action) => new(position, icon, labelKey, FocusMenuPathData.DefaultBg, action);
}
