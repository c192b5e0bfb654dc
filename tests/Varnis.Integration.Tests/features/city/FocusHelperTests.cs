/*
 * Boots a seeded game, moves it from the city to the field sub-scene, then runs the client's focus
 * routine and waits until the city is back with the training ground focused. The same session then
 * passes a null building and expects a notice message.
 */
using Varnis.Client;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.City;

/// <summary>Bringing the player from the map to the city and focusing a building there, in the booted demonstration game.</summary>
public sealed class FocusHelperTests
{
    [Fact]
    public async Task FromTheMap_TheRoutineEntersTheCity_AndFocusesTheBuilding_OrSaysThereIsNone()
    {
        await using var game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity));
        SceneSystem.Instance!.Current!.Active<FieldSubScene>();
        // The change of sub-scene is waited for, so the routine really starts outside the city and
        // not already at the place it should reach.
        Assert.True(game.RunUntil(() => SceneSystem.Instance!.Current!.ActiveSubScene is FieldSubScene));
        var ground = My.Buildings!.TrainingGround!;

        GameManager.Instance!.StartRoutine(FocusHelper.ChangeSceneAndFocus<KingdomScene, LobbySubScene>(ground));

        Assert.True(game.RunUntil(() => game.InCity && LobbyObjectSelectionHelper.FocusedBuilding == ground));
        FocusHelper.EnsureBuilding(null);
        Assert.True(game.RunUntil(() => UiSystem.Instance!.IsVisible<Varnis.Client.UI.NoticeMessage>()));
    }
}
