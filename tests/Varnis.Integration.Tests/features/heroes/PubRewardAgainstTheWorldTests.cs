using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Client.UI.HoverIcons;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.Heroes;

/// <summary>
/// The sample pub has taken no reward step: its first (5,000 wood) is due from the start, the next five minutes later.
/// Its hover icon takes the step, and the popup shows the gift, opens the box and is taken.
/// </summary>
public sealed class PubRewardAgainstTheWorldTests
{
    private static UiSystem Ui => UiSystem.Instance!;

    [Fact]
    public async Task TheDueStep_IsTakenFromThePubsIcon_AndThePopupShowsTheGift_UntilItIsTaken()
    {
        await using var game = await BootedGame.CreateAsync();
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity));
        Assert.True(game.RunUntil(() => !Ui.IsVisible<OpeningEndCover>() && Ui.IsVisible<PubRewardAvailable>()), "no pub reward icon");
        var wood = My.Resources.Wood!.Quantity;

        Ui.All.OfType<PubRewardAvailable>().Single().Click(HoverIcon.OkButton);

        Assert.True(game.RunUntil(() => Ui.IsVisible<PubConnectIrregularRewardPopup>()), "no reward popup");
        var popup = Ui.All.OfType<PubConnectIrregularRewardPopup>().Single();
        Assert.Equal(wood + 5000, My.Resources.Wood!.Quantity);
        Assert.Equal("5K", popup.Find<TextLabel>(PubConnectIrregularRewardPopup.QuantityText)!.Text);
        Assert.Equal(9501, My.BuildingsAs.Pub!.Record.LastIrregularRewardDataKey);
        Assert.False(My.BuildingsAs.Pub.IrregularRewardCenter.Acquirable);
        Assert.Single(game.Server.Requests.Snapshot(), static request => request.Packet is Packets.PubIrregularRewardGain);

        Assert.True(game.RunUntil(() => popup.Current == PubConnectIrregularRewardPopup.State.PopupEnd), "the box has popped up");
        popup.Click(PubConnectIrregularRewardPopup.TakeButton);

        Assert.True(game.RunUntil(() => !Ui.IsVisible<PubConnectIrregularRewardPopup>()), "the box opens, is taken and the popup closes");
        Assert.Equal(PubConnectIrregularRewardPopup.State.Close, popup.Current);
        Assert.False(Ui.IsVisible<PubRewardAvailable>());
    }
}
