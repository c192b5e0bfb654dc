/*
 * Checks which map decorations show around a centre tile, and how showing them is spread over
 * frames. The constructor fills the terrain and decoration maps from generated pictures and brings
 * one root to the state where nothing waits. Tests of the spreading add another root, which finds
 * the blocks already computed and so lists them on its first UpdateAround. From there a moved
 * centre, a changed view layer or an object entered in GridIndexer decides which tiles stay
 * visible.
 */
using Engine.Graphics;
using Varnis.Client.Tests.Support;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom;

public sealed class DecoratorsRootBehaviourTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly DecoratorsRootBehaviour _root;

    public DecoratorsRootBehaviourTests()
    {
        DecorationTemplates.Register();
        TerrainMap.Initialize(Picture(static (_, _) => 255));
        // Marks every fifth tile of a row, shifted by two columns from one row to the next. The
        // centre 500,500 is marked too, as 500 + 1500 = 2000 divides by 5.
        DecorationMap.Initialize(Picture(static (x, y) => (x + (3 * y)) % 5 == 0 ? 128 : 0));
        _root = ClientHost.Add<DecoratorsRootBehaviour>("decorators_root");

        // The first pass computes the blocks around the centre; the second lists them, and the frames after show them.
        _root.UpdateAround(Hex.Center);
        _root.UpdateAround(Hex.Center);
        Assert.True(_client.RunUntil(() => _root.Waiting == 0));
    }

    public void Dispose() => _client.Dispose();

    [Fact]
    public void AroundTheCentre_TheDecorationsOfTheNineBlocksShow()
    {
        Assert.NotEmpty(_root.VisibleHices);
        // Three blocks of ten columns, with the centre's column 500 in the middle one, 500 to 509.
        Assert.All(_root.VisibleHices, hex => Assert.InRange(hex.X, 490, 519));
    }

    [Fact]
    public void TheNineBlocks_ShowEveryDecoratedTileOnce()
    {
        // 30 by 30 tiles, six decorated in each row of 30, less the map's centre itself.
        Assert.Equal(179, _root.VisibleHices.Count);
        // Counts the scene objects as well as the list, so a decoration shown twice or left over
        // would be noticed.
        Assert.Equal(179, _root.SceneObject.Children.Count(static child => child.ActiveSelf));
    }

    [Fact]
    public void AFreshView_ShowsAFramesWorthAtOnce_AndTheRestInTheFollowingFrames()
    {
        var root = ClientHost.Add<DecoratorsRootBehaviour>("second_root");

        root.UpdateAround(Hex.Center);

        Assert.Equal(DecoratorsRootBehaviour.TakesPerFrame, root.VisibleHices.Count);
        _client.Host.Step();
        // Holds as long as two batches fit into the 179 tiles, which allows a TakesPerFrame of at
        // most 89.
        Assert.Equal(2 * DecoratorsRootBehaviour.TakesPerFrame, root.VisibleHices.Count);
        Assert.True(_client.RunUntil(() => root.Waiting == 0));
        Assert.Equal(179, root.VisibleHices.Count);
        Assert.Equal(179, root.SceneObject.Children.Count(static child => child.ActiveSelf));
    }

    [Fact]
    public void TilesStillWaiting_AreDropped_WhenTheCentreMovesOnOrTheCameraReachesTheFarthestLayer()
    {
        var moved = ClientHost.Add<DecoratorsRootBehaviour>("moved_root");
        moved.UpdateAround(Hex.Center);

        // Blocks never computed yet: this centre lists nothing, and the first centre's list is gone.
        moved.UpdateAround(new Hex(700, 700));
        _client.Host.StepFrames(30);
        // The batch shown at once for the first centre stays. The count has not grown in thirty
        // frames, so the tiles that were waiting are gone.
        Assert.Equal(DecoratorsRootBehaviour.TakesPerFrame, moved.VisibleHices.Count);

        var zoomed = ClientHost.Add<DecoratorsRootBehaviour>("zoomed_root");
        zoomed.UpdateAround(Hex.Center);
        GameStateHelper.EndChangeViewLayer(ViewLayerType.Layer3);
        Assert.Equal(0, zoomed.Waiting);
        // An empty queue alone would not prove that nothing turns up later, so frames are run
        // before the visible tiles are checked.
        _client.Host.StepFrames(30);
        Assert.Empty(zoomed.VisibleHices);
    }

    [Fact]
    public void AMapObjectArrivingOnAWaitingTile_KeepsItsDecorationAway()
    {
        var root = ClientHost.Add<DecoratorsRootBehaviour>("second_root");
        root.UpdateAround(Hex.Center);

        // A decorated tile of the last block, listed near the end.
        var taken = new Hex(518, 519);
        // The tile is already listed but not yet shown, so its being taken has to be noticed after
        // listing. That leaves 179 - 1 = 178.
        GridIndexer.Add(taken, "castle");
        Assert.True(_client.RunUntil(() => root.Waiting == 0));

        Assert.DoesNotContain(taken, root.VisibleHices);
        Assert.Equal(178, root.VisibleHices.Count);
    }

    [Fact]
    public void ZoomingOutAndBackAgain_ReusesThePooledDecorations_InsteadOfMakingMore()
    {
        var made = _root.PooledCount;

        for (var cycle = 0; cycle < 3; cycle++)
        {
            GameStateHelper.EndChangeViewLayer(ViewLayerType.Layer3);
            Assert.Empty(_root.VisibleHices);
            // Ending the change to a near layer is enough to bring the decorations back; no
            // UpdateAround is called.
            GameStateHelper.EndChangeViewLayer(ViewLayerType.Layer1);
        }

        Assert.NotEmpty(_root.VisibleHices);
        Assert.Equal(made, _root.PooledCount);
    }

    [Fact]
    public void AMapObjectArrivingOnADecoratedTile_TakesTheDecorationAwayAtOnce()
    {
        var hex = _root.VisibleHices.First();

        GridIndexer.Add(hex, "castle");

        Assert.DoesNotContain(hex, _root.VisibleHices);
        // A new pass over the same centre must still respect the object on the tile. After the
        // object is removed, the next pass shows the decoration again.
        _root.UpdateAround(Hex.Center);
        Assert.DoesNotContain(hex, _root.VisibleHices);
        GridIndexer.Remove(hex, "castle");
        _root.UpdateAround(Hex.Center);
        Assert.Contains(hex, _root.VisibleHices);
    }

    [Fact]
    public void InTheFarthestLayer_NothingShows_TillTheCameraMovesMoreThanTwoTiles()
    {
        // Puts the camera's centre at 500,500 before the layer changes. Column 502 is then two
        // tiles away and shows nothing, even when the move ends, while 503 is three away and shows
        // decorations without waiting for the move's end.
        GameStateHelper.ChangeFieldCameraCenter(new Hex(499, 500), Hex.Center, 1f, 0f);
        GameStateHelper.EndChangeViewLayer(ViewLayerType.Layer3);
        Assert.Empty(_root.VisibleHices);
        GameStateHelper.ChangeFieldCameraCenter(Hex.Center, new Hex(502, 500), 1f, 0f);
        GameStateHelper.EndMoveField();
        Assert.Empty(_root.VisibleHices);

        GameStateHelper.ChangeFieldCameraCenter(Hex.Center, new Hex(503, 500), 1f, 0f);

        Assert.NotEmpty(_root.VisibleHices);
    }

    /// <summary>
    /// Builds an opaque grey picture of 1000 by 1000 pixels, four bytes each, row after row: pixel
    /// (2, 1) starts at byte (1000 + 2) * 4 = 4008. The three colour bytes are equal, so it does
    /// not matter which of them a map reads. Values should stay within 0 to 255, because the cast
    /// to byte keeps the low eight bits.
    /// </summary>
    private static Texture2D Picture(Func<int, int, int> valueAt)
    {
        var rgba = new byte[1000 * 1000 * 4];
        for (var y = 0; y < 1000; y++)
        {
            for (var x = 0; x < 1000; x++)
            {
                var v = (byte)valueAt(x, y);
                var at = ((y * 1000) + x) * 4;
                rgba[at] = v;
                rgba[at + 1] = v;
                rgba[at + 2] = v;
                rgba[at + 3] = 255;
            }
        }

        return new Texture2D("picture", 1000, 1000, rgba);
    }
}
