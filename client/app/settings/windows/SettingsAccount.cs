/*
 * Shows the player's identity and the link state of each provider, and starts the account actions.
 * Initialization wires the buttons and remembers the provider labels' own colours; each update
 * then runs Redraw, which reads everything afresh from the user, castle, configuration and account
 * state, so no copy of it is kept here. Starting a new game asks first, then goes through one of
 * two account commands to the second login scene.
 */
using System.Globalization;
using Engine.Device;
using Engine.Graphics;
using Engine.Inputs;
using Varnis.Platform;

namespace Varnis.Client.UI;

/// <summary>
/// Who the player is (lord, castle level, kingdom, member id, device) and which providers the account is linked
/// to; links a provider, switches to another account, or starts a new game. Every label is recomputed at each redraw.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class SettingsAccount : MainUiBehaviour
{
    public const string LinkButton = "sys_link_button";
    public const string SwitchButton = "sys_switch_button";
    public const string NewGameButton = "sys_newgame_button";
    public const string MemberIdText = "sys_member_id_text";
    public const string DeviceText = "sys_device_info_text";
    public const string LinkedKey = "$str_ui_link";
    public const string NotLinkedKey = "$str_ui_not_linked";
    public const string NewGameQuestion = "$str_ui_confirm_newgame";
    public const string CopiedKey = ClipBoardHelper.CopiedKey;
    public const string MemberIdCopyButton = "sys_mid_copy_btn";
    public const string ModelCopyButton = "sys_model_copy_btn";

    private static readonly (string Provider, string Label)[] ProviderLabels =
    [
        (AuthProviders.Facebook, "sys_facebook_text"), (AuthProviders.Google, "sys_google_text"), (AuthProviders.AppleId, "sys_apple_text"),
    ];

    /// <summary>
    /// Each provider label's colour as it was at initialization, taken before a redraw can paint it
    /// green, so that a provider no longer linked gets it back.
    /// </summary>
    private readonly Dictionary<string, Color> _labelColors = [];

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.MyCastleRequired = true;
        AddButtonClickHandler(LinkButton, () => UiSystem.Required.Open<ProviderSelectorPopup>());
        AddButtonClickHandler(SwitchButton, () =>
        {
            // The parameter travels in a shared container, so it has to be there before the popup
            // opens.
            UiParameterContainer.Possible = true;
            UiSystem.Required.Open<ProviderSwitchPopup>();
        });
        AddButtonClickHandler(NewGameButton, AskNewGame);
        AddButtonClickHandler(MemberIdCopyButton, () => Copy(MemberIdText));
        AddButtonClickHandler(ModelCopyButton, () => Copy(DeviceText));
        SetActive("sys_facebook_link", true);
        SetActive("sys_google_link", true);
        SetActive("sys_apple_link", false);
        foreach (var (_, label) in ProviderLabels)
        {
            if (Find<Engine.UI.TextLabel>(label) is { } text)
            {
                _labelColors[label] = text.Color;
            }
        }

        OnUpdate += Redraw;
        OnBack += SettingsNavigation.Return<SettingsMenu>;
    }

    private void Redraw()
    {
        var user = My.User;
        SetLabelPlainText("sys_lordname_text", user?.Name.NickNameWithAllianceCode);
        // With no castle loaded this reads "Lv.0".
        SetLabelText("sys_castlelevel_text", "Lv." + (My.Castle?.Record.Level ?? 0).ToString(CultureInfo.InvariantCulture));
        SetLabelText("sys_servername_text", user?.KingdomCenter.Active?.Name ?? string.Empty);
        SetLabelText(MemberIdText, "mid : " + Configuration.MemberId);
        foreach (var (provider, label) in ProviderLabels)
        {
            if (AccountProviders.IsLinked(provider))
            {
                SetLabelText(label, Localized(LinkedKey));
                SetLabelColor(label, Color.Green);
            }
            else
            {
                SetLabelText(label, Localized(NotLinkedKey));
                if (_labelColors.TryGetValue(label, out var own))
                {
                    SetLabelColor(label, own);
                }
            }
        }

        SetActive("sys_for_dev", !Configuration.ReleaseVersion);
        // Linking is offered only while no provider is mapped; one mapping is enough to hide the
        // button.
        SetActive(LinkButton, AccountProviders.MappingCount == 0);
        // Called in release versions too: it also fills the device label, which the model copy
        // button reads.
        DrawDeveloperLabels();
    }

    private void DrawDeveloperLabels()
    {
        var game = GameManager.Required;
        SetLabelText("sys_resolution_text", string.Format(CultureInfo.InvariantCulture, "해상도 : {0} x {1}", Screen.Width, Screen.Height));
        SetLabelText("sys_screen_text", string.Format(CultureInfo.InvariantCulture, "화면 : {0} x {1}", game.StartScreenWidth, game.StartScreenHeight));
        var setCount = game.SetCount;
        var model = Application.DeviceModel ?? string.Empty;
        var row = DataManager.Required.DataCaches.DeviceResolutionData.Values.FirstOrDefault(r => r.DeviceName == model);
        // The narrower arm comes first, as a fixed row is also not null. With a set count of 2, a
        // fixed row of 1280 by 720 gives the 2 and that size, a row without the flag gives the 2
        // and the note on the original resolution, and no row for this model gives the 2 and the
        // note on a dynamic one.
        var text = row switch
        {
            { FixResolution: true } => string.Format(CultureInfo.InvariantCulture, "해상도 설정 횟수 : {0} {1}", setCount, string.Format(CultureInfo.InvariantCulture, "(고정 해상도 {0} x {1})", row.Width, row.Height)),
            not null => string.Format(CultureInfo.InvariantCulture, "해상도 설정 횟수 : {0} 원본 해상도 사용중", setCount),
            null => string.Format(CultureInfo.InvariantCulture, "해상도 설정 횟수 : {0} 동적 해상도 사용중", setCount),
        };
        SetLabelText("sys_resolution_set_count_text", text);
        SetLabelText(DeviceText, model);
    }

    // The label is copied as it is shown, its prefix included.
    private void Copy(string label)
    {
        ClipBoardHelper.Text = Find<Engine.UI.TextLabel>(label)?.Text ?? string.Empty;
        UiSystem.Required.ShowMessage(CopiedKey);
    }

    /// <summary>
    /// Nothing changes until the player agrees. The provider and tutorial state are set before the
    /// account command starts, and the scene is entered only from the callback handed to that
    /// command.
    /// </summary>
    private void AskNewGame() => UiSystem.Required.ShowOkCancelMessage(NewGameQuestion, () =>
    {
        GameStateHelper.AuthProvider = string.Empty;
        GameStateHelper.TempTutorialComplete = true;
        var platform = PlatformServices.GamePlatform;
        Action<Command> restart = static _ => SceneSystem.Required.EnterSecondScene();
        // Only a last provider of Guest with at most one mapping leads to the withdrawal. Guest
        // with 1 mapping withdraws, while Guest with 2, or another provider with 0, takes the
        // unauthorize path.
        if (AccountProviders.MappingCount > 1 || platform.LastProvider != AuthProviders.Guest)
        {
            PlayCommand<AccountUnauthorize>(restart, null, true);
        }
        else
        {
            PlayCommand<AccountWithdraw>(restart, null, true);
        }
    });
}
