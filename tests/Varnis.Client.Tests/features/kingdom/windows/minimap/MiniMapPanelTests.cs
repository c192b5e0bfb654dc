/*
 * Runs the mini-map panel in a hosted game and checks its allied dots, its coordinate text and its
 * two buttons. The constructor fills the managers, switches to the kingdom map and waits for the
 * panel, so each test starts with it open. Tests then move the camera through MoveCamera, or
 * through Look, which also ends the move and lets the panel catch up, and read the outcome through
 * Dots and Coordinate. Whether a move has been ended matters, as the coordinate text waits for
 * that.
 */
using System.Numerics;
using EngineHelper;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom.Windows.Minimap;

/// <summary>
/// The mini-map over the kingdom map: the player's castle at 500,500, an ally's at 502,502 beside it and another's far
/// off at 700,700, all three in alliance 81; the camera is moved by the test.
/// </summary>
public sealed class MiniMapPanelTests : IDisposable
{
    private static readonly Hex Home = new(500, 500);
    private static readonly Hex Near = new(502, 502);
    private static readonly Hex Far = new(700, 700);

    private readonly GameHost _game;
    /// <summary>
    /// Set by the devices callback while the host is being built, hence no value here; it runs at
    /// normal speed until a test turns Slow on.
    /// </summary>
    private SlowingRealClock _clock = null!;

    public MiniMapPanelTests()
    {
        _game = new GameHost(devices: devices => devices with { RealClock = _clock = new SlowingRealClock(devices.RealClock) });
        _game.EnterCity();
        var managers = _game.Game.Managers;
        JoinAlliance(81);
        // The player is a member too, with castle 21, yet that castle is never among the expected
        // dots: only allies get one.
        managers.AllianceMemberManager.Upsert([Member(1, GameHost.LocalUser), Member(2, 7002), Member(3, 7003)]);
        managers.CastleManager.Upsert([Castle(21, GameHost.LocalUser, Home), Castle(22, 7002, Near), Castle(23, 7003, Far)]);
        managers.Shout();
        _game.Scenes.Current!.Active<FieldSubScene>();
        // Both conditions are needed, since the sub-scene can be active before its window shows,
        // and Panel throws while no mini-map is open.
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene && UiSystem.Instance!.IsVisible<MiniMapPanel>()));
    }

    /// <summary>
    /// Looked up afresh at each use because tests close and reopen the panel; Single fails if none
    /// or more than one is open.
    /// </summary>
    private static MiniMapPanel Panel => UiSystem.Instance!.All.OfType<MiniMapPanel>().Single(window => window.IsOpen);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AlliedDots_FollowTheView_ThoseNearHomeStay_AndLeavingTheAllianceDropsThemAll()
    {
        Look(Home);
        Assert.Equal([22L], Dots());

        Look(Far);
        // Castle 22 is far outside this view and keeps its dot because it stands near the player's
        // own castle; 23 is here only because the camera is.
        Assert.Equal([22L, 23L], Dots());

        Look(new Hex(300, 300));
        Assert.Equal([22L], Dots());

        JoinAlliance(0);
        Assert.True(_game.RunUntil(() => Dots().Length == 0));
        Assert.Empty(Panel.Values);
    }

    [Fact]
    public void APanelShutDownWhileItsDotsAreMade_MakesDotsAgainWhenItOpensAgain()
    {
        Look(Home);
        // These are the steps of Look without its closing run of frames, so the shutdown below
        // comes straight after the move's end, before the panel has had frames to finish its dots.
        FieldCameraBehaviour.MoveImmediately(Far.World3D.ToEngineForm());
        Assert.True(_game.RunUntil(() => FieldCameraBehaviour.ScreenCenter == Far));
        GameStateHelper.EndMoveField();

        Panel.Shutdown();
        UiSystem.Instance!.Open<MiniMapPanel>();
        Look(Far);

        Assert.Equal([22L, 23L], Dots());
    }

    // Each reading of the clock costs the time given: the budget of 31 ms is spent past the first dot at 32 ms a
    // reading, past the second at 30; the dots then come frame by frame until the three allies near home have one.
    // (A reading of exactly 31 ms sums on a clock of seconds to a hair either side of the budget.)
    [Theory]
    [InlineData(32, 1)]
    [InlineData(30, 2)]
    public void ManyAlliesInView_GetTheirDotsOverSeveralFrames_WithinTheFramesBudget(int millisecondsPerReading, int dotsInTheFirstFrame)
    {
        var managers = _game.Game.Managers;
        managers.AllianceMemberManager.Upsert([Member(4, 7004), Member(5, 7005)]);
        // Both castles lie within a few tiles of home, so with castle 22 there are three dots to
        // make.
        managers.CastleManager.Upsert([Castle(24, 7004, new Hex(498, 499)), Castle(25, 7005, new Hex(501, 497))]);
        managers.Shout();
        Look(Home);
        // Dots were already made at normal speed by Look; closing the panel makes the next opening
        // start over under the slowed clock.
        Panel.Close();

        _clock.PerReading = TimeSpan.FromMilliseconds(millisecondsPerReading);
        _clock.Slow = true;
        UiSystem.Instance!.Open<MiniMapPanel>();
        // Holds the dot count after each frame. The limit of 20 frames ends the loop if the dots
        // never reach three, and the checks below then fail.
        var made = new List<int>();
        while (Dots().Length < 3 && made.Count < 20)
        {
            _game.Host.Step();
            made.Add(Dots().Length);
        }

        _clock.Slow = false;
        // Frames that pass before any dot appears are skipped, so only the first productive frame
        // is measured: at 30 ms the sum is 30 after one dot, still under 31, and 60 after two.
        Assert.Equal(dotsInTheFirstFrame, made.First(static count => count > 0));
        Assert.Equal([22L, 24L, 25L], Dots());
    }

    [Fact]
    public void TheCentreTile_IsWrittenOnOpening_AtAMovesEnd_AndOnEachDragStep()
    {
        Look(Home);
        Assert.Equal(Home.Coordinate2DString, Coordinate());

        Panel.Close();
        MoveCamera(Far);
        UiSystem.Instance!.Open<MiniMapPanel>();
        Assert.Equal(Far.Coordinate2DString, Coordinate());

        MoveCamera(Near);
        // The camera has arrived but the move has not been ended, so the old text must still
        // stand; EndMoveField is what writes the new one.
        Assert.Equal(Far.Coordinate2DString, Coordinate());
        GameStateHelper.EndMoveField();
        Assert.Equal(Near.Coordinate2DString, Coordinate());

        MoveCamera(Home);
        Assert.Equal(Near.Coordinate2DString, Coordinate());
        var start = new Vector2(400f, 300f);
        Finger.Begin(start);
        Finger.Move(start, start, start + new Vector2(1f, 0f));
        // Compared with the camera's present centre, not with Home, as the drag itself may shift
        // it. No EndMoveField is called here, so the drag step alone wrote the text.
        Assert.Equal(FieldCameraBehaviour.ScreenCenter.Coordinate2DString, Coordinate());
        Assert.NotEqual(Near.Coordinate2DString, Coordinate());
        Finger.End(start, start + new Vector2(1f, 0f));
    }

    [Fact]
    public void TheButtons_OpenTheBookmarksAndTheCoordinateSearch()
    {
        Panel.Click(MiniMapPanel.BookmarkButton);
        Panel.Click(MiniMapPanel.SearchButton);

        Assert.True(UiSystem.Instance!.IsVisible<BookmarkPopup>());
        Assert.True(UiSystem.Instance!.IsVisible<SearchLocationPopup>());
    }

    private static AllianceMemberDataRecord Member(long id, long user) => new() { InstanceId = id, AllianceInstanceId = 81, UserInstanceId = user };

    private static CastleDataRecord Castle(long id, long user, Hex hex) => new() { InstanceId = id, UserInstanceId = user, Hex = hex };

    private static string Coordinate() => Panel.Find<TextLabel>(MiniMapPanel.CoordinateText)!.Text;

    /// <summary>
    /// Dots already asked to be destroyed can still be listed and are left out. Sorting by castle
    /// id keeps the expectations free of the order in which dots were made.
    /// </summary>
    private long[] Dots() => [.. Panel.AllItems.Where(static dot => !dot.SceneObject.IsDestroyRequested).Select(static dot => dot.Castle!.Record.InstanceId).Order()];

    /// <summary>
    /// Replaces the user's record with a new one that carries over the id, kingdom and initialize
    /// step; alliance 0 means none.
    /// </summary>
    private void JoinAlliance(long alliance)
    {
        var managers = _game.Game.Managers;
        var me = managers.UserManager.FindByInstanceId(GameHost.LocalUser)!.Record;
        managers.UserManager.Upsert([new UserDataRecord { InstanceId = me.InstanceId, KingdomInstanceId = me.KingdomInstanceId, InitializeStep = me.InitializeStep, AllianceInstanceId = alliance }]);
    }

    private void MoveCamera(Hex hex)
    {
        FieldCameraBehaviour.MoveImmediately(hex.World3D.ToEngineForm());
        Assert.True(_game.RunUntil(() => FieldCameraBehaviour.ScreenCenter == hex));
    }

    /// <summary>
    /// The condition never holds, so the run goes to its limit of 3 and its result is ignored; this
    /// gives the panel time to make or drop dots.
    /// </summary>
    private void Look(Hex hex)
    {
        MoveCamera(hex);
        GameStateHelper.EndMoveField();
        _game.RunUntil(static () => false, 3);
    }
}
