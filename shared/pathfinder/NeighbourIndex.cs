namespace Varnis.Shared.Pathfinder;

/// <summary>
/// The wrappers of one search by the key of their node's place, built once per search. The candidates of a
/// node are the wrappers at its neighbour keys in target order, so walking them yields the same wrappers in
/// the same order as walking every wrapper and asking each.
/// </summary>
internal sealed class NeighbourIndex
{
    private readonly List<NodeWrapper> _wrappers;
    private readonly Dictionary<long, List<int>> _positionsByKey = [];
    private readonly List<int> _positions = [];
    private readonly List<NodeWrapper> _candidates = [];

    private NeighbourIndex(List<NodeWrapper> wrappers)
    {
        _wrappers = wrappers;
        for (var position = 0; position < wrappers.Count; position++)
        {
            var key = ((IIndexedNode)wrappers[position].Node).IndexKey;
            if (!_positionsByKey.TryGetValue(key, out var positions))
            {
                positions = [];
                _positionsByKey.Add(key, positions);
            }

            positions.Add(position);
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
            if (_positionsByKey.TryGetValue(key, out var positions))
            {
                _positions.AddRange(positions);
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
}
