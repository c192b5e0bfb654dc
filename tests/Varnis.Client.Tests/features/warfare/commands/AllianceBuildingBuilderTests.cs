/*
 * Plays the alliance building placement against a loopback server and checks which footprint tiles
 * are marked, how drags and presses move the anchor, and what is sent or told when it ends. The
 * constructor stages rows, alliances and the R5 member, then switches to the field and waits for
 * it. Claim adds territories, which have to be staged before Start for the first marks to count
 * them. Start hands back a builder that is already marked and stands on the free place. The shared
 * state lives in the host, which is new for each test case because xUnit builds a new instance of
 * the class.
 */
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using TerritoryWindow = Varnis.Client.UI.AllianceTerritory;

namespace Varnis.Client.Tests.Features.Warfare.Commands;

/// <summary>
/// An alliance building placed on the map against a loopback server: the player (7001) is the R5 of alliance 55 of
/// kingdom 1, alliance 66 of the same kingdom is a neighbour. Row 1 is a medium fortress claiming territory (length
/// 10), row 2 a small tower and row 3 a medium depot, both needing territory.
/// </summary>
public sealed class AllianceBuildingBuilderTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long MyAlliance = 55;
    private const long Neighbour = 66;

    private readonly GameHost _game = new();
    /// <summary>
    /// Found once in the constructor, with clear ground to its east, so a mark that fails in a test
    /// comes from what that test staged and not from the terrain.
    /// </summary>
    private readonly Hex _free;

    public AllianceBuildingBuilderTests()
    {
        _game.EnterCity();
        // The rows ask for grades R5 and R4, both met by the R5 member staged below, so the grade
        // refuses none of them and the territory settings decide.
        TableRows.Import(DataManager.Instance!.DataCaches.AllianceBuilding,
        [
            TableRows.Row<AllianceBuildingData>(1, "<Scale>Medium</Scale><TerritoryLength>10</TerritoryLength><ConstructGrade>R5</ConstructGrade>"),
            TableRows.Row<AllianceBuildingData>(2, "<Scale>Small</Scale><RequireTerritory>true</RequireTerritory><ConstructGrade>R4</ConstructGrade>"),
            TableRows.Row<AllianceBuildingData>(3, "<Scale>Medium</Scale><RequireTerritory>true</RequireTerritory><ConstructGrade>R4</ConstructGrade>"),
        ]);
        _free = FreePlace();
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = 1, AllianceInstanceId = MyAlliance, NickName = "Me" }]);
        Managers.AllianceManager.Upsert(
        [
            new AllianceDataRecord { AllianceInstanceId = MyAlliance, KingdomInstanceId = 1, Level = 1 },
            new AllianceDataRecord { AllianceInstanceId = Neighbour, KingdomInstanceId = 1, Level = 1 },
        ]);
        Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 501, UserInstanceId = Me, AllianceInstanceId = MyAlliance, AllianceMemberGrade = AllianceMemberGrade.R5 }]);
        Managers.Shout();
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Windows => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    // A case: the row placed and where the territories stand (own: a fortress of alliance 55 whose square covers the
    // place, or only its east half; neighbours': one of alliance 66 covering all of it). The alliance always holds a
    // fortress far off, so that the rows needing territory may be placed at all. The flag has bit n - 1 for footprint tile n.
    [Theory]
    [InlineData(1, "", 0b1111)]
    [InlineData(1, "neighbours", 0)]
    [InlineData(2, "", 0b1110)]
    [InlineData(2, "own", 0b1111)]
    [InlineData(3, "", 0)]
    [InlineData(3, "own half", 0b1111)]
    public void Each_footprint_tile_is_judged_by_the_ground_the_territory_it_needs_and_the_neighbours_claims(long row, string territory, int flag)
    {
        // Forty tiles east, a square of length 10 stays clear of the footprint, yet it gives the
        // alliance a territory. Without it rows 2 and 3 would be refused with NeedTerritoryKey
        // before any tile is marked.
        Claim(9, MyAlliance, _free.X + 40, _free.Y);
        switch (territory)
        {
            case "neighbours":
                // Row 1 needs no territory and scores 0b1111 on unclaimed ground, so the 0
                // expected here comes from the neighbour's claim alone.
                Claim(1, Neighbour, _free.X + 3, _free.Y + 3);
                break;
            case "own":
                // Without this claim row 2 scores 0b1110: tile 1 fails and the other three pass.
                // The claim supplies what tile 1 lacks, which sets bit 0.
                Claim(1, MyAlliance, _free.X + 3, _free.Y + 3);
                break;
            // Row 3 scores 0 with no cover and 0b1111 here, so partial cover is enough for the
            // whole depot.
            case "own half":
                // The square stops at the anchor's column, so part of the footprint lies outside it; the depot is then judged tile by tile.
                Claim(1, MyAlliance, _free.X + 6, _free.Y + 3);
                break;
        }

        Managers.Shout();
        var builder = Start(row);

        Assert.Equal((AllianceBuildingBuilder.PositionFlag)flag, builder.Flag);
        // Ok needs all four bits: the small tower's 0b1110, with three good tiles, still leaves
        // the button disabled.
        Assert.Equal(flag == 0b1111, Popup().Find<Button>(AllianceBuildingLocationConfirmPopup.OkButton)!.Interactable);
    }

    [Fact]
    public void A_map_object_arriving_on_the_footprint_turns_its_mark_at_once_and_a_scroll_ends_the_placement()
    {
        var builder = Start(1);
        Assert.True(builder.Possible);

        // The castle of another player lands on the anchor while the builder stays put, so
        // Possible can turn false only if the builder reacts to the new record.
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 22, UserInstanceId = 7009, Hex = _free, Level = 3 }]);
        Managers.Shout();
        Assert.True(_game.RunUntil(() => !builder.Possible), "the footprint stayed placeable");

        InputStateMachine.Scroll(new PointerSample(default, default, default, new System.Numerics.Vector2(0f, 1f)), onField: true, null);
        Assert.True(_game.RunUntil(() => builder.IsDestroyed && !Windows.IsVisible<AllianceBuildingLocationConfirmPopup>()));
    }

    [Fact]
    public void A_refused_row_is_told_before_anything_loads_and_the_territory_window_closes_when_a_placement_begins()
    {
        var territory = Windows.Open<TerritoryWindow>()!;
        // The condition is never true, so the run uses up its limit of 2 and gives the opened
        // window time to settle; its false result is expected.
        _game.RunUntil(static () => false, 2);

        // No claim is staged here, so row 2 fails for lack of territory. ForcedPlay still returns
        // a command, which ends by itself and leaves the reason in UiParameterContainer.
        var refused = CommandSystem.Instance!.ForcedPlay<AllianceBuildingBuilder>(Row(2));
        Assert.True(_game.RunUntil(() => refused.IsDestroyed));
        Assert.Equal(AllianceBuildingValidator.NeedTerritoryKey, UiParameterContainer.LocaleStringKey);
        Assert.True(territory.IsOpen);

        // Row 1 needs no territory and starts under the same conditions, which ties the closing of
        // the window to a placement that goes ahead.
        Start(1);
        Assert.False(territory.IsOpen);
    }

    [Fact]
    public void The_confirmation_sends_the_rows_key_and_the_anchor_and_a_taken_tile_is_told_as_such()
    {
        // The error answers the build request alone; other paths get an empty reply, so the notice
        // checked at the end stems from this refusal.
        _game.Server.Respond(request => LoopbackReply.Of(request.Path.EndsWith("/AllianceBuildingBuildStart", StringComparison.Ordinal)
            ? new MyGameDataReply { Error = true, Result = "DuplicatedTileIndex2" }
            : new NoReply()));
        var builder = Start(1);

        Popup().Click(AllianceBuildingLocationConfirmPopup.OkButton);

        // The builder's end is not enough to wait for: the refusal text is read below, so no
        // command may still be active.
        Assert.True(_game.RunUntil(() => builder.IsDestroyed && CommandSystem.Instance is { Active: false }));
        var sent = Assert.IsType<AllianceBuildingBuildStart>(Assert.Single(_game.Server.Requests, static r => r.Path.EndsWith("/AllianceBuildingBuildStart", StringComparison.Ordinal)).Packet);
        Assert.Equal((1L, _free), (sent.DataKey, sent.TargetHex));
        Assert.Equal(CmdAllianceBuildingBuild.TakenKey, UiParameterContainer.LocaleStringKey);
    }

    [Fact]
    public void A_drag_takes_the_building_along_only_from_one_of_its_tiles_and_holds_the_camera_only_meanwhile()
    {
        var builder = Start(1);
        var drag = Engine.Objects.SceneObject.FindFirstOfType<FieldCameraBehaviour>(includeInactive: true)!.SceneObject.GetComponent<Behaviours.ObjectMoverBehaviour>()!;
        // Five tiles east is still within the stretch that FreePlace checked.
        var east = new Hex(_free.X + 5, _free.Y);

        // Three tiles east of the anchor lies off the footprint, so the drag is left to the
        // camera: the anchor stays and the mover remains enabled.
        builder.BeginDragAt(new Hex(_free.X + 3, _free.Y));
        builder.DragTo(east);
        builder.EndDragAt(east);
        Assert.Equal((_free, true), (builder.Hex, drag.Enabled));

        // The anchor's west neighbour is one of the building's tiles. Dragging from it to x + 5
        // puts the anchor itself at x + 5; the distance between the grabbed tile and the anchor is
        // not kept.
        builder.BeginDragAt(_free.NeighborWest);
        Assert.False(drag.Enabled);
        builder.DragTo(east);
        Assert.Equal(east, builder.Hex);
        builder.EndDragAt(east);
        Assert.Equal((false, true), (builder.Dragging, drag.Enabled));

        builder.PressAt(_free);
        Assert.Equal(_free, builder.Hex);
    }

    [Fact]
    public void A_placement_ended_during_a_drag_lets_the_camera_go()
    {
        var builder = Start(1);
        var drag = Engine.Objects.SceneObject.FindFirstOfType<FieldCameraBehaviour>(includeInactive: true)!.SceneObject.GetComponent<Behaviours.ObjectMoverBehaviour>()!;
        builder.BeginDragAt(_free);
        Assert.False(drag.Enabled);

        // No EndDragAt comes before the cancel, so the camera has to be released by the end of the
        // placement itself.
        Popup().Click(AllianceBuildingLocationConfirmPopup.CancelButton);

        Assert.True(_game.RunUntil(() => builder.IsDestroyed), "the placement went on");
        Assert.True(drag.Enabled);
    }

    [Fact]
    public void The_cancel_button_ends_the_placement_and_sends_nothing()
    {
        var builder = Start(1);

        Popup().Click(AllianceBuildingLocationConfirmPopup.CancelButton);

        Assert.True(_game.RunUntil(() => builder.IsDestroyed && !Windows.IsVisible<AllianceBuildingLocationConfirmPopup>()), "the placement went on");
        Assert.DoesNotContain(_game.Server.Requests, static r => r.Path.EndsWith("/AllianceBuildingBuildStart", StringComparison.Ordinal));
    }

    /// <summary>
    /// The result is matched by its exact text; a null result is valid input and gives the general
    /// failure key.
    /// </summary>
    [Theory]
    [InlineData("DuplicatedTileIndex2", CmdAllianceBuildingBuild.TakenKey)]
    [InlineData("DuplicatedTileIndex3", CmdAllianceBuildingBuild.TakenKey)]
    [InlineData("NotEnoughRequisite", CmdAllianceBuildingBuild.FailedKey)]
    [InlineData(null, CmdAllianceBuildingBuild.FailedKey)]
    public void A_refused_placement_says_the_place_is_taken_only_for_the_taken_tile_results(string? result, string key) =>
        Assert.Equal(key, CmdAllianceBuildingBuild.RefusalKey(result));

    private static AllianceBuildingData Row(long key) => DataManager.Instance!.DataCaches.AllianceBuilding.Find(key)!;

    /// <summary>
    /// Data row 1 makes every claim a fortress with territory length 10. Ids 1 and 9 become records
    /// 401 and 409, so both can stand side by side. The caller has to Shout after its last claim.
    /// </summary>
    private void Claim(long id, long alliance, int x, int y) => Managers.AllianceBuildingManager.Upsert(
        [new AllianceBuildingDataRecord { InstanceId = 400 + id, AllianceInstanceId = alliance, DataKey = 1, Hex = new Hex(x, y), CreateTime = TimeHelper.UtcNow }]);

    // Starts the placement, moves it onto the free place and waits for its marks and its confirmation.
    private AllianceBuildingBuilder Start(long row)
    {
        var builder = CommandSystem.Instance!.ForcedPlay<AllianceBuildingBuilder>(Row(row));
        Assert.True(_game.RunUntil(() => builder.Marked && Windows.IsVisible<AllianceBuildingLocationConfirmPopup>()), "no marks or confirmation");
        // Pressed after the first marks exist; the short run that follows lets the marks be judged
        // again at the new anchor before a test reads Flag or Possible.
        builder.PressAt(_free);
        _game.RunUntil(static () => false, 2);
        return builder;
    }

    /// <summary>
    /// Single throws when no active popup exists or when two do, so a leftover popup fails the test
    /// too.
    /// </summary>
    private static AllianceBuildingLocationConfirmPopup Popup() =>
        Windows.All.OfType<AllianceBuildingLocationConfirmPopup>().Single(w => w.SceneObject.ActiveInHierarchy);

    // The first anchor from (600, 620) eastward whose four tiles and those of the next five anchors are free buildable ground.
    private static Hex FreePlace()
    {
        // Offsets 0 to 7 are tried, so x = 600 is accepted when the footprints of anchors 600 to
        // 607 are all placeable. The loop has no upper bound and relies on the map having such a
        // stretch in row 620.
        for (var x = 600; ; x++)
        {
            if (Enumerable.Range(0, 8).All(dx => CastleMigration.Footprint(new Hex(x + dx, 620)).All(UserTileCenter.IsPlaceableHex)))
            {
                return new Hex(x, 620);
            }
        }
    }
}
