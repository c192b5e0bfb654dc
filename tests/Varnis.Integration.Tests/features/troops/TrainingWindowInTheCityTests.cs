/*
 * Boots a whole game into the city, opens the training window on the sample player's barracks and
 * follows its button to the military camp. The button should bring up the build list of a free
 * slot with the camp already chosen, while the training window stays open. Each stage is awaited
 * with its own message, so a failure names the stage that stalled.
 */
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Troops;

/// <summary>The training window of a booted game's footmen barracks, over the city with its free movable-building slot.</summary>
public sealed class TrainingWindowInTheCityTests : IAsyncLifetime
{
    private BootedGame _game = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _game.Start();
        // Being in the city is not enough: the opening's cover must be gone too before a test uses
        // the windows.
        Assert.True(_game.RunUntil(() => _game.InCity && !Ui.IsVisible<OpeningEndCover>()), "not in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void BuildACamp_LeadsToTheFreeSlot_WhoseBuildListOffersTheMilitaryCamp_WhileTheWindowStays()
    {
        _game.Enter();
        UiParameterContainer.Barracks = GameManager.Instance!.Managers.BarracksManager.FindByInstanceId(SamplePlayer.BarracksInstanceId);
        // With -1 stored beforehand, a positive key in the wait below shows that the window has
        // chosen a troop itself.
        UiParameterContainer.SelectedTroopDataKey = -1;
        var window = Ui.Open<TroopTrainingPopup>()!;
        Assert.True(_game.RunUntil(() => window.SelectedTroopDataKey > 0), "the training window did not fill");

        window.Click(TroopTrainingPopup.GoToMilitaryCampButton);

        Assert.True(_game.RunUntil(static () => Ui.IsVisible<MovableBuildingPopup>()), "no build list on the free slot");
        var list = Ui.All.OfType<MovableBuildingPopup>().Single(static w => w.IsOpen);
        // The list can be visible before it has chosen an entry, so the choice gets a wait of its
        // own.
        Assert.True(_game.RunUntil(() => list.SelectedBuildingEntry is not null), "the build list chose nothing");
        Assert.Equal(MovableBuildingLevelType.MilitaryCamp, list.SelectedBuildingEntry!.Kind);
        Assert.True(window.IsOpen);
    }
}
