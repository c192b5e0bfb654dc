/*
 * Checks the holes through which the player passes between the city and the map, first the plain
 * rules that turn a zoom rate into a size, then the holes at work in a hosted game. Most of the
 * hosted tests raise zoom changes through GameStateHelper, and one moves two touches frame by
 * frame instead. A hole waits while the zoom is short of its limit, becomes reserved once it is
 * passed, and goes when the sub scene changes. The castle's position against the screen's centre
 * decides which hole opens on the map, so tests that depend on it place the castle first.
 */
using System.Globalization;
using System.Numerics;
using Engine.Inputs;
using Engine.World;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows;

/// <summary>The gate holes that follow the zoom between the city and the kingdom map, and the ring's scale rules.</summary>
public sealed class GateHoleTests : IDisposable
{
    private readonly GameHost _game = new();

    public GateHoleTests() => _game.EnterCity();

    public void Dispose() => _game.Dispose();

    private static UiSystem Windows => UiSystem.Instance!;

    /// <summary>
    /// Read afresh on each use, because the sub scene changes while a test runs.
    /// </summary>
    private SubScene? Active => _game.Scenes.Current!.ActiveSubScene;

    /// <summary>
    /// The scale grows evenly from 0 at 1.25 to 3.5 at 1.65 and is held at both ends: 1.45 lies
    /// halfway and gives 1.75.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0f)]
    [InlineData(1.25f, 0f)]
    [InlineData(1.45f, 1.75f)]
    [InlineData(1.65f, 3.5f)]
    [InlineData(2.0f, 3.5f)]
    public void The_zoom_hole_into_the_city_opens_from_a_rate_of_one_and_a_quarter_to_its_full_size(float rate, float scale) =>
        Assert.Equal(scale, MyCastleGateHole.ScaleAt(rate), 3);

    /// <summary>
    /// The scale is 3.5 times the rate beyond 1.25, held at 3.5: 1.5 gives 0.25 × 3.5 = 0.875, and
    /// 3.0 would give 6.125 but stops at the cap.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 0f)]
    [InlineData(1.5f, 0.875f)]
    [InlineData(1.9f, 2.275f)]
    [InlineData(3.0f, 3.5f)]
    public void The_drag_hole_into_the_city_opens_three_and_a_half_times_as_fast_as_the_zoom(float rate, float scale) =>
        Assert.Equal(scale, MyCastleGateHoleByDrag.ScaleAt(rate), 3);

    /// <summary>
    /// The share is the rate's place between 0.6 and 0.9, held from 0 to 1: 0.75 gives 0.15 / 0.3 =
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1f)]
    [InlineData(0.9f, 1f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(0.63f, 0.1f)]
    [InlineData(0.5f, 0f)]
    public void The_drag_hole_out_of_the_city_follows_the_zoom_from_nine_tenths_down_to_six(float rate, float share) =>
        Assert.Equal(share, FieldGateHoleByDrag.Share(rate), 3);

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(0, 2, false)]
    public void The_map_counts_as_centred_on_the_gate_within_one_tiles_size(int dx, int dy, bool centred)
    {
        var gate = new Hex(480, 470);
        Assert.Equal(centred, MyCastleGateHoleByDrag.CentredOnGate(new Hex(gate.X + dx, gate.Y + dy), gate));
    }

    // A zoom of 0.63 starts the finishing animation; the zooms after it no longer count, and the map follows.
    [Fact]
    public void Zooming_the_city_out_far_enough_finishes_the_passage_to_the_map_by_itself()
    {
        var hole = Windows.Open<FieldGateHoleByDrag>()!;

        GameStateHelper.LobbyZoomChanged(0.75f);
        Assert.Equal(FieldGateHoleByDrag.State.Wait, hole.CurrentState);
        GameStateHelper.LobbyZoomChanged(0.63f);
        Assert.Equal(FieldGateHoleByDrag.State.Reserved, hole.CurrentState);
        // Back to the city's normal zoom: while waiting this would call the passage off, but a
        // reserved hole must carry on.
        GameStateHelper.LobbyZoomChanged(1f);

        Assert.True(_game.RunUntil(() => Active is FieldSubScene));
        Assert.Equal(FieldGateHoleByDrag.State.Go, hole.CurrentState);
    }

    [Fact]
    public void Zooming_in_on_the_map_away_from_the_castle_keeps_the_hole_shut()
    {
        // The castle lies far from the map's centre. By its rate alone a zoom of 3 would open the
        // hole fully, so only the distance can keep the mask at no width.
        _game.Game.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = GameHost.LocalUser, Hex = new Hex(100, 100) }]);
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => Active is FieldSubScene));
        var hole = Windows.Open<MyCastleGateHoleByDrag>()!;

        GameStateHelper.FieldZoomChanged(3f);

        Assert.Equal(MyCastleGateHoleByDrag.State.Wait, hole.CurrentState);
        Assert.Equal(0f, hole.Find<Engine.UI.RectTransform>(GateHole.Mask)!.SizeDelta.X);
    }

    [Fact]
    public void Zooming_in_over_the_castles_gate_opens_the_hole_and_enters_the_city()
    {
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => Active is FieldSubScene));
        // The castle's gate is the tile north-west of its own: put the castle south-east of the map's centre.
        var centre = FieldCameraBehaviour.ScreenCenter;
        _game.Game.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = GameHost.LocalUser, Hex = centre.NeighborSouthEast }]);
        var hole = Windows.Open<MyCastleGateHoleByDrag>()!;

        // A rate of 1.5 gives a scale of 0.875 and leaves the hole waiting; 1.9 gives 2.275 and is
        // enough to commit it.
        GameStateHelper.FieldZoomChanged(1.5f);
        Assert.Equal(MyCastleGateHoleByDrag.State.Wait, hole.CurrentState);
        GameStateHelper.FieldZoomChanged(1.9f);
        Assert.Equal(MyCastleGateHoleByDrag.State.Reserved, hole.CurrentState);

        Assert.True(_game.RunUntil(() => Active is LobbySubScene));
        Assert.Equal(MyCastleGateHoleByDrag.State.Go, hole.CurrentState);
    }

    // In the city-bound holes the hole's view is widened while the ring is small: 2.5 times at nothing, back to the
    // city camera's own at 2.5 and beyond.
    [Theory]
    [InlineData(1.25f, 2.5f)]
    [InlineData(1.45f, 1.45f)]
    [InlineData(1.5357f, 1f)]
    [InlineData(1.65f, 1f)]
    public void The_zoom_hole_widens_its_view_while_the_ring_is_small(float rate, float times)
    {
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => Active is FieldSubScene));
        var hole = Windows.Open<MyCastleGateHole>()!;
        // The city camera's own size is the measure for the check, so it is read before the zoom
        // is changed.
        var city = Behaviours.LobbyCameraBehaviour.MainCamera!.OrthographicSize;

        GameStateHelper.FieldZoomChanged(rate);

        // The factor falls from 2.5 by 0.6 for each unit of ring scale and stops at 1: a rate of
        // 1.45 gives scale 1.75 and 2.5 - 1.05 = 1.45, and 1.5357 gives scale 2.5 and a factor of
        // 1.
        Assert.Equal(city * times, hole.Find<Camera>(GateHole.HoleCamera)!.OrthographicSize, 0.01f);
    }

    [Fact]
    public void The_zoom_hole_enters_the_city_at_its_full_size()
    {
        _game.Game.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = GameHost.LocalUser, Hex = new Hex(480, 470) }]);
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => Active is FieldSubScene));
        Windows.Open<MyCastleGateHole>();

        // At 1.6 the scale is 3.0625, just short of 3.5, so the map must stay; the host runs on to
        // let a premature change show itself.
        GameStateHelper.FieldZoomChanged(1.6f);
        _game.RunUntil(static () => false, 2);
        Assert.IsType<FieldSubScene>(Active);
        GameStateHelper.FieldZoomChanged(1.65f);

        Assert.True(_game.RunUntil(() => Active is LobbySubScene));
    }

    // The zooms as the pinch gives them, in turn: the hole they leave open ("" for none).
    [Theory]
    [InlineData("city", "1.0", "")]
    [InlineData("city", "0.99", "")]
    [InlineData("city", "0.95", nameof(FieldGateHoleByDrag))]
    [InlineData("city", "0.95 0.8 1.0", "")]
    [InlineData("city", "0.95 0.63 1.0", nameof(FieldGateHoleByDrag))]
    [InlineData("map", "1.25", "")]
    [InlineData("map", "1.3", nameof(MyCastleGateHoleByDrag))]
    [InlineData("map", "1.3 1.5 1.2", "")]
    [InlineData("map over the gate", "1.3", nameof(MyCastleGateHole))]
    [InlineData("map over the gate", "1.3 1.6 1.25", "")]
    public void Pinching_past_the_views_limit_opens_the_zoom_hole_and_springing_back_shuts_it_while_it_waits(string place, string rates, string open)
    {
        if (place != "city")
        {
            _game.Scenes.Current!.Active<FieldSubScene>();
            Assert.True(_game.RunUntil(() => Active is FieldSubScene));
            _game.RunUntil(static () => false, 2);
            // South-east of the centre puts the castle's gate in the middle of the screen; (100,
            // 100) puts it well away, which calls for the drag hole instead.
            OwnCastleAt(place.EndsWith("gate", StringComparison.Ordinal) ? FieldCameraBehaviour.ScreenCenter.NeighborSouthEast : new Hex(100, 100));
        }

        // The rates follow one another without a frame between them. In "0.95 0.8 1.0" the hole is
        // still waiting and shuts, while 0.63 in its place commits it and it stays open. The
        // invariant culture reads the decimal point alike on every machine.
        foreach (var rate in rates.Split(' '))
        {
            (place == "city" ? (Action<float>)GameStateHelper.LobbyZoomChanged : GameStateHelper.FieldZoomChanged)(float.Parse(rate, CultureInfo.InvariantCulture));
        }

        string[] holes = [nameof(FieldGateHoleByDrag), nameof(MyCastleGateHoleByDrag), nameof(MyCastleGateHole)];
        // The names of all open holes are joined, so two holes open together would fail as well.
        Assert.Equal(open, string.Join(",", Windows.All.Where(static w => w.IsOpen).Select(static w => w.GetType().Name).Where(holes.Contains)));
    }

    [Fact]
    public void Pinching_the_city_out_far_enough_carries_the_player_onto_the_map()
    {
        // No hole is opened by hand here: the first zoom has to bring it up and the second has to
        // commit it.
        GameStateHelper.LobbyZoomChanged(0.95f);
        GameStateHelper.LobbyZoomChanged(0.6f);

        Assert.True(_game.RunUntil(() => Active is FieldSubScene));
    }

    // Fingers that close (out of the city) or open (into the castle) a little each frame, as a hand pinches slowly:
    // beyond a limit the zoom damps each step the more the larger it is, so a brisk pinch stops short of the gate.
    [Theory]
    [InlineData("city", -1f, nameof(FieldGateHoleByDrag))]
    [InlineData("map beside the castle's gate", 1f, nameof(MyCastleGateHoleByDrag))]
    [InlineData("map over the castle's gate", 1f, nameof(MyCastleGateHole))]
    public void A_two_finger_pinch_past_the_views_limit_carries_the_player_through_the_gate(string from, float direction, string hole)
    {
        if (from != "city")
        {
            _game.Scenes.Current!.Active<FieldSubScene>();
            Assert.True(_game.RunUntil(() => Active is FieldSubScene));
            // The castle's gate is the tile north-west of its own; beside it lies within a tile's size.
            var centre = FieldCameraBehaviour.ScreenCenter;
            // Beside the gate means that the gate is one tile west of the centre, still close
            // enough to enter but handled by the drag hole.
            OwnCastleAt(from.Contains("beside", StringComparison.Ordinal) ? new Hex(centre.X - 1, centre.Y).NeighborSouthEast : centre.NeighborSouthEast);
        }

        var start = Active;
        var rates = new List<float>();
        var holes = new HashSet<string>();
        void Seen(float rate) => rates.Add(rate);
        // These events are static, so the handler has to be taken off again after the loop or it
        // would go on recording beyond this test.
        GameStateHelper.OnLobbyZoomChanged += Seen;
        GameStateHelper.OnFieldZoomChanged += Seen;
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var step = 0.035f * InputSystem.ScrollEntity;
        // Closing fingers start 300 steps wider, so even after the last pass they are still 100
        // apart and never cross.
        var gap = direction > 0f ? 100f : 100f + (300 * step);
        for (var i = 0; i < 300 && Active == start; i++)
        {
            // Both touches keep their ids and move evenly about the screen's middle, so only the
            // distance between them changes. They are set before the step that reads them.
            InputState.Current.SetTouches([new TouchPoint(0, middle - new Vector2(gap / 2f, 0f)), new TouchPoint(1, middle + new Vector2(gap / 2f, 0f))]);
            _game.Host.Step();
            gap += direction * step;
            // Gathered after each frame, because a hole that opened on the way may be shut again
            // by the time the loop ends.
            holes.UnionWith(Windows.All.Where(static w => w.IsOpen && w.GetType().Name.Contains("GateHole", StringComparison.Ordinal)).Select(static w => w.GetType().Name));
        }

        GameStateHelper.OnLobbyZoomChanged -= Seen;
        GameStateHelper.OnFieldZoomChanged -= Seen;
        // On failure the message lists the zoom rates that were reached, which shows how far the
        // pinch got.
        Assert.True(Active != start, string.Join(" ", rates.Select(static r => r.ToString("0.00", CultureInfo.InvariantCulture))));
        Assert.Equal([hole], holes);
    }

    [Fact]
    public void The_guardians_way_to_the_rune_monsters_leaves_its_scene_through_the_gate_hole()
    {
        _game.Scenes.Current!.Active<GuardianSubScene>();
        Assert.True(_game.RunUntil(() => Active is GuardianSubScene));

        GuardianHelper.MoveToMosterAttack();

        // The hole has to appear within a limit of 5; only then is the search popup awaited, and
        // the map must be the active sub scene once it is open.
        Assert.True(_game.RunUntil(static () => UiSystem.Instance!.IsVisible<FieldGateHoleFromGuardianSubScene>(), 5));
        Assert.True(_game.RunUntil(static () => UiSystem.Instance!.All.OfType<WorldSearchPopup>().Any(static popup => popup.IsOpen)));
        Assert.IsType<FieldSubScene>(Active);
    }

    /// <summary>
    /// The record keeps the same id each time, so a further call moves the player's castle and does
    /// not add a second one.
    /// </summary>
    private void OwnCastleAt(Hex hex) =>
        _game.Game.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = GameHost.LocalUser, Hex = hex }]);
}
