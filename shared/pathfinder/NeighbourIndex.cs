namespace Varnis.Shared.Pathfinder;

/// <summary>
/// The wrappers of one search by the key of their node's place, built once per search. The candidates of a
/// node are the wrappers at its neighbour keys in target order, so walking them yields the same wrappers in
/// the same order as walking every wrapper and asking each.
/// </summary>
internal sealed class NeighbourIndex
{
    private readonly List<NodeWrapper> _wrappers;

    // The wrappers of one key as a chain of positions in target order: the first position by key, then each
    // position's next one of the same key (-1 at the end). Two arrays instead of a list per key.
    private readonly Dictionary<long, int> _firstByKey;
    private readonly int[] _nextOfSameKey;
    private readonly List<int> _positions = [];
    private readonly List<NodeWrapper> _candidates = [];

    private NeighbourIndex(List<NodeWrapper> wrappers)
    {
        _wrappers = wrappers;
        _firstByKey = new Dictionary<long, int>(wrappers.Count, MixedKeyComparer.Instance);
        _nextOfSameKey = new int[wrappers.Count];
        for (var position = wrappers.Count - 1; position >= 0; position--)
        {
            var key = ((IIndexedNode)wrappers[position].Node).IndexKey;
            _nextOfSameKey[position] = _firstByKey.TryGetValue(key, out var next) ? next : -1;
            _firstByKey[key] = position;
        }
    }

    /// <summary>The index of <paramref name="wrappers"/>, or null unless every node can name its neighbours.</summary>
    public static NeighbourIndex? TryBuild(List<NodeWrapper> wrappers) =>
        wrappers.TrueForAll(wrapper => wrapper.Node is IIndexedNode) ? new NeighbourIndex(wrappers) : null;

    /// <summary>
    /// The alive wrappers at the neighbour keys of <paramref name="node"/>, each once, in target order. The list
    /// is reused by the next call; the caller still checks each wrapper as it walks, since marking one closed
    /// during the walk must hide it from the rest of the step.
    /// </summary>
    public List<NodeWrapper> Candidates(IIndexedNode node)
    {
        _positions.Clear();
        foreach (var key in node.NeighborKeys)
        {
            if (_firstByKey.TryGetValue(key, out var position))
            {
                for (; position >= 0; position = _nextOfSameKey[position])
                {
                    _positions.Add(position);
                }
            }
        }

        _positions.Sort();
        _candidates.Clear();
        for (var index = 0; index < _positions.Count; index++)
        {
            var wrapper = _wrappers[_positions[index]];
            if ((index == 0 || _positions[index] != _positions[index - 1]) && wrapper.Alive)
            {
                _candidates.Add(wrapper);
            }
        }

        return _candidates;
    }

    // A long's own hash folds its halves together by exclusive or, so keys packed from two small coordinates
    // collide along every diagonal and the lookups turn linear; multiplying spreads every bit into the hash.
    private sealed class MixedKeyComparer : IEqualityComparer<long>
    {
        public static readonly MixedKeyComparer Instance = new();

        public bool Equals(long x, long y) => x == y;

        public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
    }
}
