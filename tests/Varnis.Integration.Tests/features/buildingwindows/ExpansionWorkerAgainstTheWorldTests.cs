using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.BuildingWindows;

/// <summary>
/// The whole game in the demo world's city: the construction queue shows the expansion worker locked, its gold button
/// (one worker contract, 100 gold) opens it on the stand-in server, and the window shows it open.
/// </summary>
public sealed class ExpansionWorkerAgainstTheWorldTests
{
    private static UiSystem Windows => UiSystem.Instance!;

    private static ConstructionWorker Expansion => GameManager.Instance!.Managers.ConstructionWorkerManager.FindByInstanceId(SamplePlayer.ExpansionWorkerInstanceId)!;

    [Fact]
    public async Task TheQueuesGoldButton_HiresTheClosedExpansionWorker_AndTheWindowShowsItOpen()
    {
        await using var game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false));
        var gold = My.User!.PointCenter.GoldQuantity;

        var queue = Windows.Open<BuildingQueuePopup>()!;
        game.RunFrames(2);
        Assert.False(Expansion.Enable);
        Assert.True(queue.IsActive<object>(BuildingQueuePopup.LockPanel));
        Assert.True(queue.IsActive<object>(BuildingQueuePopup.GoldButton));

        queue.Click(BuildingQueuePopup.GoldButton);
        Assert.True(game.RunUntil(() => Expansion.TemporaryState));
        game.RunFrames(2);

        Assert.Equal(game.Server.Player.ExpansionWorker().ActiveEndTime, Expansion.Record.ActiveEndTime);
        Assert.Equal(gold - 100, My.User!.PointCenter.GoldQuantity);
        Assert.False(queue.IsActive<object>(BuildingQueuePopup.LockPanel));
        Assert.True(queue.IsActive<object>(BuildingQueuePopup.TemporaryArea));
    }
}
