using BenchmarkDotNet.Attributes;
using Varnis.Shared.Pathfinder;

namespace Varnis.Bench.Shared;

/// <summary>
/// The one-path searches from one corner of a square grid of map tiles to the other, a fifth of the tiles
/// obstacles placed by a fixed seed, at about 1,000 and 10,000 tiles. The tiles are the kingdom map's: the
/// larger coordinate difference as the estimate, eight neighbours, a visit cost of 5. Plain tiles know only
/// whether another is their neighbour, so every expansion asks each open tile and the search is quadratic in
/// the tiles; indexed tiles name their neighbours' places, so an expansion asks only those. The search for
/// every tied path grows with the count of equally short routes and is not measured here.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 5)]
public class PathFinderBenchmarks
{
    private const double ObstacleShare = 0.2;
    private const int Seed = 20240311;

    private INode[] _targets = [];
    private INode _start = null!;
    private INode _goal = null!;

    [Params(1_000, 10_000)]
    public int Tiles { get; set; }

    [Params(false, true)]
    public bool Indexed { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var side = (int)Math.Ceiling(Math.Sqrt(Tiles / (1 - ObstacleShare)));
        var random = new Random(Seed);
        var tiles = new List<INode>();
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var corner = (x, y) == (0, 0) || (x, y) == (side - 1, side - 1);
                if (corner || random.NextDouble() >= ObstacleShare)
                {
                    tiles.Add(Indexed ? new IndexedTile(x, y) : new Tile(x, y));
                }
            }
        }

        _targets = [.. tiles];
        _start = _targets[0];
        _goal = _targets[^1];
        if (FindExcludeOverlap().Length == 0 || Find().Length == 0)
        {
            throw new InvalidOperationException("the seed's obstacles cut the corners apart");
        }
    }

    [Benchmark]
    public INode[] Find() => Varnis.Shared.Pathfinder.Pathfinder.Find(_targets, _start, _goal);

    [Benchmark]
    public INode[] FindExcludeOverlap() => Varnis.Shared.Pathfinder.Pathfinder.FindExcludeOverlap(_targets, _start, _goal);

    private class Tile(int x, int y) : INode
    {
        protected int X { get; } = x;

        protected int Y { get; } = y;

        public float NodeVisitCost => 5f;

        public int GetNodeDistance(INode node)
        {
            var other = (Tile)node;
            return Math.Max(Math.Abs(X - other.X), Math.Abs(Y - other.Y));
        }

        public bool IsNeighborNode(INode node) => GetNodeDistance(node) == 1;
    }

    private sealed class IndexedTile(int x, int y) : Tile(x, y), IIndexedNode
    {
        public long IndexKey => Key(X, Y);

        public IEnumerable<long> NeighborKeys
        {
            get
            {
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        if ((dx, dy) != (0, 0))
                        {
                            yield return Key(X + dx, Y + dy);
                        }
                    }
                }
            }
        }

        private static long Key(int x, int y) => ((long)x << 32) | (uint)y;
    }
}
