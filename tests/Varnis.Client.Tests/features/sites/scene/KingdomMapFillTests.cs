using Engine.Device;
using Engine.Objects;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Sites;

/// <summary>The map's filled point in a whole game, whose loopback server answers every refresh at once.</summary>
public sealed class KingdomMapFillTests : IDisposable
{
    private readonly GameHost _game = new();

    public KingdomMapFillTests() => _game.EnterCity();

    private RecordingHeapSettler Settler => (RecordingHeapSettler)_game.Host.Devices.HeapSettler;

    private static KingdomMapFill? Fill => SceneObject.FindFirstOfType<KingdomMapFill>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EachEntryIntoTheMap_SettlesTheHeapOnce_AfterItsFirstRefresh_AndNotOnLaterRefreshes()
    {
        EnterMap();
        Assert.True(_game.RunUntil(() => Settler.Settles > 0));
        Assert.False(Fill!.Filling);

        GameStateHelper.SyncField();
        _game.Host.RunFor(7f);
        Assert.Equal(1, Settler.Settles);

        SceneSystem.Instance!.Current!.Active<LobbySubScene>();
        EnterMap();
        Assert.True(_game.RunUntil(() => Settler.Settles > 1));
        _game.Host.RunFor(7f);
        Assert.Equal(2, Settler.Settles);
    }

    [Fact]
    public void TheFilledPoint_WaitsForTheRefresh_AndForEveryViewItAsksFor()
    {
        var spreading = SpreadingViews();
        EnterMap();

        Assert.True(_game.RunUntil(() => Fill is { Filling: true } && _game.Game.ReplySteps.Taken));
        Assert.Equal(0, Settler.Settles);
        _game.Host.StepFrames(30);
        Assert.Equal(0, Settler.Settles);

        // The game's own makers may still spread their views over frames under load: wait for them, not a frame count.
        spreading.MakingViews = false;
        Assert.True(_game.RunUntil(() => Settler.Settles > 0));
        _game.Host.StepFrames(30);
        Assert.Equal(1, Settler.Settles);
    }

    [Fact]
    public void LeavingTheMapBeforeItsFilledPoint_SettlesNothingInTheCity()
    {
        var spreading = SpreadingViews();
        EnterMap();
        Assert.True(_game.RunUntil(() => _game.Game.ReplySteps.Taken));

        SceneSystem.Instance!.Current!.Active<LobbySubScene>();
        spreading.MakingViews = false;
        GameStateHelper.SyncField();
        _game.Host.RunFor(7f);

        Assert.Equal(0, Settler.Settles);
    }

    // A root of the map's own, hidden with it in the city.
    private static SpreadViews SpreadingViews()
    {
        var root = SceneObject.FindFirstOfType<KingdomMapFill>(includeInactive: true)!.SceneObject;
        var views = new SceneObject("spreading_views", root).AddComponent<SpreadViews>();
        views.MakingViews = true;
        return views;
    }

    private void EnterMap()
    {
        SceneSystem.Instance!.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => SceneSystem.Instance.Current.ActiveSubScene is FieldSubScene && Fill is { Filling: true }));
    }

    /// <summary>A root whose views of a refresh are made over frames, until the test says they are all made.</summary>
    private sealed class SpreadViews : Behaviour, IMapViewMaker
    {
        public bool MakingViews { get; set; }
    }
}
