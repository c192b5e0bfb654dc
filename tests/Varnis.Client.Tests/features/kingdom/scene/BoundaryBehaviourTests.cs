/*
 * Checks the outline drawn around a set of map tiles, built from one piece for each tile side that
 * has no tile of the set beyond it. A test assigns Hices, lets Draw wait for the background
 * worker, and compares the text from Drawn, which lists tiles by column and row with their sides
 * in the order E, W, S, N. Assigning alone is not enough, since the pieces come from work done
 * over later frames. The second class checks the set that owns several outlines and hands them
 * tiles it was given earlier.
 */
using Engine.Objects;
using Varnis.Client.Tests.Support;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom;

public sealed class BoundaryBehaviourTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly SceneObject _root = new("owner");
    private readonly SceneObject _side = new("side");
    private readonly BoundaryBehaviour _outline;

    public BoundaryBehaviourTests()
    {
        _side.SetActive(false);
        _outline = BoundaryBehaviour.CreateNew(_side, null, null, _root);
    }

    public void Dispose() => _client.Dispose();

    // Each tile with pieces, and the sides they stand on: east is one column up, north one row up.
    public static TheoryData<string, Hex[], string> Territories => new()
    {
        { "a single tile: four sides", [new Hex(10, 10)], "10,10 EWSN" },
        { "two tiles side by side: the shared side gets none", [new Hex(10, 10), new Hex(11, 10)], "10,10 WSN | 11,10 ESN" },
        { "two tiles one above the other: the shared side gets none", [new Hex(10, 10), new Hex(10, 11)], "10,10 EWS | 10,11 EWN" },
        { "two tiles touching at a corner: two squares", [new Hex(10, 10), new Hex(11, 11)], "10,10 EWSN | 11,11 EWSN" },
        { "a tile given twice is drawn once", [new Hex(10, 10), new Hex(10, 10)], "10,10 EWSN" },
        {
            "a three by three block: its middle tile gets none", Block(3),
            "20,20 WS | 20,21 W | 20,22 WN | 21,20 S | 21,22 N | 22,20 ES | 22,21 E | 22,22 EN"
        },
        { "nothing", [], "" },
    };

    [Theory]
    [MemberData(nameof(Territories))]
    public void AnOutline_PutsAPieceOnEverySideFacingOutside(string name, Hex[] hices, string pieces)
    {
        _outline.Hices = hices;
        Draw();

        Assert.True(pieces == Drawn(), name + ": " + Drawn());
    }

    [Fact]
    public void ASingleTilesPieces_StandOnItsCentre_TurnedForEastWestSouthAndNorth()
    {
        // Unequal coordinates away from the map's centre, so swapped axes would put the pieces in
        // the wrong place.
        var hex = new Hex(600, 400);
        _outline.Hices = [hex];
        Draw();

        Assert.All(_outline.Pieces, piece => Assert.True(System.Numerics.Vector3.Distance(global::EngineHelper.VectorExtends.ToEngineForm(hex.World3D), piece.Position) < 1e-3f));
        var turns = _outline.Pieces.Select(piece => MathF.Round(Engine.World.Euler.FromRotation(piece.Rotation).Y)).ToArray();
        // The order counts as well as the angles: east, west, south, north.
        Assert.Equal([0f, 180f, 90f, 270f], turns);
    }

    [Fact]
    public void ASetGivenWhileInactive_IsDrawnWhenEnabledAgain_TheLastOneGiven()
    {
        // With the owner off, Draw finds no pieces to wait for. Once it is on again the two by two
        // block appears alone, so the tile at 10,10 was replaced and not queued.
        _root.SetActive(false);
        _outline.Hices = [new Hex(10, 10)];
        _outline.Hices = Block(2);
        Draw();
        Assert.Empty(_outline.Pieces);

        _root.SetActive(true);
        Draw();
        Assert.Equal("20,20 WS | 20,21 WN | 21,20 ES | 21,21 EN", Drawn());
    }

    [Fact]
    public void ASetGivenWhileADrawingRuns_IsKeptAndDrawnNext()
    {
        _outline.Hices = Block(6);
        _client.Host.Step();
        _client.Host.Step();
        // Guards the premise: 36 tiles must still be in work after two steps, or the next
        // assignment would test an ordinary redraw.
        Assert.True(_outline.SceneObject.GetComponent<BackgroundWorker>()!.Working);

        _outline.Hices = [new Hex(50, 50)];
        Draw();

        Assert.Equal("50,50 EWSN", Drawn());
        Assert.Equal([new Hex(50, 50)], _outline.Hices);
    }

    /// <summary>
    /// A square with its lowest corner at 20,20, listed column by column: size 2 gives 20,20,
    /// 20,21, 21,20 and 21,21.
    /// </summary>
    private static Hex[] Block(int size) =>
        [.. Enumerable.Range(0, size).SelectMany(x => Enumerable.Range(0, size).Select(y => new Hex(20 + x, 20 + y)))];

    // The pieces by the tile they stand on and the side they face (a piece turned 0 degrees faces east, 90 south).
    private string Drawn() => string.Join(" | ", _outline.Pieces
        .Select(piece => (Tile: _outline.Hices.First(hex => System.Numerics.Vector3.Distance(global::EngineHelper.VectorExtends.ToEngineForm(hex.World3D), piece.Position) < 1e-3f), Side: SideOf(piece)))
        .GroupBy(static piece => piece.Tile)
        .OrderBy(static tile => tile.Key.X).ThenBy(static tile => tile.Key.Y)
        .Select(static tile => $"{tile.Key.X},{tile.Key.Y} {string.Concat(tile.Select(static piece => piece.Side).OrderBy(static side => "EWSN".IndexOf(side, StringComparison.Ordinal)))}"));

    /// <summary>
    /// Rounding to whole degrees absorbs the float error of reading an angle back from a rotation.
    /// Any other angle throws, so a wrongly turned piece cannot pass as one of the four sides.
    /// </summary>
    private static char SideOf(SceneObject piece) => MathF.Round(Engine.World.Euler.FromRotation(piece.Rotation).Y) switch
    {
        0f => 'E',
        180f => 'W',
        90f => 'S',
        270f => 'N',
        var turn => throw new InvalidOperationException("a piece turned " + turn),
    };

    /// <summary>
    /// The step before the wait is needed: a set just given may not have started its work yet, and
    /// an idle worker would end the wait at once.
    /// </summary>
    private void Draw()
    {
        _client.Host.Step();
        _client.RunUntil(() => !_outline.SceneObject.GetComponent<BackgroundWorker>()!.Working, 500);
        _client.Host.Step();
    }
}

public sealed class BoundarySetBehaviourTests : IDisposable
{
    private readonly ClientHost _client = new();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void TilesGivenBeforeTheOutlinesExist_WaitAndAreHandedOver_WithTheLooksLoaded()
    {
        BoundaryTemplates.Register();
        var set = BoundarySetBehaviour.CreateNew(new SceneObject("owner"));
        set.AllyHices = [new Hex(5, 5)];
        set.EnemyHices = [new Hex(9, 9), new Hex(10, 9)];
        // Read back before any frame has run, so the set itself must remember the tiles while its
        // outlines are missing.
        Assert.Equal([new Hex(5, 5)], set.AllyHices);

        // Three outlines with ten pieces in total: the single ally tile has 4, the two enemy tiles
        // side by side have 3 each because the shared side gets none, and the third outline has
        // none.
        Assert.True(_client.RunUntil(() => set.SceneObject.GetComponentsInChildren<BoundaryBehaviour>().Count == 3 && set.SceneObject.GetComponentsInChildren<BoundaryBehaviour>().Sum(o => o.Pieces.Count) == 10, 300));
        Assert.Equal([new Hex(9, 9), new Hex(10, 9)], set.EnemyHices);
        // Never assigned, yet it reads as an empty list and not as null.
        Assert.Empty(set.NeutralityHices!);
    }
}
