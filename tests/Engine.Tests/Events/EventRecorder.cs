/*
 * Records pointer events for the event system tests. Each handler passes its event name to one
 * private method, which appends a text line to a list that several recorders can share and the
 * event data to a list of the recorder's own.
 */
using System.Numerics;
using Engine.Events;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.Events;

/// <summary>Takes every pointer event and writes "object.Event" to a shared list.</summary>
internal sealed class EventRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IInitializePotentialDragHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Settable so that recorders on different objects can write to one list, which then shows the
    /// order of events across objects.
    /// </summary>
    public List<string> Log { get; set; } = [];

    /// <summary>
    /// Holds only this recorder's events, so its indexes do not match those of a shared Log.
    /// </summary>
    public List<PointerEventData> Data { get; } = [];

    /// <summary>A white image of that size that records its events into <paramref name="log"/>.</summary>
    public static EventRecorder OnImage(SceneObject parent, string name, Vector2 size, Vector2 position, List<string> log)
    {
        // The image gives the pointer something to hit, and the recorder sits on the same object
        // to receive the event.
        var recorder = UiFactory.CreateImage(name, parent, Color.White, size, position).SceneObject.AddComponent<EventRecorder>();
        recorder.Log = log;
        return recorder;
    }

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
        // Stores the reference without copying, so a later change to the same data object shows in
        // earlier entries too.
        Data.Add(data);
    }
}
