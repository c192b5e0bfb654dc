using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;
using BuildingLevelUp = Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp;

namespace Varnis.Integration.Tests.Features.BuildingWindows;

/// <summary>
/// The whole game in the demo world's city: the storehouse (level 1; its level-up takes 1800 s and 200 food and wood)
/// selected, levelled up from its menu and level-up window, watched in its working menu and progress bar, and its
/// level-up cancelled from the construction queue, all against the stand-in server's answers.
/// </summary>
public sealed class BuildingWindowsAgainstTheWorldTests
{
    private const long StorehouseId = 4006;

    private static Building Storehouse => GameManager.Instance!.Managers.BuildingManager.FindByInstanceId(StorehouseId)!;

    private static UiSystem Windows => UiSystem.Instance!;

    [Fact]
    public async Task ALevelUpStartedFromTheCity_RunsOnTheServer_ShowsItsWork_AndTheQueueCancelsIt()
    {
        await using var game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false));

        // A selected building opens its menu once the city camera has arrived at it.
        LobbyObjectSelectionHelper.FocusTo(Storehouse, true);
        Assert.True(game.RunUntil(() => Windows.All.OfType<Client.UI.BuildingMenu.StorehouseMenu>().Any(w => w.IsOpen)));
        var menu = Windows.All.OfType<Client.UI.BuildingMenu.StorehouseMenu>().Single(w => w.IsOpen);
        menu.Click("sys_button_1");
        game.RunFrames(2);
        var popup = Windows.All.OfType<BuildingLevelUp>().Single(w => w.IsOpen);

        popup.Click(BuildingLevelUp.LevelUpButton);
        Assert.True(game.RunUntil(() => Storehouse.LevelCenter.Doing));
        Assert.Equal(Storehouse.ConstructWorkerCenter.Active!.Record.EndTime, game.Server.Player.Worker().EndTime);
        Assert.False(popup.IsOpen);
        Assert.Equal(99_800, My.User!.PointCenter.FoodQuantity);
        Assert.True(game.RunUntil(() => Windows.All.OfType<Client.UI.BuildingProgressBars.ConstructionWorker>().Any(w => w.IsOpen)));

        LobbyObjectSelectionHelper.FocusTo(Storehouse, true);
        Assert.True(game.RunUntil(() => Windows.All.Any(w => w is Client.UI.BuildingUpMenu.StorehouseMenu { IsOpen: true })));

        var queue = Windows.Open<BuildingQueuePopup>()!;
        game.RunFrames(2);
        queue.Click("sys_default_cancel_button");
        game.RunFrames(1);
        Windows.All.OfType<OkCancelMessage>().Single(w => w.IsOpen).Find<Button>("ok_button")!.OnClick.Invoke();
        Assert.True(game.RunUntil(() => !Storehouse.LevelCenter.Doing));
        game.RunFrames(2);

        Assert.Equal(1, game.Server.Player.Building(StorehouseId)!.Level);
        Assert.True(queue.IsActive<object>("sys_default_construct_button"));
    }

    // The research menu waits on the way back while its tree is open; the queue's closing reopens it, and the tree,
    // closing under the menu, takes the menu off the way back itself.
    [Fact]
    public async Task The_queue_closed_over_a_research_tree_reopens_the_research_menu_without_a_fault()
    {
        await using var game = await BootedGame.CreateAsync();
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false));
        game.Enter();
        QuestDialogSystem.PlayDialogWithUiOpen<ResearchSkillMenu>();
        Assert.True(game.RunUntil(() => Windows.All.OfType<ResearchSkillMenu>().Any(static w => w.IsOpen && w.AllEntries.Count > 0)));
        Windows.All.OfType<ResearchSkillMenu>().Single(static w => w.IsOpen).OnCategoryClicked(Windows.All.OfType<ResearchSkillMenu>().Single(static w => w.IsOpen).AllEntries[0].ResearchCategory);
        Assert.True(game.RunUntil(() => Windows.IsVisible<ResearchSkillTreeDevelop>()));

        var queue = Windows.Open<BuildingQueuePopup>()!;
        game.RunFrames(2);
        queue.Click("close_button");
        game.RunFrames(5);

        Assert.Empty(game.Lines("Exception"));
        Assert.True(Windows.IsVisible<ResearchSkillMenu>());
    }
}
