namespace Varnis.Client.ModelStates;

/// <summary>The hero's attack: the leader's skill as the formation lunges seven tenths of a tile forward.</summary>
public sealed class HeroAttackState(int attackCount, bool win) : AttackLungeState(attackCount, win)
{
    protected override float ForwardDistance => 0.7f;

    protected override void OnLunge(TempAttackModel3 model, int count) => model.HeroSkill(count);
}
