/*
 * Runs a whole game in a GameHost and presses the coordinates button of a holder row in the
 * CardInfo window, once per row kind, then checks which windows are left and where the field
 * camera stands. The constructor enters the city and imports the two cards. A test then enters the
 * map or stays in the city, calls Open to supply the holder's records and show both windows, and
 * clicks through PressCoordinates. Windows, data tables and window parameters are reached through
 * statics, so the order matters: records and parameters first, then the windows, then the press.
 */
using EngineHelper;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Cards.Windows;

/// <summary>
/// The coordinates buttons of a card's holder rows, pressed in the city or on the map: an artisan card whose last
/// obtainer stands at <see cref="Obtainer"/>, and a relic held by a player whose castle stands at <see cref="Castle"/>.
/// </summary>
public sealed class CardHolderJumpTests : IDisposable
{
    private const long Artisan = 890101;
    private const long Relic = 890201;
    private const long Holder = 7100;

    private static readonly Hex Obtainer = new(321, 654);
    private static readonly Hex Castle = new(612, 245);
    /// <summary>
    /// Also the tile the map opens on, so a camera found here after entering the map shows that no
    /// jump took place.
    /// </summary>
    private static readonly Hex Home = new(100, 100);

    private readonly GameHost _game = new();

    public CardHolderJumpTests()
    {
        // The city's exit is offered to a player with a castle: the player's own stands away from both targets.
        GameStateHelper.OnSceneChangeStart += GiveTheLocalPlayerACastle;
        // The handler is subscribed before this call because the castle is upserted from the scene
        // change that it starts.
        _game.EnterCity();
        Windows.Close<OpeningEndCover>();
        ItemsHost.Import(
            DataManager.Instance!.DataCaches.UserTitle,
            ItemsHost.Row<UserTitleData>(("Key", Artisan), ("Grade", "Artisan"), ("PersonalLimit", 2)),
            ItemsHost.Row<UserTitleData>(("Key", Relic), ("Grade", "Relic"), ("PersonalLimit", 1)));
    }

    public void Dispose()
    {
        // The event is static: left subscribed, the handler would outlive the test and upsert into
        // a disposed game on a later scene change.
        GameStateHelper.OnSceneChangeStart -= GiveTheLocalPlayerACastle;
        _game.Dispose();
    }

    /// <summary>
    /// The type name selects the row kind in Target, Open and PressCoordinates, and each treats a
    /// name other than CardInfoRecentLord as the holding row. A third kind would need a branch in
    /// all three.
    /// </summary>
    public static TheoryData<string> Rows => [nameof(CardInfoRecentLord), nameof(CardInfoHoldingLord)];

    private static UiSystem Windows => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    private SubScene? Active => _game.Scenes.Current!.ActiveSubScene;

    private void GiveTheLocalPlayerACastle(Scene _) =>
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = GameHost.LocalUser, Hex = Home }]);

    private static Hex Target(string row) => row == nameof(CardInfoRecentLord) ? Obtainer : Castle;

    /// <summary>Opens the card book and the card of the row's kind over it, its holder known with the tile given.</summary>
    private CardInfo Open(string row, Hex? holderAt)
    {
        // The two rows find their tile differently. The recent row's tile is part of the history
        // entry, so an unknown one is written as Hex.NaN; the holding row's tile is the castle of
        // the card's owner, so an unknown one means that no castle record is upserted.
        if (row == nameof(CardInfoRecentLord))
        {
            Managers.UserTitleObtainHistory.Upsert([new UserTitleObtainHistoryDataRecord
            {
                InstanceId = 1,
                UserTitleDataKey = Artisan,
                Contents = [new UserTitleObtainUserOverview { NickName = "Ash", Hex = holderAt ?? Hex.NaN }],
            }]);
        }
        else
        {
            Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Holder, NickName = "Birch" }]);
            Managers.UserTitleManager.Upsert([new UserTitleDataRecord { InstanceId = 71001, DataKey = Relic, UserInstanceId = Holder }]);
            if (holderAt is { } castle)
            {
                Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 71002, UserInstanceId = Holder, Hex = castle }]);
            }
        }

        _game.Game.UpdateDataRecords();
        Windows.Open<CardBook>();
        // The window takes its card and viewer from the shared container, so both are set before
        // CardInfo is opened.
        UiParameterContainer.UserTitleData = DataManager.Instance!.DataCaches.UserTitle.Find(row == nameof(CardInfoRecentLord) ? Artisan : Relic);
        UiParameterContainer.User = My.User;
        var window = Windows.Open<CardInfo>()!;
        _game.Host.Step(0.1f);
        return window;
    }

    private static void PressCoordinates(CardInfo window, string row)
    {
        if (row == nameof(CardInfoRecentLord))
        {
            // First is enough here, as the section can also hold inactive recent rows; the holding
            // branch uses Single, which throws unless exactly one such row is active.
            window.List.GetAllEntries<CardInfoRecentLord>(CardInfo.HoldersSection).First(entry => entry.SceneObject.ActiveSelf).Click(CardInfoRecentLord.CoordinatesButton);
        }
        else
        {
            window.List.GetAllEntries<CardInfoHoldingLord>(CardInfo.HoldersSection).Single(entry => entry.SceneObject.ActiveSelf).Click(CardInfoHoldingLord.CoordinatesButton);
        }
    }

    private void EnterTheMap()
    {
        // The change of sub-scene takes frames to complete, so the game is run until the map is
        // really the active one.
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => Active is FieldSubScene));
    }

    private static (bool Info, bool Book) OpenWindows() => (Windows.IsVisible<CardInfo>(), Windows.IsVisible<CardBook>());

    [Theory]
    [MemberData(nameof(Rows))]
    public void AHolderWithoutATile_IsNoticed_AndTheWindowsStay(string row)
    {
        EnterTheMap();
        // Taken on the map before the press, so the comparison at the end shows that the press
        // moved nothing.
        var centre = FieldCameraBehaviour.ScreenCenter;
        var window = Open(row, holderAt: null);

        PressCoordinates(window, row);

        Assert.Equal(CardHolderJump.MoveDisabledKey, UiParameterContainer.LocaleStringKey);
        Assert.True(Windows.IsVisible<SmallNoticeMessage>());
        Assert.Equal((true, true), OpenWindows());
        Assert.Equal(centre.Coordinate2DString, FieldCameraBehaviour.ScreenCenter.Coordinate2DString);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void FromTheMap_TheWindowsClose_AndTheCameraIsAtTheHoldersTileAtOnce(string row)
    {
        EnterTheMap();
        var window = Open(row, Target(row));

        PressCoordinates(window, row);
        // Only one frame is allowed: a camera that glided to the tile over several frames would
        // fail the check below.
        _game.Host.Step(1f / 60f);

        Assert.Equal((false, false), OpenWindows());
        Assert.Equal(Target(row).Coordinate2DString, FieldCameraBehaviour.ScreenCenter.Coordinate2DString);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void FromTheCity_TheCitysExitIsPressed_AndTheCameraGoesToTheTileOnceTheMapIsEntered_OnlyThen(string row)
    {
        var window = Open(row, Target(row));
        // Every other open window is told of a click a window handled.
        var watcher = Windows.All.First(open => open.IsOpen && open is not LobbyOutButton and not CardInfo and not CardBook);
        // Collects the window type and button of each click the watcher hears. The watcher can't
        // be LobbyOutButton, which isn't told of its own click, nor one of the two card windows,
        // which close on the press.
        var pressed = new List<(Type, string)>();
        watcher.OnOtherBehaviourClick += (clicked, button) => pressed.Add((clicked.GetType(), button));

        PressCoordinates(window, row);

        Assert.Equal((false, false), OpenWindows());
        Assert.Contains((typeof(LobbyOutButton), MapSwitchTemplates.WorldButton), pressed);
        // Right after the press the city is still active and the camera is elsewhere, so the jump
        // is only pending.
        Assert.IsType<LobbySubScene>(Active);
        Assert.NotEqual(Target(row).Coordinate2DString, FieldCameraBehaviour.ScreenCenter.Coordinate2DString);

        var atTheTileInTheCity = false;
        Assert.True(_game.RunUntil(() =>
        {
            // Evaluated again on each poll, and the flag is never reset, so a camera that reached
            // the tile even briefly while the city was active is caught.
            atTheTileInTheCity |= Active is LobbySubScene && FieldCameraBehaviour.ScreenCenter == Target(row);
            return Active is FieldSubScene;
        }));
        _game.Host.Step(0.1f);

        Assert.False(atTheTileInTheCity);
        Assert.Equal(Target(row).Coordinate2DString, FieldCameraBehaviour.ScreenCenter.Coordinate2DString);

        // The row heard the one change it waited for: a later change leaves the camera where the player put it.
        FieldCameraBehaviour.MoveImmediately(Hex.Center.World3D.ToEngineForm());
        // Signals one more change with the map already active. A row still listening would pull
        // the camera from the centre back to the holder's tile.
        GameStateHelper.ChangeSubScene(Active!);
        _game.Host.Step(1f / 60f);
        Assert.Equal(Hex.Center.Coordinate2DString, FieldCameraBehaviour.ScreenCenter.Coordinate2DString);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void FromTheCityWithoutItsExit_TheWindowsClose_AndALaterEntryToTheMapStaysWhereItOpens(string row)
    {
        // With this window closed there is no exit to press, so the jump can't be carried out and
        // must not stay pending until the map is entered by other means.
        Windows.Close<LobbyOutButton>();
        var window = Open(row, Target(row));

        PressCoordinates(window, row);
        Assert.Equal((false, false), OpenWindows());
        EnterTheMap();
        _game.Host.Step(1f / 60f);

        Assert.Equal(Home.Coordinate2DString, FieldCameraBehaviour.ScreenCenter.Coordinate2DString);
    }
}
