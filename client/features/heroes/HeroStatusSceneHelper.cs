using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// The event hub between the hero windows and the hero status scene: screen drags, the end of a hero's appearance
/// video, the camera triggers, and a one-shot flag by which the next entry of the scene skips announcing the hero's status start.
/// Kept per engine instance.
/// </summary>
public static class HeroStatusSceneHelper
{
    private static readonly InstanceSlot<Flags> Slot = new(static _ => new Flags());
    private static readonly InstanceEvent<Action> HeroAppearVideoEnd = new();
    private static readonly InstanceEvent<Action<string>> CameraTrigger = new();
    private static readonly InstanceEvent<Action<InputStateMouseData>> DragEvent = new();

    public static event Action? OnHeroAppearVideoEnd { add => HeroAppearVideoEnd.Add(value); remove => HeroAppearVideoEnd.Remove(value); }

    public static event Action<InputStateMouseData>? OnDrag { add => DragEvent.Add(value); remove => DragEvent.Remove(value); }

    public static event Action<string>? OnSetCameraTrigger { add => CameraTrigger.Add(value); remove => CameraTrigger.Remove(value); }

    /// <summary>When set, the next entry of the hero status scene does not announce the status start; every entry clears it.</summary>
    public static bool Get
    {
        get => Slot.Peek()?.Get ?? false;
        set => Slot.Current.Get = value;
    }

    /// <summary>A screen drag over the hero windows, handed to the scene (which turns the hero's model).</summary>
    public static void Drag(InputStateMouseData data) => DragEvent.Handlers?.Invoke(data);

    public static void EndHeroAppearVideo() => HeroAppearVideoEnd.Handlers?.Invoke();

    public static void SetCameraTrigger(string trigger) => CameraTrigger.Handlers?.Invoke(trigger);

    private sealed class Flags
    {
        public bool Get { get; set; }
    }
}
