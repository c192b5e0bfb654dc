/*
 * Runs the actions of KindMenuButtons directly, without opening a building menu, and checks which
 * window they open and which notice they leave. The constructor signs the player in outside an
 * alliance; tests that need a member call JoinAlliance before the action. Windows are looked up in
 * the host's registry, while notices and the chosen user go through the static
 * UiParameterContainer, which is cleared before the action wherever it is checked afterwards.
 */
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI.BuildingWindows.Menus;

/// <summary>The alliance actions of the building menus for a player who belongs to no alliance, and the request list for a member.</summary>
public sealed class KindMenuButtonsTests : IDisposable
{
    private readonly BlocksHost _host = new();

    public KindMenuButtonsTests() => _host.Items.SignIn();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Support has a null notice: the popup opens with no notice set, unlike help and request.
    /// Rally is left out because it opens no war window and is tested on its own.
    /// </summary>
    public static TheoryData<string, string?> Buttons => new()
    {
        { "support", null },
        { "help", KindMenuButtons.AllianceSignUpKey },
        { "request", KindMenuButtons.NoRequestAccessKey },
    };

    [Fact]
    public void Outside_an_alliance_the_rally_button_only_asks_to_join_one()
    {
        UiParameterContainer.LocaleStringKey = null;

        KindMenuButtons.Rally(0).Action();

        Assert.Equal(KindMenuButtons.AllianceSignUpKey, UiParameterContainer.LocaleStringKey);
        Assert.False(_host.Registry.IsVisible<AllianceWarInfo>());
    }

    [Theory]
    [InlineData("support")]
    [InlineData("rally")]
    public void In_an_alliance_support_opens_the_castles_reinforcements_and_rally_the_war_information_of_the_player(string button)
    {
        JoinAlliance();
        // Emptied so that finding My.User afterwards proves that the rally action put it there.
        UiParameterContainer.User = null;

        (button == "support" ? KindMenuButtons.SupportTroops(0) : KindMenuButtons.Rally(0)).Action();

        if (button == "support")
        {
            Assert.True(_host.Registry.IsVisible<AllianceReinforcementStatus>());
        }
        else
        {
            Assert.True(_host.Registry.IsVisible<AllianceWarInfo>());
            Assert.Same(My.User, UiParameterContainer.User);
        }
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Outside_an_alliance_an_alliance_action_opens_the_join_or_found_popup_with_its_notice(string button, string? notice)
    {
        UiParameterContainer.LocaleStringKey = null;
        // Any name other than support and help falls to the request button, so a new row in
        // Buttons needs its own arm here.
        var menu = button switch
        {
            "support" => KindMenuButtons.SupportTroops(0),
            "help" => KindMenuButtons.HelpStatus(0),
            _ => KindMenuButtons.ResourceRequest(0),
        };

        menu.Action();

        Assert.True(_host.Registry.IsVisible<AllianceInitialPopup>());
        Assert.Equal(notice, UiParameterContainer.LocaleStringKey);
    }

    [Fact]
    public void In_an_alliance_the_request_button_opens_the_resource_request_list()
    {
        JoinAlliance();

        KindMenuButtons.ResourceRequest(0).Action();

        Assert.True(_host.Registry.IsVisible<Varnis.Client.UI.AllianceResourceRequest>());
        Assert.False(_host.Registry.IsVisible<AllianceInitialPopup>());
    }

    /// <summary>
    /// Makes the signed-in player a member by giving the user record and the alliance record the
    /// same alliance id, 50. Shout comes last, when both records are in place.
    /// </summary>
    private void JoinAlliance()
    {
        _host.Items.Managers.UserManager.Upsert([new Varnis.Shared.DataRecords.UserDataRecord { InstanceId = Varnis.Client.Tests.Features.Items.ItemsHost.Me, AllianceInstanceId = 50 }]);
        _host.Items.Managers.AllianceManager.Upsert([new Varnis.Shared.DataRecords.AllianceDataRecord { AllianceInstanceId = 50 }]);
        _host.Items.Managers.Shout();
    }
}
