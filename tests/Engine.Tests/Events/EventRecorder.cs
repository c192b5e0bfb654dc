using Engine.Events;
using Engine.Objects;

namespace Engine.Tests.Events;

/// <summary>Takes every pointer event and writes "object.Event" to a shared list.</summary>
internal sealed class EventRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IInitializePotentialDragHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler, IPointerEnterHandler, IPointerExitHandler
{
    public List<string> Log { get; set; } = [];

    public List<PointerEventData> Data { get; } = [];

    public void OnPointerDown(PointerEventData eventData) => Write("Down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Write("Up", eventData);

    public void OnPointerClick(PointerEventData eventData) => Write("Click", eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData) => Write("PotentialDrag", eventData);

    public void OnBeginDrag(PointerEventData eventData) => Write("BeginDrag", eventData);

    public void OnDrag(PointerEventData eventData) => Write("Drag", eventData);

    public void OnEndDrag(PointerEventData eventData) => Write("EndDrag", eventData);

    public void OnDrop(PointerEventData eventData) => Write("Drop", eventData);

    public void OnScroll(PointerEventData eventData) => Write("Scroll", eventData);

    public void OnPointerEnter(PointerEventData eventData) => Write("Enter", eventData);

    public void OnPointerExit(PointerEventData eventData) => Write("Exit", eventData);

    private void Write(string name, PointerEventData data)
    {
        Log.Add($"{SceneObject.Name}.{name}");
        Data.Add(data);
    }
}
