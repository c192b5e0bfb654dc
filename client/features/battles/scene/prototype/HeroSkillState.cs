using Engine.Timing;

namespace Varnis.Client.ModelStates;

/// <summary>The hero's skill plays out: the state lasts four seconds and schedules nothing.</summary>
public sealed class HeroSkillState(int attackCount, bool pass) : ModelState
{
    public const float Seconds = 4f;

    private readonly int _attackCount = attackCount;
    private readonly bool _pass = pass;
    private float _startTime;

    public int AttackCount => _attackCount;

    public bool Pass => _pass;

    protected override void Init(TempAttackModel3 model) => _startTime = EngineTime.Time;

    protected override bool Loop(TempAttackModel3 model) => EngineTime.Time - _startTime < Seconds;
}
