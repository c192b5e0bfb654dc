using Engine.UI;
using Varnis.Client;
using Varnis.Client.Commands;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Shop;

/// <summary>
/// The sample player holds 9 low gacha tickets; a normal single draw costs one and adds one pick-up point, and the
/// pick-up box opens at 5 points for 5 of the premium pool's hero piece. Five draws, each started from the window
/// the last one left, fill the bar; the box is then claimed from the gacha window.
/// </summary>
public sealed class GachaAgainstTheWorldTests
{
    private static UiSystem Ui => UiSystem.Instance!;

    [Fact]
    public async Task Draws_SpendTickets_RevealTheirPieces_AndFillThePickUpBoxThatIsThenClaimed()
    {
        await using var game = await BootedGame.CreateAsync();
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && !Ui.IsVisible<OpeningEndCover>()));

        var select = Ui.Open<GachaSelect>()!;
        Assert.Equal("9", Text(select, GachaSelect.LowOwnText));
        Assert.False(select.Find(GachaSelect.BoxReadyButton)!.ActiveSelf);
        select.Click(GachaSelect.LowOneButton);

        for (var draw = 1; draw <= 5; draw++)
        {
            Assert.True(game.RunUntil(() => Ui.IsVisible<GachaResult>()), $"draw {draw} shows no result");
            var result = Ui.All.OfType<GachaResult>().Single(static w => w.IsOpen);
            // Counted down from 9 and up from 0: the first draw leaves 8 tickets and 1 point, the
            // fifth 4 tickets and 5 points.
            Assert.Equal(9 - draw, My.User!.StackableCenter.LowGachaItemCount);
            Assert.Equal(draw, My.User.UserGachaInfomationCenter.Active!.PickUpPoint);
            Assert.Equal("X 1", Text(Assert.Single(result.Pieces), GachaResultEntity.CountText));

            // Skipping ends the placing and brings up the result button; clicking that ends the
            // opening and brings up the layer for drawing again, so the clicks have to come in
            // this order.
            result.Click(GachaResult.SkipButton);
            Assert.True(game.RunUntil(() => result.Find(GachaResult.ResultButton)!.ActiveInHierarchy), "placing did not end");
            result.Click(GachaResult.ResultButton);
            Assert.True(game.RunUntil(() => result.Find(GachaResult.AgainLayer)!.ActiveSelf), "opening did not end");
            Assert.True(result.Find(GachaResult.LowOneButton)!.ActiveSelf);
            Assert.False(result.Find(GachaResult.HighOneButton)!.ActiveSelf);
            if (draw < 5)
            {
                result.Click(GachaResult.LowOneButton);
                // The old result has to be gone before the loop goes round, or the next pass would
                // take it for the new draw's result.
                Assert.True(game.RunUntil(() => !Ui.IsVisible<GachaResult>()), "the draw again did not start");
            }
            else
            {
                result.Back();
            }
        }

        Assert.True(game.RunUntil(() => Ui.IsVisible<GachaSelect>()), "leaving the result did not bring the gacha back");
        // The window is looked up again, as the one opened at the start need not be the one that
        // is open now.
        select = Ui.All.OfType<GachaSelect>().Single(static w => w.IsOpen);
        Assert.True(select.Find(GachaSelect.BoxReadyButton)!.ActiveSelf);
        Assert.Equal("1", Text(select, GachaSelect.PickUpRedDotCount));
        select.Click(GachaSelect.BoxReadyButton);

        Assert.True(game.RunUntil(() => Ui.IsVisible<GachaPickupRewardPopup>()), "no pick-up reward");
        var popup = Ui.All.OfType<GachaPickupRewardPopup>().Single(static w => w.IsOpen);
        var row = Assert.Single(popup.List.GetAllEntries<GachaPickupRewardItem>(GachaPickupRewardPopup.RewardList));
        Assert.Equal("x 5", Text(row, GachaPickupRewardItem.CountText));
        Assert.Equal(0, My.User!.UserGachaInfomationCenter.Active!.PickUpPoint);
        Assert.False(select.Find(GachaSelect.BoxReadyButton)!.ActiveSelf);
        Assert.Equal(5, game.Server.Requests.Snapshot().Count(static r => r.Packet is Packets.GachaNormalOnce));
    }

    /// <summary>
    /// A draw whose answer brings no piece of its own (an earlier draw's reward still held) or fails brings the gacha
    /// window back; a retry only asks to try again. No path leaves the summoning window up.
    /// </summary>
    [Theory]
    [InlineData("refused", false, true)]
    [InlineData("no reward", true, true)]
    [InlineData("retry", true, false)]
    [InlineData("abandoned", false, true)]
    public async Task A_draw_without_its_own_reward_closes_the_summoning(string path, bool tryAgain, bool gachaBack)
    {
        await using var game = await BootedGame.CreateAsync();
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && !Ui.IsVisible<OpeningEndCover>()));
        // This draw is answered normally and its result closed by hand, so the draw under test
        // starts with an earlier one behind it.
        Assert.NotNull(GachaDraw.Start<GachaNormalOnce>());
        Assert.True(game.RunUntil(() => Ui.IsVisible<GachaResult>()), "the first draw shows no result");
        Ui.Close<GachaResult>();
        Assert.True(game.RunUntil(() => !Ui.IsVisible<GachaResult>()));
        // The replies are scripted after the first draw, which would otherwise use them up. The
        // refused path has no script: it differs in the command started below.
        switch (path)
        {
            case "no reward":
                game.Server.Script.Enqueue<Packets.GachaNormalOnce>(ScriptedReply.Empty());
                break;
            case "retry":
                game.Server.Script.Enqueue<Packets.GachaNormalOnce>(ScriptedReply.Retry(Packets.RetryReasonType.Expired));
                break;
            case "abandoned":
                // Always keeps answering such requests with the error, where Enqueue queues a
                // single reply, so sending again does not rescue the draw.
                game.Server.Script.Always<Packets.GachaNormalOnce>(ScriptedReply.ErrorStatus(503));
                break;
        }

        Command? draw = path == "refused" ? GachaDraw.Start<GachaPremiumTenTimes>() : GachaDraw.Start<GachaNormalOnce>();
        Assert.NotNull(draw);

        Assert.True(game.RunUntil(() => draw.IsDestroyed), "the draw did not end");
        game.RunFrames(4);
        Assert.False(Ui.IsVisible<GachaResultAwaiter>());
        Assert.False(Ui.IsVisible<GachaResult>());
        // After a retry answer the player sees the message without the gacha window; the other
        // three paths bring the window back.
        Assert.Equal(gachaBack, Ui.IsVisible<GachaSelect>());
        var tryAgainText = LocaleStringSystem.Text(GachaDraw.TryAgainKey);
        Assert.Equal(tryAgain, Ui.All.OfType<OkMessage>().Any(w => w.IsOpen && w.Find<TextLabel>(MessageWindow.BodyLabel)!.Text == tryAgainText));
    }

    private static string Text(UiControlBehaviour window, string label) => window.Find<TextLabel>(label)!.Text;
}
