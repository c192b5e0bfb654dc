using BenchmarkDotNet.Attributes;
using Varnis.Shared.Pathfinder;

namespace Varnis.Bench.Shared;

/// <summary>
/// The one-path searches from one corner of a 200 by 200 grid of map tiles to the other, a fifth of the tiles
/// obstacles placed by a fixed seed. The tiles are the kingdom map's: the larger coordinate difference as
/// the estimate, eight neighbours, a visit cost of 5. A node knows only whether another is its neighbour, so
/// every expansion asks each open node: the search is quadratic in the nodes. The search for every tied path
/// grows with the count of equally short routes and is not measured here.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 5)]
public class PathFinderBenchmarks
{
    private const int Side = 200;
    private const double ObstacleShare = 0.2;
    private const int Seed = 20240311;

    private INode[] _targets = [];
    private INode _start = null!;
    private INode _goal = null!;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(Seed);
        var tiles = new List<INode>();
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var corner = (x, y) is (0, 0) or (Side - 1, Side - 1);
                if (corner || random.NextDouble() >= ObstacleShare)
                {
                    tiles.Add(new Tile(x, y));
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

    private sealed class Tile(int x, int y) : INode
    {
        private readonly int _x = x;
        private readonly int _y = y;

        public float NodeVisitCost => 5f;

        public int GetNodeDistance(INode node)
        {
            var other = (Tile)node;
            return Math.Max(Math.Abs(_x - other._x), Math.Abs(_y - other._y));
        }

        public bool IsNeighborNode(INode node) => GetNodeDistance(node) == 1;
    }
}
