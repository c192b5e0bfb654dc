using Engine.Events;
using Engine.Objects;
using Engine.UI;

namespace Varnis.App.Catalogue;

/// <summary>Says in a label which placeholder the pointer clicked: the click came through the interface to a collider.</summary>
public sealed class ShapePicker : Behaviour, IPointerClickHandler
{
    public TextLabel? Status { get; set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Status is { } status)
        {
            status.Text = $"Clicked {SceneObject.Name}";
        }
    }
}
