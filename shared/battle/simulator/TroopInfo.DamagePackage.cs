using Varnis.Data;

namespace Varnis.Shared.BattleSimulator;

public sealed partial class TroopInfo
{
    /// <summary>The attack power one attacking stack brought into a package.</summary>
    public sealed class DamageValue
    {
        public Dictionary<TroopType, float> _IncreaseVsBonusRate = [];
        public TroopType AttackerType;
        public float AttackPower;
        public float SpentAttackPower;

        public DamageValue(TroopProperty attackerTroop)
        {
            AttackerType = attackerTroop.TroopType;
            AttackPower = attackerTroop.AttackPower;
        }

        public float RemainAttackPower => AttackPower - SpentAttackPower;

        /// <summary>Spends the amount; returns what this contributor could not take.</summary>
        public float Spend(float amount)
        {
            if (AttackPower > SpentAttackPower + amount)
            {
                SpentAttackPower += amount;
                return 0;
            }

            var before = SpentAttackPower;
            SpentAttackPower = AttackPower;
            return amount - (AttackPower - before);
        }
    }

    /// <summary>
    /// The pooled strike of one attacking kind in one round. Contributors are keyed by owner and tier, so two
    /// stacks of one owner and tier share one entry.
    /// </summary>
    public sealed class DamagePackage
    {
        public Dictionary<long, DamageValue> _DamageContribution = [];
        public Dictionary<long, long> _KillContribution = [];
        public Dictionary<long, float> _Weights = [];
        public float DealtDamage;
        public long KillCount;

        public DamagePackage()
        {
        }

        public DamagePackage(TroopProperty attackerTroop)
        {
            AddTroop(attackerTroop);
        }

        public float RemainAttackPower
        {
            get
            {
                var sum = 0f;
                foreach (var contributor in _DamageContribution.Values)
                {
                    sum += contributor.RemainAttackPower;
                }

                return sum;
            }
        }

        public void AddTroop(TroopProperty attackerTroop)
        {
            var key = ContributorKey(attackerTroop);
            if (_DamageContribution.TryAdd(key, new DamageValue(attackerTroop)))
            {
                _KillContribution[key] = 0;
                _Weights[key] = 0;
            }

            var total = 0f;
            foreach (var contributor in _DamageContribution.Values)
            {
                total += contributor.AttackPower;
            }

            if (total > 0)
            {
                foreach (var (contributorKey, contributor) in _DamageContribution)
                {
                    _Weights[contributorKey] = contributor.AttackPower / total;
                }
            }
        }

        /// <summary>Spends the amount over the contributors in insertion order; returns what none could take.</summary>
        public float AddDealtDamage(float amount)
        {
            DealtDamage += amount;
            var rest = amount;
            foreach (var contributor in _DamageContribution.Values)
            {
                if (!(rest > 0))
                {
                    break;
                }

                rest = contributor.Spend(rest);
            }

            return rest;
        }

        public void AddKillCount(long kill) => KillCount += kill;

        /// <summary>Kills shared by weight, each share rounded down; what is left goes to the last contributor.</summary>
        public void DistributeKillCounts()
        {
            var left = KillCount;
            foreach (var (key, weight) in _Weights)
            {
                var share = Math.Min((long)Math.Floor(KillCount * weight), left);
                _KillContribution[key] = share;
                left -= share;
            }

            if (left >= 1 && _KillContribution.Count > 0)
            {
                _KillContribution[_KillContribution.Keys.Last()] += left;
            }
        }

        public long GetKillCount(TroopProperty attackerTroop) => _KillContribution.GetValueOrDefault(ContributorKey(attackerTroop));

        private static long ContributorKey(TroopProperty troop) => troop.TeamId * 100 + troop.Tier;
    }

    /// <summary>An (attacking kind, defending kind) pair of the benefit table.</summary>
    public readonly struct FromToBenefitKey : IEquatable<FromToBenefitKey>
    {
        public readonly TroopType Attacker;
        public readonly TroopType Defender;

        public FromToBenefitKey(TroopType attacker, TroopType defender)
        {
            Attacker = attacker;
            Defender = defender;
        }

        public bool Equals(FromToBenefitKey other) => Attacker == other.Attacker && Defender == other.Defender;

        public override bool Equals(object? obj) => obj is FromToBenefitKey other && Equals(other);

        public override int GetHashCode() => (int)Attacker << ((int)Defender % 32);
    }
}
