using EngineHelper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.ModelStates;

/// <summary>
/// An attack of the hero or of the troops: at 0.2 s the formation lunges forward from the target in 0.04 s, then eases
/// back over a second; at 0.5 s the attack's result is told. The state ends when the way back ends.
/// </summary>
public abstract class AttackLungeState(int attackCount, bool win) : ModelState
{
    public const float LungeAt = 0.2f;
    public const float ResultAt = 0.5f;
    public const float LungeSeconds = 0.04f;
    public const float BackDistance = 0.1f;

    private readonly int _attackCount = attackCount;
    private readonly bool _win = win;
    private readonly float _troopBackTime = 1f;
    private bool _end;
    private Move? _forwardMove;
    private Move? _backMove;

    /// <summary>How far forward of the target the lunge reaches, in tile sizes.</summary>
    protected abstract float ForwardDistance { get; }

    /// <summary>The way back's timing: it leaves fast and settles slowly, T − (r − 1)² × T with T the back time.</summary>
    public static float BackEasing(float ratio, float backTime) => backTime - ((ratio - 1f) * (ratio - 1f) * backTime);

    /// <summary>What the model is told as the lunge starts.</summary>
    protected virtual void OnLunge(TempAttackModel3 model, int count)
    {
    }

    /// <summary>What the model is told as the lunge ends, before the way back.</summary>
    protected virtual void OnLungeEnd(TempAttackModel3 model)
    {
    }

    protected override void Init(TempAttackModel3 model)
    {
        _end = false;
        AddTimeEvent(ResultAt, () =>
        {
            if (_win)
            {
                model.AttackSuccess(_attackCount);
            }
            else
            {
                model.AttackFail(_attackCount);
            }
        });
        AddTimeEvent(LungeAt, () =>
        {
            OnLunge(model, _attackCount);
            var forward = model.GetForwardPosition(model.OriginalPosition, ForwardDistance * Hex.Size);
            _forwardMove = new Move(model.Position.ToCoreForm(), forward.ToCoreForm(), LungeSeconds, p => Place(model, p), () =>
            {
                OnLungeEnd(model);
                var back = model.GetBackPosition(model.OriginalPosition, BackDistance * Hex.Size);
                _backMove = new Move(model.Position.ToCoreForm(), back.ToCoreForm(), _troopBackTime, p => Place(model, p), null);
            });
        });
    }

    protected override bool Loop(TempAttackModel3 model)
    {
        if (_forwardMove is { } forward)
        {
            forward.Update(static r => r);
            if (forward.MoveEnd)
            {
                _forwardMove = null;
            }
        }

        if (_backMove is not { } back)
        {
            return true;
        }

        back.Update(r => BackEasing(r, _troopBackTime));
        if (!back.MoveEnd)
        {
            return true;
        }

        _backMove = null;
        return _end;
    }

    // A model that has gone takes no more positions; the state still ends with its move.
    private static void Place(TempAttackModel3 model, Core.Vector3df position)
    {
        if (!model.IsDestroyed)
        {
            model.Position = position.ToEngineForm();
        }
    }
}
