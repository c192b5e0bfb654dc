using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Shared.Battle;

/// <summary>
/// Divisions strike a monster once with their whole attack; the monster's counter-attack table turns the damage
/// ratio into counter damage that wounds troops, spread over categories by living troops, lowest tier first.
/// </summary>
public sealed class MonsterBattle
{
    private readonly Forces _forces;
    private readonly Monster _monster;
    private readonly float _revivingRateAfterBattle;
    private Result? _result;

    public MonsterBattle(Forces forces, Monster monster, float revivingRateAfterBattle)
    {
        _forces = forces;
        _monster = monster;
        _revivingRateAfterBattle = revivingRateAfterBattle;
    }

    /// <summary>The first read fights the battle; later reads return the same result.</summary>
    public Result LastResult
    {
        get
        {
            if (_result is null)
            {
                Do();
            }

            return _result!.Value;
        }
    }

    public float RevivingRateAfterBattle => _revivingRateAfterBattle;

    public static MonsterBattle CreateNew(MonsterBattleArgument args, IReporter? reporter) =>
        new(new Forces(Troops.CreateNew(args, reporter)), new Monster(MonsterStatus.CreateNew(args)), args.RevivingRateAfterBattle);

    /// <summary>Fights on the troops as they are now; a second call fights again on the already wounded troops.</summary>
    public void Do()
    {
        var attackDamage = _forces.AttackDamage;
        var ratio = (float)attackDamage / (float)_monster.HitPoint;
        var counterDamage = _monster.GetCounterDamage(ratio);
        var alive = _forces.TotalAlive;
        if (alive != 0)
        {
            foreach (var troops in _forces.Troops)
            {
                foreach (var group in troops.Values.GroupBy(status => status.Data.TroopCategory))
                {
                    var rest = (float)group.Sum(status => status.Alive) / alive * counterDamage;
                    foreach (var status in group.OrderBy(status => status.Data.Tier))
                    {
                        rest = (float)status.AddWounded(rest);
                        if (!(rest > 0))
                        {
                            break;
                        }
                    }
                }
            }
        }

        _result = new Result(this, attackDamage, ratio);
    }

    public readonly struct Result
    {
        private readonly MonsterBattle _owner;

        public Result(MonsterBattle owner, long attackDamage, float damageRatio)
        {
            _owner = owner;
            AttackDamage = attackDamage;
            DamageRatio = damageRatio;
        }

        public long AttackDamage { get; }

        public float DamageRatio { get; }

        public bool Win => DamageRatio >= 1;

        public BattleResultType ResultType => DamageRatio >= 1 ? BattleResultType.Win : BattleResultType.Lose;

        /// <summary>The divisions after the battle. They are reported with a reviving rate of 0: nobody revives.</summary>
        public IEnumerable<ForcesInResult> Forces => _owner._forces.Troops.Select(troops => new ForcesInResult(0, troops));

        public readonly struct ForcesInResult
        {
            private readonly float _revivingRateAfterBattle;
            private readonly Troops _troops;

            public ForcesInResult(float revivingRateAfterBattle, Troops troops)
            {
                _revivingRateAfterBattle = revivingRateAfterBattle;
                _troops = troops;
            }

            public long DivisionId => _troops.DivisionId;

            public long UserId => _troops.UserId;

            public IEnumerable<DivisionTroop> Troops
            {
                get
                {
                    var rate = _revivingRateAfterBattle;
                    return _troops.Values.Select(status => status.ToDivisionTroop(rate));
                }
            }
        }
    }
}
