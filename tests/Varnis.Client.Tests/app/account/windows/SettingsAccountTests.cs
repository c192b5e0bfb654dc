using Engine.Graphics;
using Engine.UI;
using Varnis.Client.UI;
using Varnis.Platform;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.Account;

public sealed class SettingsAccountTests : IDisposable
{
    private readonly AccountHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheWindow_ShowsTheLordTheCastleLevelAndTheMemberId()
    {
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = AccountHost.Me, NickName = "tester", AllianceCode = "WRD" }]);

        var window = _host.Registry.Open<SettingsAccount>()!;

        Assert.Equal(
            ("[WRD] tester", "Lv.4", "mid : " + Configuration.MemberId),
            (Text(window, "sys_lordname_text"), Text(window, "sys_castlelevel_text"), Text(window, SettingsAccount.MemberIdText)));
        Assert.Equal((true, true, false), (window.IsActive<object>("sys_facebook_link"), window.IsActive<object>("sys_google_link"), window.IsActive<object>("sys_apple_link")));
    }

    [Theory]
    [InlineData(SettingsAccount.MemberIdCopyButton, SettingsAccount.MemberIdText)]
    [InlineData(SettingsAccount.ModelCopyButton, SettingsAccount.DeviceText)]
    public void ACopyButton_CopiesItsLabelAsShown_AndSaysSo(string button, string label)
    {
        var window = _host.Registry.Open<SettingsAccount>()!;

        window.Click(button);

        Assert.Equal(Text(window, label), Engine.Device.Clipboard.Text);
        Assert.Equal(SettingsAccount.CopiedKey, UiParameterContainer.LocaleStringKey);
        Assert.True(_host.Registry.IsVisible<NoticeMessage>());
    }

    [Theory]
    [InlineData(new string[] { }, true, false, false, false)]
    [InlineData(new[] { AuthProviders.Google }, true, false, true, false)]
    [InlineData(new[] { AuthProviders.Facebook, AuthProviders.Google }, true, true, true, false)]
    [InlineData(new string[] { }, false, false, false, true)]
    public void EachProvider_ReadsLinkedInGreenOrNotLinked_AndTheLinkButtonStandsOnlyWithoutAnyLink(
        string[] linked, bool signedIn, bool facebook, bool google, bool linkButton)
    {
        foreach (var provider in linked)
        {
            _host.Link(provider);
        }

        if (!signedIn)
        {
            _host.SignOut();
        }

        var window = _host.Registry.Open<SettingsAccount>()!;
        var ownColour = window.Find<TextLabel>("sys_apple_text")!.Color;

        Assert.Equal(Label(facebook, ownColour), Shown(window, "sys_facebook_text"));
        Assert.Equal(Label(google, ownColour), Shown(window, "sys_google_text"));
        Assert.Equal(linkButton, window.IsActive<object>(SettingsAccount.LinkButton));
    }

    [Fact]
    public void TheLinkButton_OpensTheProviderSelector_AndTheSwitchButtonTheSwitchWithAWarnedSignOut()
    {
        _host.SignOut();
        var window = _host.Registry.Open<SettingsAccount>()!;

        window.Click(SettingsAccount.LinkButton);
        var selector = _host.Registry.IsVisible<ProviderSelectorPopup>();
        UiParameterContainer.Possible = false;
        window.Click(SettingsAccount.SwitchButton);

        Assert.Equal((true, true, true), (selector, _host.Registry.IsVisible<ProviderSwitchPopup>(), UiParameterContainer.Possible));
    }

    [Theory]
    [InlineData(new string[] { }, AuthProviders.Guest, "withdraw")]
    [InlineData(new[] { AuthProviders.Google }, AuthProviders.Guest, "sign out")]
    [InlineData(new string[] { }, AuthProviders.Google, "sign out")]
    public void ANewGame_WithdrawsAGuestAccountWithoutLinks_AndOnlySignsOutAnyOther(string[] linked, string signedInWith, string call)
    {
        foreach (var provider in linked)
        {
            _host.Link(provider);
        }

        if (signedInWith != AuthProviders.Guest)
        {
            _host.StartOver(signedInWith);
        }

        GameStateHelper.AuthProvider = signedInWith;
        var other = call == "withdraw" ? "sign out" : "withdraw";
        var (calls, otherCalls) = (_host.Calls(call), _host.Calls(other));
        var window = _host.Registry.Open<SettingsAccount>()!;

        window.Click(SettingsAccount.NewGameButton);
        _host.Registry.Find<OkCancelMessage>(null)!.Click("ok_button");
        Assert.True(_host.RunUntil(() => _host.Calls(call) == calls + 1 && !_host.Commands.Active));

        Assert.Equal((otherCalls, string.Empty, true, string.Empty), (_host.Calls(other), GameStateHelper.AuthProvider, GameStateHelper.TempTutorialComplete, _host.Platform.UserId));
    }

    [Fact]
    public void ANewGame_CancelledAtItsQuestion_ChangesNothing()
    {
        GameStateHelper.AuthProvider = AuthProviders.Guest;
        var window = _host.Registry.Open<SettingsAccount>()!;

        window.Click(SettingsAccount.NewGameButton);
        _host.Registry.Find<OkCancelMessage>(null)!.Click("close_button");
        _host.Step(3);

        Assert.Equal((0, 0, AuthProviders.Guest, false), (_host.Calls("withdraw"), _host.Calls("sign out"), GameStateHelper.AuthProvider, GameStateHelper.TempTutorialComplete));
    }

    [Fact]
    public void ANewGameWhoseWithdrawalFails_IsTold_AndKeepsThePlayerSignedIn()
    {
        _host.FailNextAccountCalls(PlatformErrorCodes.ConnectionError);
        var window = _host.Registry.Open<SettingsAccount>()!;

        window.Click(SettingsAccount.NewGameButton);
        _host.Registry.Find<OkCancelMessage>(null)!.Click("ok_button");
        Assert.True(_host.RunUntil(() => _host.Calls("withdraw") == 1 && !_host.Commands.Active));
        _host.Step();

        Assert.Equal(["SOCKET ERROR"], _host.Shown<WarningMessage>());
        Assert.NotEqual(string.Empty, _host.Platform.UserId);
    }

    [Fact]
    public void TheAccountLinkNotice_ClosesAndLeadsToTheAccountWindow()
    {
        var notice = _host.Registry.Open<AccountLinkPopup>()!;

        notice.Click("sys_ok_button");

        Assert.Equal((false, true), (notice.IsOpen, _host.Registry.IsVisible<SettingsAccount>()));
    }

    private static (string Text, Color Colour) Label(bool linked, Color ownColour) =>
        linked ? (LocaleStringSystem.Text(SettingsAccount.LinkedKey), Color.Green) : (LocaleStringSystem.Text(SettingsAccount.NotLinkedKey), ownColour);

    private static (string Text, Color Colour) Shown(SettingsAccount window, string name) =>
        (window.Find<TextLabel>(name)!.Text, window.Find<TextLabel>(name)!.Color);

    private static string Text(SettingsAccount window, string name) => window.Find<TextLabel>(name)!.Text;
}
