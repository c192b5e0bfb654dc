using Engine.Events;
using Engine.Objects;
using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>Beside a slider: tells when the pointer that moved it is released, after the slider's own handling.</summary>
[RequireComponent(typeof(Slider))]
public sealed class CustomSlider : Behaviour, IPointerUpHandler
{
    public event Action? OnPointUp;

    public Slider Slider => SceneObject.GetComponent<Slider>()!;

    public void OnPointerUp(PointerEventData eventData) => OnPointUp?.Invoke();
}
