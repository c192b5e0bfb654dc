namespace Varnis.Shared.Pathfinder;

/// <summary>
/// A node that can name where its neighbours may be, so a search asks <see cref="INode.IsNeighborNode"/> only of
/// the nodes there instead of every node. The search uses this only when every target is such a node, and it
/// still asks the neighbour question of each candidate, so the keys only need to cover the neighbours.
/// </summary>
public interface IIndexedNode : INode
{
    /// <summary>The key of this node's place; several nodes may share one.</summary>
    long IndexKey { get; }

    /// <summary>
    /// The keys of every place holding a node that may be stepped to from this node: every node whose
    /// <see cref="INode.IsNeighborNode"/> is true for this node has its <see cref="IndexKey"/> among them.
    /// </summary>
    IEnumerable<long> NeighborKeys { get; }
}
