using Engine.UI.Controls;
using Varnis.Client.UI;
using Varnis.Platform;

namespace Varnis.Client.Tests.UI.Account;

public sealed class ProviderSwitchPopupTests : IDisposable
{
    private readonly AccountHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void OnlyTheSwitchButtons_OfTheShownRows_AreOffered()
    {
        var popup = _host.Registry.Open<ProviderSwitchPopup>()!;

        Assert.All(AccountProviders.All, row => Assert.Equal(
            (false, false, true),
            (popup.IsActive<object>(AccountProviders.LinkButton(row.Control)), popup.IsActive<object>(AccountProviders.UnlinkButton(row.Control)), popup.IsActive<object>(AccountProviders.SwitchButton(row.Control)))));
        Assert.Equal((true, true, false), (popup.IsActive<object>("sys_facebook"), popup.IsActive<object>("sys_google"), popup.IsActive<object>("sys_apple")));
    }

    [Theory]
    [InlineData(AuthProviders.Guest, new string[] { }, "facebook", true)]
    [InlineData(AuthProviders.Guest, new[] { AuthProviders.Google }, "google", false)]
    [InlineData(AuthProviders.Google, new string[] { }, "facebook", false)]
    public void SwitchingFromAGuestToAProviderNotLinked_AsksFirst_AnyOtherSwitchSignsOutAtOnce(string signedInWith, string[] linked, string control, bool asks)
    {
        foreach (var provider in linked)
        {
            _host.Link(provider);
        }

        if (signedInWith != AuthProviders.Guest)
        {
            _host.SignIn(signedInWith);
        }

        var popup = Open(possible: true);

        popup.Click(AccountProviders.SwitchButton(control));
        _host.Step(3);

        Assert.Equal(asks ? [LocaleStringSystem.Text(ProviderSwitchPopup.GuestNotLinkedKey)] : [], _host.Shown<OkCancelMessage>());
        Assert.Equal(asks ? 0 : 1, _host.Calls("sign out"));
    }

    [Theory]
    [InlineData("ok_button", true)]
    [InlineData("close_button", false)]
    public void TheGuestsQuestion_SwitchesOnlyWhenConfirmed(string answer, bool switched)
    {
        var popup = Open(possible: true);
        popup.Click(AccountProviders.SwitchButton("facebook"));

        _host.Registry.Find<OkCancelMessage>(null)!.Click(answer);
        _host.Step(3);

        Assert.Equal(
            (switched ? 1 : 0, switched ? ResetReasonType.AccountSwitch : ResetReasonType.None, switched ? AuthProviders.Facebook : null),
            (_host.Calls("sign out"), GameStateHelper.ResetReason, GameStateHelper.AuthProvider));
    }

    [Fact]
    public void WhileTheSignOutRuns_TheSwitchButtonsAreDisabled_AndASwitchMarksTheResetForTheChosenProvider()
    {
        _host.Link(AuthProviders.Google);
        var popup = Open(possible: true);

        popup.Click(AccountProviders.SwitchButton("google"));
        var whileRunning = Enabled(popup);
        Assert.True(_host.RunUntil(() => !_host.Commands.Active));

        Assert.Equal((false, false, false), whileRunning);
        Assert.Equal((ResetReasonType.AccountSwitch, AuthProviders.Google, string.Empty), (GameStateHelper.ResetReason, GameStateHelper.AuthProvider, _host.Platform.UserId));
    }

    [Theory]
    [InlineData(true, "SOCKET ERROR", false)]
    [InlineData(false, null, true)]
    public void AFailedSignOut_FromTheAccountWindowIsTold_AndKeepsThePlayer_FromTheSecondTitleTheSwitchGoesOn(bool possible, string? warning, bool switched)
    {
        _host.Link(AuthProviders.Google);
        _host.FailNextAccountCalls(PlatformErrorCodes.ConnectionError);
        var popup = Open(possible);

        popup.Click(AccountProviders.SwitchButton("google"));
        Assert.True(_host.RunUntil(() => !_host.Commands.Active));
        _host.Step();

        Assert.Equal(warning is null ? [] : [warning], _host.Shown<WarningMessage>());
        Assert.Equal(switched, GameStateHelper.ResetReason == ResetReasonType.AccountSwitch);
        Assert.Equal(switched ? (false, false, false) : (true, true, true), Enabled(popup));
    }

    [Fact]
    public void Reopening_EnablesTheSwitchButtonsAgain()
    {
        var popup = Open(possible: true);
        popup.SetAllButtons(false);
        popup.Close();

        popup = Open(possible: true);

        Assert.Equal((true, true, true), Enabled(popup));
    }

    private static (bool Facebook, bool Google, bool Apple) Enabled(ProviderSwitchPopup popup) => (
        popup.Find<Button>(AccountProviders.SwitchButton("facebook"))!.Interactable,
        popup.Find<Button>(AccountProviders.SwitchButton("google"))!.Interactable,
        popup.Find<Button>(AccountProviders.SwitchButton("apple"))!.Interactable);

    private ProviderSwitchPopup Open(bool possible)
    {
        UiParameterContainer.Possible = possible;
        return _host.Registry.Open<ProviderSwitchPopup>()!;
    }
}
