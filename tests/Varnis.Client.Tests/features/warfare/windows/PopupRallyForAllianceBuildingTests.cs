/*
 * Checks that the rally popup sends its request with the chosen gathering time, hands the building
 * over to the march window and stays shut when no building is given. The constructor fills the
 * managers and moves the game to the field. Open then puts building 77 into UiParameterContainer,
 * from which the popup takes its target, and waits until the popup is visible. What the popup sent
 * is read back through Sent, which searches the requests the server has recorded.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Warfare.Windows;

/// <summary>The rally popup of an enemy alliance building 77 at (600, 600), on the map of a player of alliance 55.</summary>
public sealed class PopupRallyForAllianceBuildingTests : IDisposable
{
    private static readonly Hex BuildingHex = new(600, 600);

    private readonly GameHost _game = new();

    public PopupRallyForAllianceBuildingTests()
    {
        _game.EnterCity();
        AllianceBuildingRows.Medium(3);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = GameHost.LocalUser, AllianceInstanceId = 55 }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = GameHost.LocalUser, Hex = new Hex(590, 590) }]);
        // Alliance 66 against the player's 55 makes this an enemy's building. The durability of
        // 4000 comes back as PresentValue in the march window test, so the two numbers must change
        // together.
        Managers.AllianceBuildingManager.Upsert([new AllianceBuildingDataRecord { InstanceId = 77, AllianceInstanceId = 66, DataKey = 3, Hex = BuildingHex, Durability = 4000 }]);
        // The rows are stored and announced before the field is made active, so the map starts
        // with the building and the player's castle already in the managers.
        Managers.Shout();
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
        ClientWindows.Current = new RecordingWindows();
    }

    private Managers Managers => _game.Game.Managers;

    public void Dispose()
    {
        // The flag is static and one test turns it on. Dispose also runs after a failed test, so
        // the next one does not inherit the setting.
        Configuration.ClientCheckOff = false;
        _game.Dispose();
    }

    /// <summary>
    /// A null toggle means that nothing is pressed, which must give the popup's own default of five
    /// minutes.
    /// </summary>
    public static TheoryData<string?, RallyExpiredTimeSpan> Choices => new()
    {
        { null, RallyExpiredTimeSpan.Min5 },
        { "sys_time0_btn", RallyExpiredTimeSpan.Min1 },
        { "sys_time4_btn", RallyExpiredTimeSpan.Min60 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_rally_gathers_for_the_time_chosen_five_minutes_untouched_against_the_building_as_it_stood(string? toggle, RallyExpiredTimeSpan time)
    {
        var popup = Open();
        if (toggle is not null)
        {
            popup.SetToggle(toggle, true);
        }

        // With the checks off the request goes out as composed.
        Configuration.ClientCheckOff = true;
        popup.PlayAttackCommand();
        // The request reaches the server some frames after the command, so the test polls for it
        // before asserting that there is exactly one.
        Assert.True(_game.RunUntil(() => Sent().Any()));

        var sent = Assert.Single(Sent());
        Assert.Equal((time, BuildingHex), (sent.ExpiredTime, sent.TargetHex));
        Assert.Equal((BuildingHex, 77L), (popup.BeforeHex, popup.BeforeTargetInstanceId));
    }

    [Fact]
    public void The_march_window_shows_the_building_as_a_battle_target_and_ok_opens_it()
    {
        var popup = Open();
        var info = popup.GetHeroSqaudBuilderDisplayInfo();
        Assert.Equal((true, false, false, BuildingHex, 4000L), (info.IsBattle, info.IsPvE, info.UsedEstimation, info.Hex, (long)info.PresentValue));

        popup.Click(PopupRallyForAllianceBuilding.OkButton);

        // The builder in the container is the popup itself: the march window gets its target from
        // the popup that opened it, even though that popup is closed by then.
        Assert.True(_game.RunUntil(() => UiParameterContainer.HeroSqaudBuilderDisplayInfo?.iBuilder == popup));
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void Without_a_building_the_popup_does_not_open()
    {
        UiParameterContainer.AllianceBuilding = null;

        UiSystem.Instance!.Open<PopupRallyForAllianceBuilding>();
        // The condition never holds, so the host runs on to its limit of 3 and a popup that did
        // open would have had time to show.
        _game.RunUntil(static () => false, 3);

        Assert.False(UiSystem.Instance!.IsVisible<PopupRallyForAllianceBuilding>());
    }

    /// <summary>
    /// The query is lazy and reads the requests anew on each enumeration, which lets RunUntil poll
    /// it. The slash before the name keeps out packets whose longer name merely ends the same way.
    /// </summary>
    private IEnumerable<RallyAllianceBuildingAttackStart> Sent() => _game.Server.Requests
        .Where(static r => r.Path.EndsWith("/" + nameof(RallyAllianceBuildingAttackStart), StringComparison.Ordinal)).Select(static r => r.Packet).Cast<RallyAllianceBuildingAttackStart>();

    private PopupRallyForAllianceBuilding Open()
    {
        UiParameterContainer.AllianceBuilding = Managers.AllianceBuildingManager.FindByInstanceId(77);
        var popup = UiSystem.Instance!.Open<PopupRallyForAllianceBuilding>()!;
        Assert.True(_game.RunUntil(() => UiSystem.Instance!.IsVisible<PopupRallyForAllianceBuilding>()));
        return popup;
    }
}
