/*
 * Presses the scout button of an opened confirmation popup and checks what comes of it: a scout
 * request at the loopback server, or a notice and no request. xUnit builds the class anew for each
 * case, so the constructor brings a fresh game to the field scene with a realm, a kingdom, the
 * player and a castle, and Dispose ends it. The test adds food and the building, hands the
 * building over through UiParameterContainer, then opens the popup. Sent reads the outcome from
 * the server's request log.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows.Scout;

/// <summary>The scout confirmation of another alliance's building against a loopback server, in a realm whose scouts cost 100 food at the least.</summary>
public sealed class ScoutConfirmPopupEnemyAllianceBuildingTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private static readonly Hex BuildingHex = new(530, 520);

    private readonly GameHost _game = new();

    public ScoutConfirmPopupEnemyAllianceBuildingTests()
    {
        _game.EnterCity();
        TableRows.Import(DataManager.Instance!.DataCaches.Realm, "<RealmData><Key>1</Key><BaseScoutCost>100</BaseScoutCost><AddScoutCost>50</AddScoutCost><BaseScoutMoveSpeed>1.5</BaseScoutMoveSpeed></RealmData>");
        // Ties the rows together by key: the player belongs to kingdom 1, and kingdom 1 points to
        // the realm row 1 that holds the scout costs.
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 1, RealmDataKey = 1 }]);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = 1, NickName = "Me" }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = new Hex(500, 500), Level = 5 }]);
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Windows => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    [Theory]
    // whether the building is torn down since the opening, the player's food, then the notice (none sends the scout)
    [InlineData(false, 500L, null)]
    [InlineData(true, 500L, "$str_ui_toast_no_target")]
    [InlineData(false, 99L, "$str_ui_msg_impossible_scout_cost")]
    public void The_building_is_scouted_at_the_flat_cost_unless_it_is_gone_or_the_food_is_short(bool torn, long food, string? notice)
    {
        Managers.PointManager.Upsert([new PointDataRecord { InstanceId = 5002, Key = ItemKey.Point.Food, Quantity = food, UserInstanceId = Me }]);
        AllianceBuildingRows.Medium();
        Managers.AllianceBuildingManager.Upsert([new AllianceBuildingDataRecord { InstanceId = 81, AllianceInstanceId = 66, Hex = BuildingHex, Built = true }]);
        // Open is given no building, so the target has to be left here before the popup opens.
        UiParameterContainer.AllianceBuilding = Managers.AllianceBuildingManager.FindByInstanceId(81);
        UiParameterContainer.ShowCastleShieldPenaltyPopup = false;
        var popup = Windows.Open<ScoutConfirmPopupEnemyAllianceBuilding>()!;
        // The cost is BaseScoutCost alone, 100, without the 50 of AddScoutCost; the 99 food of the
        // last case is thus one short.
        Assert.Equal((100L, "X:530", "Y:520"), (popup.Cost, Label(popup, ScoutConfirmPopup.XText), Label(popup, ScoutConfirmPopup.YText)));
        if (torn)
        {
            // Reuses InstanceId 81, so the building the popup was opened on is marked deleted
            // before the click.
            Managers.AllianceBuildingManager.Upsert([new AllianceBuildingDataRecord { InstanceId = 81, AllianceInstanceId = 66, Hex = BuildingHex, Deleted = true }]);
        }

        popup.Click(ScoutConfirmPopup.ScoutButton);

        Assert.False(popup.IsOpen);
        if (notice is not null)
        {
            Assert.Equal(notice, UiParameterContainer.LocaleStringKey);
            // The condition is never met, so the game runs to its limit of 5; a request sent
            // despite the notice gets time to arrive before the check.
            _game.RunUntil(static () => false, 5);
            Assert.Null(Sent());
            return;
        }

        Assert.True(_game.RunUntil(() => Sent() is not null));
        Assert.Equal(BuildingHex, Sent()!.TargetHex);
    }

    private static string Label(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// Takes the newest request whose path ends in the packet's name, or null when the server has
    /// had none.
    /// </summary>
    private SquadWorldAllianceBuildingScout? Sent() =>
        _game.Server.Requests.Where(static r => r.Path.EndsWith("/" + nameof(SquadWorldAllianceBuildingScout), StringComparison.Ordinal)).Select(static r => r.Packet).OfType<SquadWorldAllianceBuildingScout>().LastOrDefault();
}
