using Engine.Events;

namespace Engine.UI.Controls;

/// <summary>A control that runs <see cref="OnClick"/> when it is clicked while it can be used.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
