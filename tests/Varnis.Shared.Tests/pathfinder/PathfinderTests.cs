using Varnis.Shared.Pathfinder;

namespace Varnis.Shared.Tests.Pathfinder;

using Finder = Varnis.Shared.Pathfinder.Pathfinder;

public sealed class PathfinderTests
{
    // The kingdom map's tiles: the larger coordinate difference as the estimate, eight neighbours, cost 5.
    private class Tile(int x, int y, float cost = 5f) : INode
    {
        public int X { get; } = x;

        public int Y { get; } = y;

        public float NodeVisitCost { get; } = cost;

        public int GetNodeDistance(INode node)
        {
            var other = (Tile)node;
            return Math.Max(Math.Abs(X - other.X), Math.Abs(Y - other.Y));
        }

        public bool IsNeighborNode(INode node) => GetNodeDistance(node) == 1;

        public override string ToString() => $"({X},{Y})";
    }

    // The same tile naming its eight neighbours' places, bottom row first so that the order of the keys is
    // not the order of the targets. A place is a block of 2^blockShift by 2^blockShift tiles: with a shift above
    // 0 several tiles share a key and the same key is named more than once.
    private sealed class IndexedTile(int x, int y, float cost, int blockShift) : Tile(x, y, cost), IIndexedNode
    {
        public long IndexKey => Key(X, Y);

        public IEnumerable<long> NeighborKeys =>
            from dy in new[] { 1, 0, -1 }
            from dx in new[] { 1, 0, -1 }
            where (dx, dy) != (0, 0)
            select Key(X + dx, Y + dy);

        private long Key(int x, int y) => ((long)(x >> blockShift) << 32) | (uint)(y >> blockShift);
    }

    private sealed class Grid
    {
        private readonly Dictionary<(int, int), Tile> _tiles = [];

        // Rows top to bottom, '#' an obstacle, '$' a tile costing 50, '+' one costing 7, '1' one costing 1, any
        // other tile 5: the tiles in row order, obstacles left out.
        public Grid(params string[] rows)
            : this(blockShift: null, rows)
        {
        }

        // Without a block shift the tiles are plain; with one they are indexed tiles of that block size.
        public Grid(int? blockShift, params string[] rows)
        {
            for (var y = 0; y < rows.Length; y++)
            {
                for (var x = 0; x < rows[y].Length; x++)
                {
                    if (rows[y][x] != '#')
                    {
                        var cost = rows[y][x] switch { '$' => 50f, '+' => 7f, '1' => 1f, _ => 5f };
                        _tiles[(x, y)] = blockShift is { } shift ? new IndexedTile(x, y, cost, shift) : new Tile(x, y, cost);
                    }
                }
            }
        }

        public IEnumerable<INode> Targets => _tiles.Values;

        public Tile this[int x, int y] => _tiles[(x, y)];
    }

    private static string Describe(INode[] path) => string.Concat(path.Select(node => node.ToString()));

    private static readonly Grid Open3 = new("...", "...", "...");

    [Fact]
    public void ImpossibleRequestsGiveNothing()
    {
        var outside = new Tile(1, 1);

        Assert.Empty(Finder.FindAll(Open3.Targets, Open3[0, 0], Open3[0, 0]));
        Assert.Empty(Finder.FindAll(Open3.Targets, outside, Open3[0, 0]));
        Assert.Empty(Finder.FindAll(Open3.Targets, Open3[0, 0], outside));
        Assert.Empty(Finder.FindAll(Open3.Targets, null, Open3[0, 0]));
        Assert.Empty(Finder.FindExcludeOverlap(Open3.Targets, Open3[0, 0], null));
        Assert.Empty(Finder.Find(Open3.Targets, Open3[1, 1], Open3[1, 1]));
        Assert.Throws<ArgumentNullException>(() => Finder.Find(null!, Open3[0, 0], Open3[1, 1]));
    }

    [Fact]
    public void NeighboursAreJoinedDirectly()
    {
        Assert.Equal("(0,0)(1,1)", Describe(Finder.Find(Open3.Targets, Open3[0, 0], Open3[1, 1])));
    }

    [Fact]
    public void TheFarCornerOfABlockIsReachedAlongTheDiagonalOnly()
    {
        var paths = Finder.FindAll(Open3.Targets, Open3[0, 0], Open3[2, 2]);

        Assert.Equal(["(0,0)(1,1)(2,2)"], paths.Select(Describe));
    }

    [Fact]
    public void OneStepCanReachTheGoalAlongSeveralPathsOfEqualPriority()
    {
        var paths = Finder.FindAll(Open3.Targets, Open3[0, 1], Open3[2, 1]);

        Assert.Equal(["(0,1)(1,0)(2,1)", "(0,1)(1,1)(2,1)", "(0,1)(1,2)(2,1)"], paths.Select(Describe));
    }

    [Fact]
    public void ACostlyNodeLeavesTheGoalToTheCheaperPaths()
    {
        var grid = new Grid("...", ".$.", "...");

        var paths = Finder.FindAll(grid.Targets, grid[0, 1], grid[2, 1]);

        Assert.Equal(["(0,1)(1,0)(2,1)", "(0,1)(1,2)(2,1)"], paths.Select(Describe));
    }

    [Theory]
    [InlineData(false, "(0,1)(1,0)(2,1)")]
    [InlineData(true, "(0,1)(1,2)(2,1)")]
    public void ExcludingOverlapKeepsThePathWhoseMiddleNodeComesFirst(bool reversed, string expected)
    {
        var targets = reversed ? Open3.Targets.Reverse() : Open3.Targets;

        var paths = Finder.FindAllExcludeOverlap(targets, Open3[0, 1], Open3[2, 1]);

        Assert.Equal([expected], paths.Select(Describe));
        Assert.Equal(expected, Describe(Finder.FindExcludeOverlap(targets, Open3[0, 1], Open3[2, 1])));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APathAroundAWallIsAShortestChainOfNeighbours(bool excludeOverlap)
    {
        var grid = new Grid(
            "..#..",
            "..#..",
            "..#..",
            "..#..",
            ".....");

        var path = Finder.FindAll(grid.Targets, grid[0, 0], grid[4, 0], excludeOverlap)[0];

        Assert.Same(grid[0, 0], path[0]);
        Assert.Same(grid[4, 0], path[^1]);
        Assert.All(path.Zip(path.Skip(1)), step => Assert.True(step.Second.IsNeighborNode(step.First)));
        Assert.Equal(path.Length, path.Distinct().Count());
        Assert.Equal(9, path.Length);
    }

    [Fact]
    public void AGoalBehindAClosedWallGivesNothing()
    {
        var grid = new Grid(
            "..#..",
            "..#..",
            "..#..");

        Assert.Empty(Finder.FindAll(grid.Targets, grid[0, 0], grid[4, 2]));
        Assert.Empty(Finder.FindExcludeOverlap(grid.Targets, grid[0, 0], grid[4, 2]));
    }

    [Fact]
    public void OnlyTheGivenTargetsAreUsed()
    {
        var grid = new Grid("...");
        var targets = new INode[] { grid[0, 0], grid[2, 0] };

        Assert.Empty(Finder.Find(targets, grid[0, 0], grid[2, 0]));
    }

    [Fact]
    public void APathCostsTheVisitsOfAllItsNodes()
    {
        var start = new NodeWrapper(Open3[0, 0]);
        var first = new NodePath(start, start, null, 2);
        var path = new NodePath(start, new NodeWrapper(Open3[1, 1]), first, 1);

        Assert.Equal((5f, 7f, 1), (first.Cost, first.Priority, first.Length));
        Assert.Equal(10f, path.Cost);
        Assert.Equal(11f, path.Priority);
        Assert.Equal([Open3[0, 0], Open3[1, 1]], path.Nodes);
        Assert.NotSame(path.Nodes, path.Nodes);
    }

    [Fact]
    public void FindGivesTheFirstPathOfTheFullSearch()
    {
        // Small grids with obstacles and tiles of a few visit costs, so that one step often reaches a node along
        // several paths of equal and of different costs: the pruned search must still pick the full search's
        // first path.
        var random = new Random(1103);
        var found = 0;
        for (var round = 0; round < 1000; round++)
        {
            var grid = new Grid(RandomRows(random, Palettes[round % Palettes.Length], maxSide: 7));
            var tiles = grid.Targets.ToArray();
            if (tiles.Length < 2)
            {
                continue;
            }

            var start = tiles[random.Next(tiles.Length)];
            var end = tiles[random.Next(tiles.Length)];

            var all = Finder.FindAll(tiles, start, end);
            var first = Finder.Find(tiles, start, end);

            Assert.Equal(all.Length == 0 ? string.Empty : Describe(all[0]), Describe(first));
            found += first.Length > 0 ? 1 : 0;
        }

        Assert.True(found > 500, $"only {found} searches found a path");
    }

    [Theory]
    [InlineData(false, "(0,1)(1,0)(2,1)")]
    [InlineData(true, "(0,1)(1,2)(2,1)")]
    public void NodesThatNameTheirNeighboursKeepTheTargetOrderOfTies(bool reversed, string first)
    {
        var grid = new Grid(blockShift: 0, "...", "...", "...");
        var targets = reversed ? grid.Targets.Reverse() : grid.Targets;

        var all = Finder.FindAll(targets, grid[0, 1], grid[2, 1]);

        Assert.Equal(first, Describe(all[0]));
        Assert.Equal(3, all.Length);
        Assert.Equal(first, Describe(Finder.Find(targets, grid[0, 1], grid[2, 1])));
        Assert.Equal(first, Describe(Finder.FindExcludeOverlap(targets, grid[0, 1], grid[2, 1])));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void NodesThatNameTheirNeighboursGiveTheSamePathsAsPlainNodes(int blockShift)
    {
        // The same seeded grids built twice, once of plain tiles and once of tiles that name their neighbours,
        // with a third of the rounds in shuffled target order: every form of the search must agree path for path.
        var random = new Random(2711);
        for (var round = 0; round < 600; round++)
        {
            var rows = RandomRows(random, Palettes[round % Palettes.Length], maxSide: 8);
            var plain = new Grid(rows);
            var indexed = new Grid(blockShift, rows);
            var order = Enumerable.Range(0, plain.Targets.Count()).ToArray();
            if (round % 3 == 0)
            {
                random.Shuffle(order);
            }

            var plainTiles = order.Select(plain.Targets.ElementAt).Cast<Tile>().ToArray();
            var indexedTiles = order.Select(indexed.Targets.ElementAt).Cast<Tile>().ToArray();
            if (plainTiles.Length < 2)
            {
                continue;
            }

            var start = plainTiles[random.Next(plainTiles.Length)];
            var end = plainTiles[random.Next(plainTiles.Length)];
            var indexedStart = indexed[start.X, start.Y];
            var indexedEnd = indexed[end.X, end.Y];

            foreach (var excludeOverlap in new[] { false, true })
            {
                Assert.Equal(
                    Finder.FindAll(plainTiles, start, end, excludeOverlap).Select(Describe),
                    Finder.FindAll(indexedTiles, indexedStart, indexedEnd, excludeOverlap).Select(Describe));
            }

            Assert.Equal(Describe(Finder.Find(plainTiles, start, end)), Describe(Finder.Find(indexedTiles, indexedStart, indexedEnd)));
        }
    }

    // Two to maxSide rows of two to maxSide tiles drawn from the palette.
    private static string[] RandomRows(Random random, string palette, int maxSide)
    {
        var width = random.Next(2, maxSide + 1);
        var height = random.Next(2, maxSide + 1);
        return Enumerable.Range(0, height)
            .Select(_ => new string(Enumerable.Range(0, width).Select(_ => palette[random.Next(palette.Length)]).ToArray()))
            .ToArray();
    }

    // Each character one tile, as the grid reads it; repeated characters make a tile kind more frequent.
    private static readonly string[] Palettes = ["......#", "....+$#", "..+++1#", ".+$1#"];
}
