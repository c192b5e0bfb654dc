namespace Engine.UI.Layout;

/// <summary>
/// Something that tells layout groups and fitters how big its element wants to be. A negative value says nothing
/// about that size; among the elements of one object the highest priority that says something wins.
/// </summary>
/// <remarks>
/// Canvases are laid out again only after a change the engine counts (its components' settings, transforms, the
/// hierarchy, activation): sizes that follow some other state of an implementation are taken up at the next such change.
/// </remarks>
public interface ILayoutElement
{
    int LayoutPriority { get; }

    float GetMinSize(Axis axis);

    float GetPreferredSize(Axis axis);

    float GetFlexibleSize(Axis axis);
}
