using Engine.UI;
using EngineHelper;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;
using static Varnis.Integration.Tests.Support.ShownWindows;

namespace Varnis.Integration.Tests.Features.Warfare;

/// <summary>
/// The buildings the leader's alliance holds on the kingdom map of the demo seed, used with the mouse: the fortress,
/// garrisoned by the leader's own march and an ally's, whose bubble lists the garrison and calls the leader's home, and the altar of blood,
/// whose window asks the members to take part.
/// </summary>
public sealed class AllianceHoldingsAgainstTheWorldTests : IAsyncLifetime
{
    /// <summary>
    /// Data keys of the buildings' rows, which Select compares with the record of each building the
    /// client knows.
    /// </summary>
    private const long Fortress = 1;
    private const long Altar = 9999;

    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    private static Managers Managers => GameManager.Instance!.Managers;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, AllianceLeader = true, AllianceBuildings = true });
        _game.InStepWithTheWorld = true;
        _pointer = new ScreenPointer(_game);
        _game.Start();
        _pointer.GoFromTheCityToTheMap();
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void The_fortress_lists_the_leaders_garrison_and_its_bubble_calls_the_garrison_home_after_asking()
    {
        var info = Select<AllianceBuildingInfo>(Fortress);
        _pointer.Tap(info, AllianceBuildingInfo.StationInfoButton);
        // Waits for a row and not just for the window, because the list may still be empty when
        // the window appears.
        Assert.True(_game.RunUntil(static () => Window<AllianceBuildingStationedInfo>()?.SceneObject.GetComponentsInChildren<StationedInfoItem>().Any() == true), "no garrison in the fortress's list");
        var rows = Window<AllianceBuildingStationedInfo>()!.SceneObject.GetComponentsInChildren<StationedInfoItem>().ToList();
        // One row is the leader's own march and the other the ally's, and both must show 10 troops
        // and the leader mark.
        Assert.Equal(2, rows.Count);
        Assert.All(rows, static row => Assert.Equal(("Troops: 10", "Leader"), (row.Find<TextLabel>(StationedInfoItem.TroopsText)!.Text, row.Find<TextLabel>(StationedInfoItem.LeaderMark)!.Text)));
        // Leaves the garrison list, after which the fortress is selected anew to get its bubble
        // back for the second half.
        _pointer.PressKey(Engine.Inputs.Key.Escape);

        info = Select<AllianceBuildingInfo>(Fortress);
        _pointer.Tap(info, AllianceBuildingInfo.ReturnButton);
        Assert.True(_game.RunUntil(static () => Window<AllianceBuildingWithdrawPopup>() is not null), "no question before the garrison is called home");
        // The squad is taken from the shared static container while the question is open. Holding
        // the reference lets the wait below follow this squad's state whatever the container holds
        // later.
        var garrison = UiParameterContainer.HeroSquad!;
        _pointer.Tap(Window<AllianceBuildingWithdrawPopup>()!, AllianceBuildingWithdrawPopup.OkButton);
        Assert.True(_game.RunUntil(() => garrison.Record.HeroSquadState == HeroSquadStateType.Returning), "the garrison stays in the fortress");
    }

    [Fact]
    public void The_altar_of_blood_asks_the_member_to_take_part_in_the_players_language()
    {
        var menu = Select<FocusMenuAltarOfBlood>(Altar);
        _pointer.Tap(menu, FocusMenuRing.Clickable(4));
        Assert.True(_game.RunUntil(static () => Window<AltarOfBlood>() is not null), "no altar window");

        Assert.Equal("Participate", Window<AltarOfBlood>()!.Find<TextLabel>(AltarOfBlood.ParticipateText)!.Text);
    }

    // The alliance's building of that row, selected with the camera over it.
    private TWindow Select<TWindow>(long dataKey)
        where TWindow : UiBehaviour
    {
        _game.Enter();
        AllianceBuilding? building = null;
        // The lambda stores its find in building, so once the wait succeeds the variable holds the
        // match. The data key alone is not enough: the team check passes over a building with the
        // same key that is not on the player's side.
        Assert.True(_game.RunUntil(() => (building = Managers.AllianceBuildingManager.All.FirstOrDefault(b => b.Record.DataKey == dataKey && My.GetTeamType(b) == TeamType.Ally)) is not null),
            "the alliance's building never came with the map");
        FieldCameraBehaviour.MoveImmediately(building!.Hex.World3D.ToEngineForm());
        _game.RunFrames(2);
        KingdomObjectSelectionHelper.Select(building);
        // The caller names the window type it expects for the building, and a different window or
        // none fails here with that type's name.
        Assert.True(_game.RunUntil(static () => Window<TWindow>() is not null), $"no {typeof(TWindow).Name} for the building");
        return Window<TWindow>()!;
    }
}
