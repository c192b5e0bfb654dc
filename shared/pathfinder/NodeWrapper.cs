namespace Varnis.Shared.Pathfinder;

/// <summary>One node of one search; it stops being alive once a path has reached it.</summary>
public sealed class NodeWrapper
{
    public NodeWrapper(INode node)
    {
        Node = node;
    }

    public bool Alive { get; set; } = true;

    public INode Node { get; }
}
