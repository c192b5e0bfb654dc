using Varnis.Client.UI;
using Varnis.Platform;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.Account;

public sealed class ProviderSelectorPopupTests : IDisposable
{
    private readonly AccountHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(new string[] { }, true, true)]
    [InlineData(new[] { AuthProviders.Google }, true, false)]
    [InlineData(new[] { AuthProviders.Facebook, AuthProviders.Google }, false, false)]
    public void EachShownRow_OffersToLinkItsProvider_OrToUnlinkItWhenLinked(string[] linked, bool facebookLinkable, bool googleLinkable)
    {
        foreach (var provider in linked)
        {
            _host.Link(provider);
        }

        var popup = _host.Registry.Open<ProviderSelectorPopup>()!;

        Assert.Equal(
            (facebookLinkable, !facebookLinkable, googleLinkable, !googleLinkable),
            (Shows(popup, AccountProviders.LinkButton("facebook")), Shows(popup, AccountProviders.UnlinkButton("facebook")),
                Shows(popup, AccountProviders.LinkButton("google")), Shows(popup, AccountProviders.UnlinkButton("google"))));
        Assert.Equal((true, true, false), (Shows(popup, "sys_facebook"), Shows(popup, "sys_google"), Shows(popup, "sys_apple")));
        Assert.DoesNotContain(AccountProviders.All, row => Shows(popup, AccountProviders.SwitchButton(row.Control)));
    }

    [Fact]
    public void TheFirstLink_IsAnnouncedOnce_ShowsTheAccountWindow_AndClaimsTheFirstLinkRewardOnce()
    {
        var popup = _host.Registry.Open<ProviderSelectorPopup>()!;

        popup.Click(AccountProviders.LinkButton("google"));
        Assert.True(_host.RunUntil(() => _host.Commands.IsActive<AccountAddRewardGet>()));
        var first = (Configuration.AccountLinked, LinkedEvents(), _host.Registry.IsVisible<SettingsAccount>(), Shows(popup, AccountProviders.UnlinkButton("google")));
        _host.Managers.RewardFlagManager.Upsert([new RewardFlagDataRecord { InstanceId = 1, UserInstanceId = AccountHost.Me, RewardTag = "OnlyOnceReward", RewardDataKey = 10001 }]);
        popup.Click(AccountProviders.LinkButton("facebook"));
        Assert.True(_host.RunUntil(() => _host.Platform.Mappings.Count == 3 && !_host.Commands.Active));
        _host.Step(3);

        Assert.Equal(((true, 1, true, true), 1, false), (first, LinkedEvents(), _host.Commands.IsActive<AccountAddRewardGet>()));
    }

    public static TheoryData<int[], string?, int> FailedLinks => new()
    {
        { [PlatformErrorCodes.LinkedToAnotherMember], "$str_ui_add_mapping_alert2", 1 },
        { [PlatformErrorCodes.Banned], "$str_ui_add_mapping_alert1", 1 },
        { [PlatformErrorCodes.ServerTimeout, PlatformErrorCodes.ConnectionError, PlatformErrorCodes.ServerTimeout, PlatformErrorCodes.ConnectionError], null, 4 },
    };

    [Theory]
    [MemberData(nameof(FailedLinks))]
    public void AFailedLink_IsTold_AndNeitherAnnouncesNorShowsTheAccountWindow(int[] failures, string? notice, int attempts)
    {
        _host.FailNextAccountCalls(failures);
        var popup = _host.Registry.Open<ProviderSelectorPopup>()!;

        popup.Click(AccountProviders.LinkButton("google"));
        Assert.True(_host.RunUntil(() => _host.Calls("add mapping") == attempts && !_host.Commands.Active));
        _host.Step(3);

        Assert.Equal(notice is null ? [] : [LocaleStringSystem.Text(notice)], _host.Shown<NoticeMessage>());
        Assert.Equal((1, false, 0, false, true), (_host.Platform.Mappings.Count, Configuration.AccountLinked, LinkedEvents(), _host.Registry.IsVisible<SettingsAccount>(),
            Shows(popup, AccountProviders.LinkButton("google"))));
    }

    [Fact]
    public void UnlinkingTheOnlyLinkedProvider_IsRefusedWithoutAskingThePlatform()
    {
        _host.StartOver(AuthProviders.Google);
        var popup = _host.Registry.Open<ProviderSelectorPopup>()!;

        popup.Click(AccountProviders.UnlinkButton("google"));

        Assert.True(_host.Registry.IsVisible<OkMessage>());
        Assert.Equal([LocaleStringSystem.Text(ProviderSelectorPopup.CannotUnlinkKey)], _host.Shown<OkMessage>());
        Assert.Equal(0, _host.Calls("remove mapping"));
    }

    public static TheoryData<string, int[], string?, int, bool> Unlinks => new()
    {
        { AuthProviders.Guest, [], null, 1, true },
        { AuthProviders.Google, [], "$str_ui_account_alert3", 2, false },
        { AuthProviders.Guest, [PlatformErrorCodes.ConnectionError], "SOCKET ERROR", 2, false },
        { AuthProviders.Guest, [9999], "[scripted] (9999)", 2, false },
    };

    [Theory]
    [MemberData(nameof(Unlinks))]
    public void UnlinkingALinkedProvider_RemovesIt_UnlessThePlatformRefuses(string signedInWith, int[] failures, string? warning, int mappings, bool accountWindow)
    {
        _host.Link(AuthProviders.Google);
        if (signedInWith != AuthProviders.Guest)
        {
            _host.SignIn(signedInWith);
        }

        _host.FailNextAccountCalls(failures);
        var popup = _host.Registry.Open<ProviderSelectorPopup>()!;

        popup.Click(AccountProviders.UnlinkButton("google"));
        Assert.True(_host.RunUntil(() => _host.Calls("remove mapping") == 1 && !_host.Commands.Active));
        _host.Step();

        Assert.Equal(warning is null ? [] : [LocaleStringSystem.Text(warning)], _host.Shown<WarningMessage>());
        Assert.Equal((mappings, accountWindow, accountWindow), (_host.Platform.Mappings.Count, _host.Registry.IsVisible<SettingsAccount>(), Shows(popup, AccountProviders.LinkButton("google"))));
    }

    private static bool Shows(ProviderSelectorPopup popup, string name) => popup.IsActive<object>(name);

    private int LinkedEvents() => _host.Attribution.Events.Count(static sent => sent.Name == ProviderSelectorPopup.LinkedEvent);
}
