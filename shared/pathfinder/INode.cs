namespace Varnis.Shared.Pathfinder;

/// <summary>A node of the path finder's search: all that the search knows of a place.</summary>
public interface INode
{
    /// <summary>The estimated distance from this node to <paramref name="node"/>; 0 for the node itself.</summary>
    int GetNodeDistance(INode node);

    /// <summary>True when a path may step from <paramref name="node"/> to this node.</summary>
    bool IsNeighborNode(INode node);

    /// <summary>The cost of having this node on a path.</summary>
    float NodeVisitCost { get; }
}
