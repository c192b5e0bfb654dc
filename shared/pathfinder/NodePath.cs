namespace Varnis.Shared.Pathfinder;

/// <summary>
/// One candidate path of a search, from the start node to the node of <see cref="End"/>. A path is its last node
/// and a link to the path it extends, so making a path costs the same however long it is.
/// </summary>
public sealed class NodePath
{
    private readonly NodePath? _parent;

    /// <summary>A path of the start node alone (no parent), or <paramref name="parent"/> extended by the node of <paramref name="end"/>.</summary>
    public NodePath(NodeWrapper start, NodeWrapper end, NodePath? parent, int distance)
    {
        Start = start;
        End = end;
        Distance = distance;
        _parent = parent;
        Length = parent is null ? 1 : parent.Length + 1;
        // Summed in path order, one single-precision add per node, the start node included.
        Cost = (parent?.Cost ?? 0f) + end.Node.NodeVisitCost;
    }

    /// <summary>The estimated distance from the last node to the goal, taken when the path was made.</summary>
    public int Distance { get; }

    public NodeWrapper End { get; }

    public NodeWrapper Start { get; }

    /// <summary>The number of nodes on the path.</summary>
    public int Length { get; }

    /// <summary>The nodes in order, the start node first; a fresh array on every call.</summary>
    public INode[] Nodes
    {
        get
        {
            var nodes = new INode[Length];
            var path = this;
            for (var index = Length - 1; index >= 0; index--)
            {
                nodes[index] = path!.End.Node;
                path = path._parent;
            }

            return nodes;
        }
    }

    /// <summary>The visit costs of the nodes summed in path order, the start node included.</summary>
    public float Cost { get; }

    public float Priority => Cost + Distance;
}
