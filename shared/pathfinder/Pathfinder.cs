namespace Varnis.Shared.Pathfinder;

/// <summary>
/// Best-first search over buckets of equal priority (path cost plus estimated distance), shared with the
/// server: it returns at the first step that makes a path to the goal, with that step's goal paths of the
/// lowest priority, and never reopens a closed node. Nodes are compared by identity.
/// </summary>
public static class Pathfinder
{
    public static INode[][] FindAll(IEnumerable<INode> targets, INode? start, INode? end) =>
        FindAll(targets, start, end, excludeOverlap: false);

    /// <summary>The search in which one step reaches each node by one path at most, so it finds one path at most.</summary>
    public static INode[][] FindAllExcludeOverlap(IEnumerable<INode> targets, INode? start, INode? end) =>
        FindAll(targets, start, end, excludeOverlap: true);

    public static INode[] Find(IEnumerable<INode> targets, INode? start, INode? end) =>
        FindAll(targets, start, end).FirstOrDefault() ?? [];

    public static INode[] FindExcludeOverlap(IEnumerable<INode> targets, INode? start, INode? end) =>
        FindAllExcludeOverlap(targets, start, end).FirstOrDefault() ?? [];

    public static INode[][] FindAll(IEnumerable<INode> targets, INode? start, INode? end, bool excludeOverlap)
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

        var search = new Search(wrappers, goalWrapper, excludeOverlap);
        return search.Run(new NodePath(startWrapper, startWrapper, [start], null, start.GetNodeDistance(end)));
    }

    private sealed class Search
    {
        private readonly NodeWrapper _goal;
        private readonly bool _excludeOverlap;
        private readonly SortedDictionary<float, List<NodePath>> _open = [];
        private readonly List<NodePath> _made = [];

        // The wrappers still alive, in target order. Walking only these gives the same paths in the same
        // order as walking every wrapper and skipping the closed ones; it is compacted after each step.
        private readonly List<NodeWrapper> _alive;

        public Search(List<NodeWrapper> wrappers, NodeWrapper goal, bool excludeOverlap)
        {
            _alive = wrappers;
            _goal = goal;
            _excludeOverlap = excludeOverlap;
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

                _alive.RemoveAll(wrapper => !wrapper.Alive);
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
            foreach (var path in paths)
            {
                var from = path.End.Node;
                foreach (var wrapper in _alive)
                {
                    if (!wrapper.Alive || !wrapper.Node.IsNeighborNode(from))
                    {
                        continue;
                    }

                    _made.Add(new NodePath(path.Start, wrapper, path.Nodes, wrapper.Node, wrapper.Node.GetNodeDistance(_goal.Node)));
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
                var goalPaths = group.Where(path => path.End == _goal).Select(path => path.Nodes.ToArray()).ToArray();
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
