/*
 * Selectable.RefreshState picks the first that applies: Disabled, Pressed, Selected, Highlighted,
 * Normal.
 */
namespace Engine.UI.Controls;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
