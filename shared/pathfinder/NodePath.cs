namespace Varnis.Shared.Pathfinder;

/// <summary>One candidate path of a search, from the start node to the node of <see cref="End"/>.</summary>
public sealed class NodePath
{
    private readonly List<INode> _nodes;

    public NodePath(NodeWrapper start, NodeWrapper end, IEnumerable<INode> nodes, INode? addedNode, int distance)
    {
        Start = start;
        End = end;
        Distance = distance;
        _nodes = [.. nodes];
        if (addedNode is not null)
        {
            _nodes.Add(addedNode);
        }

        var cost = 0f;
        foreach (var node in _nodes)
        {
            cost += node.NodeVisitCost;
        }

        Cost = cost;
    }

    /// <summary>The estimated distance from the last node to the goal, taken when the path was made.</summary>
    public int Distance { get; }

    public NodeWrapper End { get; }

    public IReadOnlyList<INode> Nodes => _nodes;

    public NodeWrapper Start { get; }

    /// <summary>The visit costs of the nodes summed in path order, the start node included.</summary>
    public float Cost { get; }

    public float Priority => Cost + Distance;
}
