using Engine.Events;
using Engine.Inputs;
using Engine.Loop;
using Engine.Timing;
using Engine.UI.Layout;
using Engine.UI.Rendering;

namespace Engine.UI;

/// <summary>
/// The interface state of one engine instance: its canvases, input, event system, fading graphics and the on-screen
/// keyboard. At the end of each frame it advances the fades and lays out every canvas.
/// </summary>
internal sealed class UiWorld
{
    private static readonly InstanceSlot<UiWorld> Slot = new(static instance => new UiWorld(instance));

    private readonly List<Graphic> _fading = [];
    private readonly CanvasWalker _walker = new();
    private int _nextCanvasOrder;

    private UiWorld(EngineInstance instance)
    {
        Input = new InputStateUiInput(InputState.Of(instance));
        instance.AfterLateUpdate += EndFrame;
    }

    /// <summary>The interface state of the current instance.</summary>
    public static UiWorld Current => Slot.Current;

    /// <summary>The pointers, wheel and typed text of the instance's input state.</summary>
    public InputStateUiInput Input { get; }

    public List<Canvas> Canvases { get; } = [];

    public EventSystem? EventSystem { get; set; }

    public bool KeyboardSupported { get; set; }

    public bool KeyboardVisible { get; set; }

    public void Register(Canvas canvas)
    {
        if (!Canvases.Contains(canvas))
        {
            canvas.RegistrationOrder = _nextCanvasOrder++;
            Canvases.Add(canvas);
        }
    }

    public void Unregister(Canvas canvas) => Canvases.Remove(canvas);

    public void StartFade(Graphic graphic)
    {
        if (!_fading.Contains(graphic))
        {
            _fading.Add(graphic);
        }
    }

    /// <summary>The draw layers of the active canvases as they are now.</summary>
    public CanvasWalker Walk()
    {
        _walker.Walk(Canvases);
        return _walker;
    }

    /// <summary>Lays out every active canvas now.</summary>
    public void LayoutAll()
    {
        for (var i = 0; i < Canvases.Count; i++)
        {
            var canvas = Canvases[i];
            if (canvas.IsRootCanvas && canvas.IsActiveAndEnabled)
            {
                LayoutRebuilder.Rebuild(canvas.RectTransform);
            }
        }
    }

    private void EndFrame()
    {
        TickFades();
        LayoutAll();
    }

    private void TickFades()
    {
        var scaled = EngineTime.DeltaTime;
        var unscaled = EngineTime.UnscaledDeltaTime;
        for (var i = _fading.Count - 1; i >= 0; i--)
        {
            if (_fading[i].AdvanceFade(scaled, unscaled))
            {
                _fading.RemoveAt(i);
            }
        }
    }
}
