using Engine.Loop;
using System.Numerics;
using System.Text;
using Engine.Graphics;
using Engine.Timing;
using Engine.World;

namespace Engine.Inputs;

/// <summary>
/// The input and screen facts of one world. A host (the window, or a test on the headless host) feeds what happened
/// between frames; game code reads it through <see cref="Input"/> and <see cref="Screen"/>.
/// </summary>
/// <remarks>
/// Each fed change is stamped with the frame count at the time it arrives and belongs to the next frame. The state of
/// a frame is settled by its first read, so "down this frame" and "up this frame" hold for exactly that frame even
/// when nothing read the input in the frames between, and a press and release between two frames are both seen.
/// </remarks>
public sealed class InputState
{
    private static readonly InstanceSlot<InputState> Slot = new(static _ => new InputState());

    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const float DefaultDpi = 96f;

    private readonly List<Pending> _pending = [];
    private readonly HashSet<Key> _liveKeys = [];
    private readonly HashSet<Key> _keysHeld = [];
    private readonly HashSet<Key> _keysDown = [];
    private readonly HashSet<Key> _keysUp = [];
    private readonly List<Touch> _touches = [];
    private readonly List<Touch> _previousTouches = [];
    private int _liveButtons;
    private int _buttonsHeld;
    private int _buttonsDown;
    private int _buttonsUp;
    private Vector2 _mousePosition;
    private Vector2 _wheel;
    private string _text = string.Empty;
    private TouchPoint[] _touchPoints = [];
    private bool _touchesFromMouse;
    private int _settledFrame = -1;
    private Rect? _safeArea;
    private (int Width, int Height, bool FullScreen)? _resolutionRequest;

    /// <summary>The input state of the running world.</summary>
    public static InputState Current => Slot.Current;

    public static InputState Of(EngineInstance instance) => Slot.Of(instance);

    public int ScreenWidth { get; private set; } = DefaultWidth;

    public int ScreenHeight { get; private set; } = DefaultHeight;

    /// <summary>Dots per inch of the screen; 0 when the device does not know.</summary>
    public float Dpi { get; private set; } = DefaultDpi;

    /// <summary>The part of the screen clear of notches and rounded corners; the whole screen unless a host sets it.</summary>
    public Rect SafeArea
    {
        get => _safeArea ?? new Rect(0f, 0f, ScreenWidth, ScreenHeight);
        set => _safeArea = value;
    }

    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    public bool FullScreen { get; private set; }

    /// <summary>Whether the on-screen keyboard shows; an input field sets it, a host may too.</summary>
    public bool KeyboardVisible { get; set; }

    /// <summary>Seconds of no input before the device dims its screen, or one of <see cref="Screen"/>'s sleep constants.</summary>
    public int SleepTimeout { get; set; } = Screen.SystemSettingSleep;

    public bool MousePresent { get; set; } = true;

    /// <summary>With no finger down, the left mouse button reports touch 0 at the mouse position.</summary>
    public bool MouseActsAsTouch { get; set; } = true;

    public void SetScreen(int width, int height, float dpi)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegative(dpi);
        ScreenWidth = width;
        ScreenHeight = height;
        Dpi = dpi;
    }

    /// <summary>Game code asks for a resolution: it applies at once here, and the window host picks the request up.</summary>
    public void RequestResolution(int width, int height, bool fullScreen)
    {
        SetScreen(width, height, Dpi);
        FullScreen = fullScreen;
        _resolutionRequest = (width, height, fullScreen);
    }

    /// <summary>The last resolution asked for since the previous call, for the window host to apply; null when none.</summary>
    public (int Width, int Height, bool FullScreen)? TakeResolutionRequest()
    {
        var request = _resolutionRequest;
        _resolutionRequest = null;
        return request;
    }

    /// <summary>Reports a key as held or not; reporting the state it is already in changes nothing.</summary>
    public void SetKey(Key key, bool held)
    {
        if (key == Key.None || (held ? !_liveKeys.Add(key) : !_liveKeys.Remove(key)))
        {
            return;
        }

        Enqueue(new Pending(held ? PendingKind.KeyDown : PendingKind.KeyUp) { Code = (int)key });
    }

    public void PressKey(Key key) => SetKey(key, true);

    public void ReleaseKey(Key key) => SetKey(key, false);

    /// <summary>A press and a release before the next frame: that frame sees the key go down and up.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    public void SetMouseButton(MouseButton button, bool held)
    {
        var bit = 1 << (int)button;
        if (held == ((_liveButtons & bit) != 0))
        {
            return;
        }

        _liveButtons ^= bit;
        Enqueue(new Pending(held ? PendingKind.ButtonDown : PendingKind.ButtonUp) { Code = (int)button });
    }

    public void PressMouseButton(MouseButton button = MouseButton.Left) => SetMouseButton(button, true);

    public void ReleaseMouseButton(MouseButton button = MouseButton.Left) => SetMouseButton(button, false);

    /// <summary>The mouse is at this screen point (pixels, origin bottom left).</summary>
    public void MoveMouse(Vector2 position) => Enqueue(new Pending(PendingKind.MouseMove) { Value = position });

    /// <summary>The wheel turned: y positive away from the user; several turns before a frame add up.</summary>
    public void Scroll(Vector2 delta) => Enqueue(new Pending(PendingKind.Wheel) { Value = delta });

    /// <summary>Characters typed; a backspace is '\b', a line break '\n'.</summary>
    public void TypeText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > 0)
        {
            Enqueue(new Pending(PendingKind.Text) { Text = text });
        }
    }

    /// <summary>The fingers now down; a finger missing from the list has lifted.</summary>
    public void SetTouches(ReadOnlySpan<TouchPoint> fingers) => Enqueue(new Pending(PendingKind.Touches) { Touches = fingers.ToArray() });

    internal bool GetKey(Key key) => Settled()._keysHeld.Contains(key);

    internal bool GetKeyDown(Key key) => Settled()._keysDown.Contains(key);

    internal bool GetKeyUp(Key key) => Settled()._keysUp.Contains(key);

    internal bool AnyKey => Settled()._keysHeld.Count > 0 || _buttonsHeld != 0;

    internal bool AnyKeyDown => Settled()._keysDown.Count > 0 || _buttonsDown != 0;

    internal bool GetMouseButton(MouseButton button) => (Settled()._buttonsHeld & (1 << (int)button)) != 0;

    internal bool GetMouseButtonDown(MouseButton button) => (Settled()._buttonsDown & (1 << (int)button)) != 0;

    internal bool GetMouseButtonUp(MouseButton button) => (Settled()._buttonsUp & (1 << (int)button)) != 0;

    internal Vector2 MousePosition => Settled()._mousePosition;

    internal Vector2 MouseScrollDelta => Settled()._wheel;

    internal string InputString => Settled()._text;

    internal IReadOnlyList<Touch> Touches => Settled()._touches;

    /// <summary>Whether this frame's touches are fingers rather than the mouse standing in for one.</summary>
    internal bool TouchesAreFingers => Settled()._touches.Count > 0 && !_touchesFromMouse;

    private void Enqueue(Pending pending) => _pending.Add(pending with { Stamp = EngineTime.FrameCount });

    /// <summary>Settles the current frame's state on its first read.</summary>
    private InputState Settled()
    {
        var frame = EngineTime.FrameCount;
        if (frame != _settledFrame)
        {
            Settle(frame);
        }

        return this;
    }

    private void Settle(int frame)
    {
        _settledFrame = frame;
        _keysDown.Clear();
        _keysUp.Clear();
        _buttonsDown = 0;
        _buttonsUp = 0;
        _wheel = Vector2.Zero;
        StringBuilder? text = null;

        var consumed = 0;
        while (consumed < _pending.Count && _pending[consumed].Stamp < frame)
        {
            var pending = _pending[consumed++];
            var thisFrame = pending.Stamp == frame - 1;
            switch (pending.Kind)
            {
                case PendingKind.KeyDown:
                    _keysHeld.Add((Key)pending.Code);
                    if (thisFrame)
                    {
                        _keysDown.Add((Key)pending.Code);
                    }

                    break;
                case PendingKind.KeyUp:
                    _keysHeld.Remove((Key)pending.Code);
                    if (thisFrame)
                    {
                        _keysUp.Add((Key)pending.Code);
                    }

                    break;
                case PendingKind.ButtonDown:
                    _buttonsHeld |= 1 << pending.Code;
                    _buttonsDown |= thisFrame ? 1 << pending.Code : 0;
                    break;
                case PendingKind.ButtonUp:
                    _buttonsHeld &= ~(1 << pending.Code);
                    _buttonsUp |= thisFrame ? 1 << pending.Code : 0;
                    break;
                case PendingKind.MouseMove:
                    _mousePosition = pending.Value;
                    break;
                case PendingKind.Wheel when thisFrame:
                    _wheel += pending.Value;
                    break;
                case PendingKind.Text when thisFrame:
                    (text ??= new StringBuilder()).Append(pending.Text);
                    break;
                case PendingKind.Touches:
                    _touchPoints = pending.Touches!;
                    break;
            }
        }

        _pending.RemoveRange(0, consumed);
        _text = text?.ToString() ?? string.Empty;
        SettleTouches();
    }

    private void SettleTouches()
    {
        _previousTouches.Clear();
        _previousTouches.AddRange(_touches);
        _touches.Clear();

        // Fingers take over from the mouse; the frame after the last finger lifts still reports it ended.
        var fingersWereDown = !_touchesFromMouse && _previousTouches.Exists(IsDown);
        var fromMouse = _touchPoints.Length == 0 && MouseActsAsTouch && !fingersWereDown;
        if (fromMouse != _touchesFromMouse)
        {
            _previousTouches.Clear();
            _touchesFromMouse = fromMouse;
        }

        if (fromMouse)
        {
            SettleMouseTouch();
            return;
        }

        foreach (var point in _touchPoints)
        {
            _touches.Add(Follow(point.FingerId, point.Position, began: false));
        }

        foreach (var previous in _previousTouches)
        {
            if (IsDown(previous) && Array.FindIndex(_touchPoints, p => p.FingerId == previous.FingerId) < 0)
            {
                _touches.Add(previous with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Ended });
            }
        }
    }

    private void SettleMouseTouch()
    {
        var bit = 1 << (int)MouseButton.Left;
        var down = (_buttonsDown & bit) != 0;
        if (down || (_buttonsHeld & bit) != 0)
        {
            _touches.Add(Follow(0, _mousePosition, began: down));
        }
        else if (FindPrevious(0) is { } previous && IsDown(previous))
        {
            _touches.Add(previous with { Position = _mousePosition, DeltaPosition = Vector2.Zero, Phase = TouchPhase.Ended });
        }
    }

    /// <summary>The touch of a finger that is down now, its phase found from the last frame's touch of that finger.</summary>
    private Touch Follow(int fingerId, Vector2 position, bool began)
    {
        if (began || FindPrevious(fingerId) is not { } previous || !IsDown(previous))
        {
            return new Touch(fingerId, position, Vector2.Zero, TouchPhase.Began);
        }

        var delta = position - previous.Position;
        return new Touch(fingerId, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
    }

    private Touch? FindPrevious(int fingerId)
    {
        foreach (var touch in _previousTouches)
        {
            if (touch.FingerId == fingerId)
            {
                return touch;
            }
        }

        return null;
    }

    private static bool IsDown(Touch touch) => touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);

    private enum PendingKind
    {
        KeyDown,
        KeyUp,
        ButtonDown,
        ButtonUp,
        MouseMove,
        Wheel,
        Text,
        Touches,
    }

    private readonly record struct Pending(PendingKind Kind)
    {
        public int Stamp { get; init; }

        public int Code { get; init; }

        public Vector2 Value { get; init; }

        public string? Text { get; init; }

        public TouchPoint[]? Touches { get; init; }
    }
}
