using Varnis.Platform;

namespace Varnis.Client.UI;

/// <summary>Links the account to a provider or unlinks one; the first link claims its one-time reward.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ProviderSelectorPopup : MainUiBehaviour
{
    public const string TitleKey = "$str_ui_account_link";
    public const string LineKey = "$str_ui_sign_in_with";
    public const string CannotUnlinkKey = "$str_ui_account_cannot_unlink";
    public const string LinkedEvent = "Account Linked";

    public void OnFacebookLinkButtonClick() => Link(AuthProviders.Facebook);

    public void OnFacebookUnlinkButtonClick() => Unlink(AuthProviders.Facebook);

    public void OnGoogleLinkButtonClick() => Link(AuthProviders.Google);

    public void OnGoogleUnlinkButtonClick() => Unlink(AuthProviders.Google);

    public void OnAppleLinkButtonClick() => Link(AuthProviders.AppleId);

    public void OnAppleUnlinkButtonClick() => Unlink(AuthProviders.AppleId);

    /// <summary>After a change of the links: the first account with two links is told once, then the account window shows it.</summary>
    public void PostUpdate()
    {
        if (!Configuration.AccountLinked && AccountProviders.MappingCount > 1)
        {
            Configuration.AccountLinked = true;
            AttributionHelper.CustomEvent(LinkedEvent);
        }

        UiSystem.Required.Open<SettingsAccount>();
        ShowButtons();
    }

    protected override void OnInitialize()
    {
        OnUpdate += ShowButtons;
        AddButtonClickHandler(AccountProviders.LinkButton("facebook"), OnFacebookLinkButtonClick);
        AddButtonClickHandler(AccountProviders.UnlinkButton("facebook"), OnFacebookUnlinkButtonClick);
        AddButtonClickHandler(AccountProviders.LinkButton("google"), OnGoogleLinkButtonClick);
        AddButtonClickHandler(AccountProviders.UnlinkButton("google"), OnGoogleUnlinkButtonClick);
        AddButtonClickHandler(AccountProviders.LinkButton("apple"), OnAppleLinkButtonClick);
        AddButtonClickHandler(AccountProviders.UnlinkButton("apple"), OnAppleUnlinkButtonClick);
        SetLabelText("sys_title_text", Localized(TitleKey));
        SetLabelText("sys_text", Localized(LineKey));
        foreach (var (_, control) in AccountProviders.All)
        {
            SetActive(AccountProviders.SwitchButton(control), false);
        }

        AccountProviders.ShowRows(this);
    }

    private void ShowButtons()
    {
        foreach (var (provider, control) in AccountProviders.All)
        {
            var linked = AccountProviders.IsLinked(provider);
            SetActive(AccountProviders.LinkButton(control), !linked);
            SetActive(AccountProviders.UnlinkButton(control), linked);
        }
    }

    // The claim follows the link as the command runner's next command: this popup closes as soon as the account
    // window opens, so nothing may wait on the popup itself.
    private void Link(string provider) => PlayCommand<AccountAdd>(link =>
    {
        PostUpdate();
        if (My.User is { } user && !user.RewardFlagCenter.HasAccountAddedReward && user.AccountCenter.AccountAddRewardData is { } reward)
        {
            link.Next<AccountAddRewardGet>(reward);
        }
    }, null, provider);

    private void Unlink(string provider)
    {
        if (AccountProviders.MappingCount < 2)
        {
            UiSystem.Required.ShowOkMessage(CannotUnlinkKey, null);
            return;
        }

        PlayCommand<AccountRemove>(_ => PostUpdate(), null, provider);
    }
}
