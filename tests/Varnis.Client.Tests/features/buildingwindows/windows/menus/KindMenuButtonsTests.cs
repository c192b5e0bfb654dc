using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI.BuildingWindows.Menus;

/// <summary>The alliance actions of the building menus for a player who belongs to no alliance.</summary>
public sealed class KindMenuButtonsTests : IDisposable
{
    private readonly BlocksHost _host = new();

    public KindMenuButtonsTests() => _host.Items.SignIn();

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, string?> Buttons => new()
    {
        { "support", null },
        { "help", KindMenuButtons.AllianceSignUpKey },
        { "request", KindMenuButtons.NoRequestAccessKey },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Outside_an_alliance_an_alliance_action_opens_the_join_or_found_popup_with_its_notice(string button, string? notice)
    {
        UiParameterContainer.LocaleStringKey = null;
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
}
