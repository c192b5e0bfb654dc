using Engine.Events;
using Engine.Inputs;
using Engine.Loop;
using Engine.Objects;
using Engine.Timing;
using Engine.UI.Layout;
using Engine.UI.Rendering;
using Engine.UI.Text;

namespace Engine.UI;

/// <summary>
/// The interface state of one engine instance: its canvases, input, event system, fading graphics and the on-screen
/// keyboard. At the end of each frame it advances the fades and lays out every canvas.
/// </summary>
/// <remarks>
/// The walk and the layout are done again only when something they read has changed since they were last done (see
/// <see cref="UiStamp"/>); the layout does not read where elements are, only where its groups put them. The stamp is taken before the work, so whatever the work changes itself (a layout that
/// resizes, a canvas that places its root) is done once more, as it was when every frame did it. When the only changes
/// are edits, the layout covers what they reach (<see cref="LayoutReach"/>) rather than every canvas.
/// </remarks>
internal sealed class UiWorld
{
    private static readonly InstanceSlot<UiWorld> Slot = new(static instance => new UiWorld(instance));

    private readonly List<Graphic> _fading = [];
    private readonly CanvasWalker _walker;
    private readonly EngineInstance _instance;
    private readonly InterfaceMoves _moves;
    private readonly SceneChanges _edits;
    private readonly LayoutReach _reach = new();
    private readonly List<RectTransform> _reached = [];
    private int _nextCanvasOrder;
    private UiStamp? _walked;
    private UiStamp? _laidOut;

    private UiWorld(EngineInstance instance)
    {
        _instance = instance;
        _moves = new InterfaceMoves(TransformChanges.Of(instance), Canvases);
        _edits = SceneChanges.Of(instance);
        _walker = new CanvasWalker(_edits, TransformChanges.Of(instance).Interface);
        Input = new InputStateUiInput(InputState.Of(instance));
        instance.AfterLateUpdate += EndFrame;
    }

    /// <summary>The interface state of the current instance.</summary>
    public static UiWorld Current => Slot.Current;

    public static UiWorld Of(EngineInstance instance) => Slot.Of(instance);

    /// <summary>The graphics whose look changed, latest last.</summary>
    public LookChanges Looks { get; } = new();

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
            UiSetting.Changed(canvas);
        }
    }

    public void Unregister(Canvas canvas)
    {
        if (Canvases.Remove(canvas))
        {
            UiSetting.Changed(canvas);
        }
    }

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
        var stamp = Stamp();
        if (_walked != stamp)
        {
            _walker.Walk(Canvases);
            _walked = _walker.SeesWorld ? null : stamp;
        }

        return _walker;
    }

    /// <summary>Lays out every active canvas now, or, when only edits came since the last layout, what they reach.</summary>
    public void LayoutAll()
    {
        var stamp = LayoutStamp();
        if (_laidOut == stamp)
        {
            return;
        }

        if (_laidOut is { } last && last with { Edits = stamp.Edits } == stamp && _reach.TryFind(_edits, last.Edits, _reached))
        {
            foreach (var root in _reached)
            {
                LayoutRebuilder.Rebuild(root);
            }

            _reached.Clear();
            _laidOut = stamp;
            return;
        }

        for (var i = 0; i < Canvases.Count; i++)
        {
            var canvas = Canvases[i];
            if (canvas.IsRootCanvas && canvas.IsActiveAndEnabled)
            {
                LayoutRebuilder.Rebuild(canvas.RectTransform);
            }
        }

        _laidOut = stamp;
    }

    /// <summary>
    /// A stamp that stays while no element's rectangle on the screen can have changed; none while a world canvas is
    /// up, whose rectangles follow its camera.
    /// </summary>
    internal UiStamp? ScreenStamp()
    {
        for (var i = 0; i < Canvases.Count; i++)
        {
            if (Canvases[i].RenderMode == CanvasRenderMode.WorldSpace)
            {
                return null;
            }
        }

        return Stamp();
    }

    private UiStamp Stamp() => new(_moves.Latest, _edits.LatestWalked, Input.ScreenSize, TextMetrics.VersionIn(_instance));

    private UiStamp LayoutStamp() => new(_moves.LatestPlaced, _edits.Latest, Input.ScreenSize, TextMetrics.VersionIn(_instance));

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
