using System.Numerics;
using Engine.Timing;

namespace Engine.Events;

/// <summary>
/// Input set by hand (tests, or a host that has no device). Pointers keep their state until changed; the wheel
/// and typed text set between frames belong to the next frame only.
/// </summary>
public sealed class ManualUiInput : IUiInput
{
    private readonly List<PointerState> _pointers = [];
    private Vector2 _scrollDelta;
    private int _scrollFrame = -1;
    private string _typed = string.Empty;
    private int _typedFrame = -1;

    public ManualUiInput(float width = 1280f, float height = 720f, float dpi = 0f)
    {
        ScreenSize = new Vector2(width, height);
        Dpi = dpi;
    }

    public Vector2 ScreenSize { get; set; }

    public float Dpi { get; set; }

    public int PointerCount => _pointers.Count;

    public Vector2 ScrollDelta => EngineTime.FrameCount == _scrollFrame ? _scrollDelta : Vector2.Zero;

    public string TypedText => EngineTime.FrameCount == _typedFrame ? _typed : string.Empty;

    public PointerState GetPointer(int index) => _pointers[index];

    /// <summary>Puts the pointer at a place without pressing (a mouse hovering).</summary>
    public void Move(Vector2 position, int id = PointerState.MouseId) => Set(id, position, Find(id)?.IsDown ?? false);

    public void Press(Vector2 position, int id = PointerState.MouseId) => Set(id, position, true);

    /// <summary>Lets go of the pointer where it is; a touch is gone afterwards, the mouse stays.</summary>
    public void Release(int id = PointerState.MouseId)
    {
        var index = IndexOf(id);
        if (index < 0)
        {
            return;
        }

        _pointers[index] = _pointers[index] with { IsDown = false };
    }

    /// <summary>Removes a touch that has been released (the mouse may be removed as well).</summary>
    public void Remove(int id) => _pointers.RemoveAll(p => p.Id == id);

    public void Scroll(Vector2 delta)
    {
        _scrollDelta = delta;
        _scrollFrame = EngineTime.FrameCount + 1;
    }

    public void Type(string text)
    {
        _typed = text ?? string.Empty;
        _typedFrame = EngineTime.FrameCount + 1;
    }

    private PointerState? Find(int id)
    {
        var index = IndexOf(id);
        return index < 0 ? null : _pointers[index];
    }

    private int IndexOf(int id) => _pointers.FindIndex(p => p.Id == id);

    private void Set(int id, Vector2 position, bool down)
    {
        var state = new PointerState(id, position, down);
        var index = IndexOf(id);
        if (index < 0)
        {
            _pointers.Add(state);
        }
        else
        {
            _pointers[index] = state;
        }
    }
}
