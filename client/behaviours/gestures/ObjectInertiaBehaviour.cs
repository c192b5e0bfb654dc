using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Timing;

namespace Varnis.Client.Behaviours;

/// <summary>
/// Lets its object glide on after a drag ends: a step per frame (not scaled by frame time) in the direction of the
/// flick, shaped by a curve over the glide's normalised time, until the curve reaches zero or a press stops it.
/// </summary>
public sealed class ObjectInertiaBehaviour : Behaviour
{
    private const float MaxFlick = 150f;
    private const float MinGlideSeconds = 0.1f;
    private const float MaxGlideSeconds = 2.5f;

    private float _deltaRate = 0.01f;
    private float _deltaTime;
    private Subscription? _fieldMove;
    private Subscription? _lobbyMove;
    private float _maxTime;
    private Vector3? _power;
    private float _yCorrect = 1f;

    public event Action<ObjectInertiaBehaviour>? OnPowerZero;

    /// <summary>Share of the glide step over the glide's normalised time; set with the camera's template.</summary>
    public AnimationCurve Curve { get; set; } = new();

    public float DeltaRate { set => _deltaRate = value; }

    public float YCorrect { set => _yCorrect = value; }

    /// <summary>Length of the glide step; 0 when not gliding.</summary>
    public float Power => _power?.Length() ?? 0f;

    /// <summary>Ends a glide, telling <see cref="OnPowerZero"/>; nothing when not gliding.</summary>
    public void Stop()
    {
        if (_power is null)
        {
            return;
        }

        _power = null;
        OnPowerZero?.Invoke(this);
    }

    protected override void OnEnable()
    {
        _power = null;
        ListenToMoves();
        Listen(GameStateHelper.RestartEvent, GameStateHelper_OnRestart);
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDragEnd += h, h => InputStateMachine.OnDragEnd -= h, InputStateMachine_OnDragEnd);
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnMouseButtonDown += h, h => InputStateMachine.OnMouseButtonDown -= h, InputStateMachine_OnMouseButtonDown);
    }

    protected override void Update()
    {
        if (_power is not { } power)
        {
            return;
        }

        _deltaTime += EngineTime.DeltaTime;
        var share = Math.Clamp(Curve.Evaluate(_deltaTime / _maxTime), 0f, 1f);
        SceneObject.Position += power * share;
        if (share <= 0f)
        {
            Stop();
        }
    }

    private void GameStateHelper_OnRestart()
    {
        _fieldMove?.Dispose();
        _lobbyMove?.Dispose();
        ListenToMoves();
    }

    private void ListenToMoves()
    {
        _fieldMove = Listen(GameStateHelper.FieldMoveBeginEvent, Stop);
        _lobbyMove = Listen(GameStateHelper.LobbyMoveBeginEvent, Stop);
    }

    private void InputStateMachine_OnDragEnd(InputStateMouseData data)
    {
        var flick = new Vector3(-data.Delta.X, 0f, -data.Delta.Y * _yCorrect);
        if (flick.Length() > MaxFlick)
        {
            flick = Vector3.Normalize(flick) * MaxFlick;
        }

        var power = flick * _deltaRate;
        _power = power;
        _deltaTime = 0f;
        _maxTime = Math.Clamp(power.Length(), MinGlideSeconds, MaxGlideSeconds);
    }

    private void InputStateMachine_OnMouseButtonDown(InputStateMouseData data) => Stop();
}
