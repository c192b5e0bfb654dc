using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Kingdom;

/// <summary>
/// The whole game against a realm of three kingdoms: a move confirmed in the kingdom list takes the player to the other
/// kingdom on the stand-in server, the game comes back in it, and the day's transfer is used up.
/// </summary>
public sealed class KingdomTransferAgainstTheWorldTests
{
    private static UiSystem Windows => UiSystem.Instance!;

    [Fact]
    public async Task AConfirmedMove_TakesThePlayerToTheOtherKingdom_AndUsesUpTheDaysTransfer()
    {
        await using var game = await BootedGame.CreateAsync(new StandInServerOptions { OtherKingdoms = 2 });
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && Windows.IsVisible<OpeningEndCover>() == false), "not in the city");

        var popup = Windows.Open<KingdomTransferPopup>()!;
        Assert.True(game.RunUntil(() => popup.AllItems.Count == 3), "the list does not show the three kingdoms");
        popup.AllItems.Single(row => row.Kingdom!.Record.InstanceId == 2).Click(KingdomSelectEntry.MoveButton);
        game.RunFrames(1);
        Windows.All.OfType<NoticePopup>().Single(window => window.IsOpen).OnOkButtonClick();

        Assert.True(game.RunUntil(() => game.Server.Player.KingdomNumber == 2), "the world did not move the player");
        Assert.True(game.RunUntil(() => game.InCity && My.User?.Record.KingdomInstanceId == 2), "the game did not come back in the new kingdom");
        Assert.Equal(UserCastleCenter.CountExceededKey, My.User!.CastleCenter.KingdomTransferRefusal(1));
    }
}
