/*
 * Wires the menu's buttons once and refreshes its version and server lines at each activation. The
 * options, account and language buttons go through SettingsNavigation.Forward, which pushes this
 * window on the return path and closes it, so that the next window's back can reopen it. The web
 * buttons read their addresses at the click and hand them to WebAddress.TryOpen. The restart
 * button asks first and enters the second scene only from the ok callback.
 */
using Engine.Device;

namespace Varnis.Client.UI;

/// <summary>The hub of the player's settings: the options windows, the customer-service page and the restart.</summary>
[UiLayer(UiLayers.Window)]
public sealed class SettingsMenu : MainUiBehaviour
{
    public const string GameOptionsButton = "sys_setting_btn";
    public const string PushButton = "sys_push_alam_btn";
    public const string AccountButton = "sys_account_btn";
    public const string LanguageButton = "sys_language_btn";
    public const string GuideButton = "sys_guide_btn";
    public const string TermsButton = "sys_terms_btn";
    public const string HelpButton = "sys_help_btn";
    public const string CommunityButton = "sys_community_btn";
    public const string ChatServerButton = "sys_discord_btn";
    public const string GiftCodeButton = "sys_gift_code_btn";
    /// <summary>
    /// The key of a row in BaseLordSettings, whose string value is the guide's address; unlike the
    /// button constants it names no control.
    /// </summary>
    public const string GuideSetting = "GuideURL";
    public const string RestartButton = "sys_restart_btn";
    public const string VersionText = "sys_apk_version_text";
    public const string ServerText = "sys_server_text";
    public const string RestartQuestion = "$str_ui_restart";

    protected override void OnInitialize()
    {
        AddButtonClickHandler(GameOptionsButton, () => SettingsNavigation.Forward<GameSettingsOptions>(this));
        AddButtonClickHandler(PushButton, () => SettingsNavigation.Forward<PushSettingsOptions>(this));
        AddButtonClickHandler(AccountButton, () => SettingsNavigation.Forward<SettingsAccount>(this));
        AddButtonClickHandler(LanguageButton, () => SettingsNavigation.Forward<SettingsLanguageSelect>(this));
        // Looked up at the click; a missing row passes null on to TryOpen.
        AddButtonClickHandler(GuideButton, () => WebAddress.TryOpen(DataManager.Required.SettingsDataCaches.BaseLordSettings.Find(GuideSetting)?.StrValue, Application.OpenUrl));
        AddButtonClickHandler(TermsButton, () =>
        {
            WebAddress.TryOpen(LaunchState.Information?.TermsAddress, Application.OpenUrl);
            WebAddress.TryOpen(LaunchState.Information?.PrivacyAddress, Application.OpenUrl);
        });
        AddButtonClickHandler(CommunityButton, () => WebAddress.TryOpen(Configuration.CommunityAddress, Application.OpenUrl));
        AddButtonClickHandler(ChatServerButton, () => WebAddress.TryOpen(Configuration.ChatServerInviteAddress, Application.OpenUrl));
        // Opened without Forward: the menu is not closed here and the return path stays as it is.
        AddButtonClickHandler(GiftCodeButton, () => UiSystem.Required.Open<CouponPopup>());
        AddButtonClickHandler(HelpButton, () => PlatformServices.GamePlatform.OpenCustomerService(null));
        AddButtonClickHandler(RestartButton, AskRestart);
        OnActivated += () =>
        {
            SetLabelText(VersionText, "apk version : " + Application.Version);
            // Only the editor has a server type; elsewhere the line would end at its colon.
            var serverType = Configuration.ServerType;
            SetLabelText(ServerText, "server : " + serverType);
            SetActive(ServerText, serverType.Length > 0);
            return true;
        };

        // With LordProfile below this menu on the path, back from a settings window pops the menu
        // and leaves LordProfile on top, which this back then reopens and pops.
        OnBack += SettingsNavigation.Return<LordProfile>;
    }

    private void AskRestart() => UiSystem.Required.ShowOkCancelMessage(RestartQuestion, () =>
    {
        Close();
        Logger.WriteWarningLine("User Try Restart by Setting Window");
        // The reason is stored before the scene change starts, so code that runs during the change
        // can already read it.
        GameStateHelper.ResetReason = ResetReasonType.UserChosen;
        SceneSystem.Required.EnterSecondScene();
    });
}
