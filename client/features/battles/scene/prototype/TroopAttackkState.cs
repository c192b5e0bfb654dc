namespace Varnis.Client.ModelStates;

/// <summary>The troops' attack: a full tile's lunge, the strike told as it lands.</summary>
public sealed class TroopAttackkState(int attackCount, bool win) : AttackLungeState(attackCount, win)
{
    protected override float ForwardDistance => 1f;

    protected override void OnLungeEnd(TempAttackModel3 model) => model.TroopAttack();
}
