using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;
using RequestList = Varnis.Client.UI.AllianceResourceRequest;

namespace Varnis.Integration.Tests.Features.Alliance;

/// <summary>
/// The whole game in the demo world's city with the sample player in the alliance nearest its castle, where an ally
/// asks for wood: the auction house's request list shows it with a transport button; the player asks for iron, sees
/// his own request on top, and withdraws it.
/// </summary>
public sealed class ResourceRequestAgainstTheWorldTests
{
    private static UiSystem Windows => UiSystem.Instance!;

    private static RequestList? List => Windows.All.OfType<RequestList>().FirstOrDefault(static w => w.IsOpen);

    [Fact]
    public async Task A_member_asks_for_iron_beside_an_allys_wood_request_and_withdraws_it()
    {
        await using var game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, AllianceMember = true });
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false));

        KindMenuButtons.ResourceRequest(1).Action();
        Assert.True(game.RunUntil(() => List?.Rows.Count == 1), "the ally's wood request is not listed");
        var allys = List!.Rows[0];
        Assert.Equal(ResourceType.Wood, allys.AllianceResourceRequest!.Record.ResourceType);
        Assert.True(allys.IsActive<Engine.UI.RectTransform>(ResourceRequestListItem.TransportButton));

        List!.Click(RequestList.RequestButton);
        Assert.True(game.RunUntil(() => Windows.IsVisible<AllianceResourceRequestPopup>()));
        var popup = Windows.All.OfType<AllianceResourceRequestPopup>().Single(static w => w.IsOpen);
        popup.Find<Engine.UI.Controls.Toggle>(AllianceResourceRequestPopup.IronToggle)!.IsOn = true;
        popup.Click(AllianceResourceRequestPopup.RequestButton);

        Assert.True(game.RunUntil(() => !popup.IsOpen && List?.Rows.Count == 2), "the own request never reached the list");
        var own = List!.Rows[0];
        Assert.Equal((ResourceType.Iron, My.UserInstanceId), (own.AllianceResourceRequest!.Record.ResourceType, own.AllianceResourceRequest.Record.UserInstanceId));

        own.Click(ResourceRequestListItem.CancelButton);
        Assert.True(game.RunUntil(() => List?.Rows.Count == 1 && List.Rows[0].AllianceResourceRequest!.Record.ResourceType == ResourceType.Wood), "the withdrawn request stays");
    }
}
