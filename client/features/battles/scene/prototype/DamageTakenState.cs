using EngineHelper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.ModelStates;

/// <summary>
/// The formation takes a hit: at 0.22 s the hit is told and the formation is knocked back from where it stands towards
/// 1.2 tiles behind the target over 0.15 s, easing to half way (0.5 − 0.5 × (r − 1)²). The state ends with the knock-back.
/// </summary>
public sealed class DamageTakenState : ModelState
{
    public const float HitAt = 0.22f;
    public const float KnockSeconds = 0.15f;
    public const float KnockDistance = 1.2f;

    private Move? _forwardMove;

    public event Action? OnDamaged;

    public static float KnockEasing(float ratio) => 0.5f - (0.5f * (ratio - 1f) * (ratio - 1f));

    protected override void Init(TempAttackModel3 model) => AddTimeEvent(HitAt, () =>
    {
        OnDamaged?.Invoke();
        var back = model.GetBackPosition(model.OriginalPosition, KnockDistance * Hex.Size);
        _forwardMove = new Move(model.Position.ToCoreForm(), back.ToCoreForm(), KnockSeconds, p =>
        {
            if (!model.IsDestroyed)
            {
                model.Position = p.ToEngineForm();
            }
        }, null);
    });

    protected override bool Loop(TempAttackModel3 model)
    {
        if (_forwardMove is not { } move)
        {
            return true;
        }

        move.Update(KnockEasing);
        if (!move.MoveEnd)
        {
            return true;
        }

        _forwardMove = null;
        return false;
    }
}
