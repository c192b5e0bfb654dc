namespace Varnis.Shared.Pathfinder;

/// <summary>
/// Best-first search over buckets of equal priority (path cost plus estimated distance), shared with the
/// server: it returns at the first step that makes a path to the goal, with that step's goal paths of the
/// lowest priority, and never reopens a closed node. Nodes are compared by identity. A plain node knows only
/// whether another is its neighbour, so every expansion asks each open node and the search is quadratic in
/// the nodes; when every target is an <see cref="IIndexedNode"/>, an expansion asks only the nodes at its
/// neighbour keys, in the same target order, and finds the same paths.
/// </summary>
public static class Pathfinder
{
    /// <summary>
    /// Every goal path of the finishing step that shares the lowest priority. Their number grows with the
    /// count of equally short routes (exponentially on an open grid), and the search keeps every path of
    /// equal priority to find them all: use <see cref="Find"/> when one path is enough.
    /// </summary>
    public static INode[][] FindAll(IEnumerable<INode> targets, INode? start, INode? end) =>
        FindAll(targets, start, end, excludeOverlap: false);

    /// <summary>The search in which one step reaches each node by one path at most, so it finds one path at most.</summary>
    public static INode[][] FindAllExcludeOverlap(IEnumerable<INode> targets, INode? start, INode? end) =>
        FindAll(targets, start, end, excludeOverlap: true);

    /// <summary>
    /// The first path that <see cref="FindAll(IEnumerable{INode}, INode?, INode?)"/> returns, or an empty array. Of
    /// the paths one step makes to the same node at the same cost only the first is kept: the others have the
    /// same priority and come after it in their bucket, so each of their extensions has a twin from the first
    /// path, made earlier in the same step, and none of them can come first.
    /// </summary>
    public static INode[] Find(IEnumerable<INode> targets, INode? start, INode? end) =>
        Run(targets, start, end, excludeOverlap: false, firstOnly: true).FirstOrDefault() ?? [];

    public static INode[] FindExcludeOverlap(IEnumerable<INode> targets, INode? start, INode? end) =>
        FindAllExcludeOverlap(targets, start, end).FirstOrDefault() ?? [];

    /// <summary>The routine of both FindAll forms: every tied goal path, one at most when overlap is excluded.</summary>
    public static INode[][] FindAll(IEnumerable<INode> targets, INode? start, INode? end, bool excludeOverlap) =>
        Run(targets, start, end, excludeOverlap, firstOnly: false);

    private static INode[][] Run(IEnumerable<INode> targets, INode? start, INode? end, bool excludeOverlap, bool firstOnly)
    {
        ArgumentNullException.ThrowIfNull(targets);
        if (start is null || end is null || ReferenceEquals(start, end))
        {
            return [];
        }

        var wrappers = targets.Select(node => new NodeWrapper(node ?? throw new ArgumentException("targets holds an absent node", nameof(targets)))).ToList();
        var startWrapper = wrappers.Find(wrapper => ReferenceEquals(wrapper.Node, start));
        var goalWrapper = wrappers.Find(wrapper => ReferenceEquals(wrapper.Node, end));
        if (startWrapper is null || goalWrapper is null)
        {
            return [];
        }

        var search = new Search(wrappers, goalWrapper, excludeOverlap, firstOnly, NeighbourIndex.TryBuild(wrappers));
        return search.Run(new NodePath(startWrapper, startWrapper, null, start.GetNodeDistance(end)));
    }

    private sealed class Search
    {
        private readonly NodeWrapper _goal;
        private readonly bool _excludeOverlap;
        private readonly bool _firstOnly;
        private readonly SortedDictionary<float, List<NodePath>> _open = [];
        private readonly List<NodePath> _made = [];
        private readonly HashSet<(NodeWrapper End, float Cost)> _madeEnds = [];

        // The wrappers still alive, in target order. Walking only these gives the same paths in the same
        // order as walking every wrapper and skipping the closed ones; it is compacted after each step, unless
        // there is an index, which keeps positions in it.
        private readonly List<NodeWrapper> _alive;

        // When present, the candidates of each expansion come from here instead of the walk of _alive.
        private readonly NeighbourIndex? _index;

        public Search(List<NodeWrapper> wrappers, NodeWrapper goal, bool excludeOverlap, bool firstOnly, NeighbourIndex? index)
        {
            _alive = wrappers;
            _index = index;
            _goal = goal;
            _excludeOverlap = excludeOverlap;
            _firstOnly = firstOnly;
        }

        public INode[][] Run(NodePath first)
        {
            first.Start.Alive = false;
            Open(first);
            while (_open.Count > 0)
            {
                var lowest = _open.First();
                _open.Remove(lowest.Key);
                Expand(lowest.Value);
                if (!_excludeOverlap)
                {
                    foreach (var path in _made)
                    {
                        path.End.Alive = false;
                    }
                }

                if (_index is null)
                {
                    _alive.RemoveAll(wrapper => !wrapper.Alive);
                }

                var found = OpenOrFindGoal();
                if (found is not null)
                {
                    return found;
                }
            }

            return [];
        }

        private void Expand(List<NodePath> paths)
        {
            _made.Clear();
            _madeEnds.Clear();
            foreach (var path in paths)
            {
                var from = path.End.Node;
                foreach (var wrapper in _index?.Candidates((IIndexedNode)from) ?? _alive)
                {
                    if (!wrapper.Alive || !wrapper.Node.IsNeighborNode(from))
                    {
                        continue;
                    }

                    if (_firstOnly && !_madeEnds.Add((wrapper, path.Cost + wrapper.Node.NodeVisitCost)))
                    {
                        continue;
                    }

                    _made.Add(new NodePath(path.Start, wrapper, path, wrapper.Node.GetNodeDistance(_goal.Node)));
                    if (_excludeOverlap)
                    {
                        wrapper.Alive = false;
                    }
                }
            }
        }

        // The new paths by ascending priority, first appearance first within a priority (a stable sort):
        // the first priority that holds a goal path ends the search with its goal paths.
        private INode[][]? OpenOrFindGoal()
        {
            var ordered = _made.OrderBy(path => path.Priority).ToList();
            var groupStart = 0;
            while (groupStart < ordered.Count)
            {
                var priority = ordered[groupStart].Priority;
                var groupEnd = groupStart;
                while (groupEnd < ordered.Count && ordered[groupEnd].Priority.Equals(priority))
                {
                    groupEnd++;
                }

                var group = ordered.GetRange(groupStart, groupEnd - groupStart);
                var goalPaths = group.Where(path => path.End == _goal).Select(path => path.Nodes).ToArray();
                if (goalPaths.Length > 0)
                {
                    return goalPaths;
                }

                foreach (var path in group)
                {
                    Open(path);
                }

                groupStart = groupEnd;
            }

            return null;
        }

        private void Open(NodePath path)
        {
            if (!_open.TryGetValue(path.Priority, out var list))
            {
                list = [];
                _open.Add(path.Priority, list);
            }

            list.Add(path);
        }
    }
}
