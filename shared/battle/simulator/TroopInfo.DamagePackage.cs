using Varnis.Data;

namespace Varnis.Shared.BattleSimulator;

public sealed partial class TroopInfo
{
    /// <summary>
    /// The attack power that the attacking stacks of one owner and tier brought into a package: a second stack
    /// of the same owner and tier pools its power into the same contributor.
    /// </summary>
    public sealed class DamageValue
    {
        public Dictionary<TroopType, float> _IncreaseVsBonusRate = [];
        public TroopType AttackerType;
        public float AttackPower;
        public float SpentAttackPower;
        private readonly List<(TroopProperty Troop, float AttackPower)> _stacks = [];

        public DamageValue(TroopProperty attackerTroop)
        {
            AttackerType = attackerTroop.TroopType;
            Add(attackerTroop);
        }

        public float RemainAttackPower => AttackPower - SpentAttackPower;

        /// <summary>Adds the stack's power; a stack that is already here adds nothing.</summary>
        public void Add(TroopProperty attackerTroop)
        {
            if (_stacks.Exists(stack => ReferenceEquals(stack.Troop, attackerTroop)))
            {
                return;
            }

            var power = attackerTroop.AttackPower;
            _stacks.Add((attackerTroop, power));
            AttackPower += power;
        }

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

        /// <summary>
        /// The stack's part of the contributor's kills: shares by the power each stack brought, rounded down, and
        /// the rest to the last stack, so the parts add up to the kills. A stack that is not here gets nothing.
        /// </summary>
        public long KillsOf(TroopProperty attackerTroop, long kills)
        {
            var left = kills;
            for (var index = 0; index < _stacks.Count; index++)
            {
                var (troop, power) = _stacks[index];
                var part = index == _stacks.Count - 1 ? left : Share(kills, power);
                if (ReferenceEquals(troop, attackerTroop))
                {
                    return part;
                }

                left -= part;
            }

            return 0;
        }

        private long Share(long kills, float power) => AttackPower > 0 ? (long)Math.Floor(kills * (double)power / AttackPower) : 0;
    }

    /// <summary>
    /// The pooled strike of one attacking kind in one round. Contributors are keyed by owner and tier, so two
    /// stacks of one owner and tier share one entry, which holds the power of both.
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
            if (_DamageContribution.TryGetValue(key, out var contributor))
            {
                contributor.Add(attackerTroop);
            }
            else
            {
                _DamageContribution.Add(key, new DamageValue(attackerTroop));
                _KillContribution[key] = 0;
                _Weights[key] = 0;
            }

            var total = 0f;
            foreach (var value in _DamageContribution.Values)
            {
                total += value.AttackPower;
            }

            if (total > 0)
            {
                foreach (var (contributorKey, value) in _DamageContribution)
                {
                    _Weights[contributorKey] = value.AttackPower / total;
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

        /// <summary>The stack's part of its contributor's kills; the parts of a contributor's stacks add up to its kills.</summary>
        public long GetKillCount(TroopProperty attackerTroop)
        {
            var key = ContributorKey(attackerTroop);
            return _DamageContribution.TryGetValue(key, out var contributor)
                ? contributor.KillsOf(attackerTroop, _KillContribution[key])
                : 0;
        }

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
