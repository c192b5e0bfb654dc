/*
 * Lets the player pick a provider, signs the current account out and enters the second login scene
 * with the choice stored in GameStateHelper. A click goes through Switch, which may ask first, to
 * SignOutAndSwitch, which runs the sign-out command. The switch buttons are off while that command
 * runs, so a second click cannot start another one.
 */
using Varnis.Platform;

namespace Varnis.Client.UI;

/// <summary>Signs out and in again with another provider, through the second login scene.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ProviderSwitchPopup : WholeGameUiBehaviour
{
    public const string TitleKey = "$str_ui_account_switch";
    public const string LineKey = "$str_ui_switch_to";
    public const string GuestNotLinkedKey = "$str_ui_account_link_notice_01";

    public void OnFacebookSwitchButtonClick() => Switch(AuthProviders.Facebook);

    public void OnGoogleSwitchButtonClick() => Switch(AuthProviders.Google);

    public void OnAppleSwitchButtonClick() => Switch(AuthProviders.AppleId);

    public void SetAllButtons(bool value)
    {
        foreach (var (_, control) in AccountProviders.All)
        {
            SetButtonEnable(AccountProviders.SwitchButton(control), value);
        }
    }

    protected override void OnInitialize()
    {
        AddButtonClickHandler(AccountProviders.SwitchButton("facebook"), OnFacebookSwitchButtonClick);
        AddButtonClickHandler(AccountProviders.SwitchButton("google"), OnGoogleSwitchButtonClick);
        AddButtonClickHandler(AccountProviders.SwitchButton("apple"), OnAppleSwitchButtonClick);
        SetLabelText("sys_title_text", Localized(TitleKey));
        SetLabelText("sys_text", Localized(LineKey));
        foreach (var (_, control) in AccountProviders.All)
        {
            SetActive(AccountProviders.LinkButton(control), false);
            SetActive(AccountProviders.UnlinkButton(control), false);
            SetActive(AccountProviders.SwitchButton(control), true);
        }

        // Hides the whole apple row, so its switch button stays unseen although the loop above
        // turned it on.
        AccountProviders.ShowRows(this);
        // A successful sign-out leaves the buttons disabled, so each activation must enable them
        // again.
        OnActivated += () =>
        {
            SetAllButtons(true);
            return true;
        };
    }

    private void Switch(string provider)
    {
        // Only a guest choosing an unlinked provider is asked first. A guest already linked to
        // google who picks google goes straight on, as does anyone last signed in with another
        // provider.
        if (!AccountProviders.IsLinked(provider) && PlatformServices.GamePlatform.LastProvider == AuthProviders.Guest)
        {
            UiSystem.Required.ShowOkCancelMessage(GuestNotLinkedKey, () => SignOutAndSwitch(provider));
            return;
        }

        SignOutAndSwitch(provider);
    }

    private void SignOutAndSwitch(string provider)
    {
        SetAllButtons(false);
        // The last argument becomes the command's Alert. Only with Alert on does a failed sign-out
        // cancel and enable the buttons again; otherwise it counts as Ok and the switch goes on.
        PlayCommand<AccountUnauthorize>(
            _ =>
            {
                // The reason and the provider are stored before the scene change so that they are
                // in place when the login scene starts.
                GameStateHelper.ResetReason = ResetReasonType.AccountSwitch;
                GameStateHelper.AuthProvider = provider;
                SceneSystem.Required.EnterSecondScene();
            },
            _ => SetAllButtons(true),
            UiParameterContainer.Possible);
    }
}
