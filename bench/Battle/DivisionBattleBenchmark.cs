/*
 * Measures a whole division battle on fixed data, from building the armies to the verdict. Setup
 * fills the shared row arrays once; each operation reads them to make five attacking divisions,
 * two garrison divisions and a separate calculator for the castle, then hands them to
 * DivisionBattle and returns whether the attackers won. The rows refer to each other by key, so
 * units, groups, abilities and sets must keep matching numbers.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.Battle;

namespace Varnis.Bench.Battle;

/// <summary>
/// One rally-sized castle battle: five hero squads of several troop kinds and tiers against a castle with its
/// wall, two kinds of traps and two garrison divisions. Each operation builds the divisions and fights the battle.
/// </summary>
[Config(typeof(BattlesPerSecond))]
[MemoryDiagnoser]
public class DivisionBattleBenchmark
{
    /// <summary>
    /// The order matters: Squad steps through these by two and Garrison takes the first six, so the
    /// two siege weapon kinds must stay last to be kept out of the garrison.
    /// </summary>
    private static readonly TroopType[] SquadKinds =
    [
        TroopType.InfantryLight, TroopType.InfantryHeavy, TroopType.RiderCavalry, TroopType.RiderSkyRider,
        TroopType.RangedArcher, TroopType.RangedMagical, TroopType.SiegeWeaponWarMachine, TroopType.SiegeWeaponGolem,
    ];

    private TroopData[] _troops = [];
    private TroopData[] _traps = [];
    private UnitData[] _units = [];
    private HeroAbilityGroupData[] _groups = [];
    private HeroAbilityData[] _abilities = [];
    private HeroLeadershipBonusData[] _sets = [];

    [GlobalSetup]
    public void Setup()
    {
        // A key is 100 times the kind's place, counted from one, plus the tier: RiderCavalry, at
        // index 2, gets 304 for tier 4. Eight kinds of five tiers make 40 rows.
        _troops = SquadKinds
            .SelectMany((kind, index) => Enumerable.Range(1, 5).Select(tier => Row(100 * (index + 1) + tier, kind, tier)))
            .ToArray();
        _traps =
        [
            Row(9001, TroopType.AntiPersonnelTrap, 2),
            Row(9002, TroopType.AntiPersonnelTrap, 4),
            Row(9003, TroopType.AntiSiegeWeaponTrap, 3),
        ];
        _abilities =
        [
            new() { Key = 1, OptionType = OptionType.TroopsAttackPower, FormulaType = 3, Value1 = 0.002f, VariableType = "level" },
            new() { Key = 2, OptionType = OptionType.TroopsDefensePower, FormulaType = 3, Value1 = 0.002f, VariableType = "level" },
            new() { Key = 3, OptionType = OptionType.CampaignArmyVitality, FormulaType = 1, Value1 = 0.1f, VariableType = "sp" },
            new() { Key = 4, OptionType = OptionType.ArcherStoppingRate, FormulaType = 1, Value1 = 0.1f, StarClass = 3 },
            new() { Key = 5, OptionType = OptionType.SkyRiderBreakthroughRate, FormulaType = 1, Value1 = 0.1f, StarClass = 3 },
        ];
        _groups = [new() { Key = 10, AbilityKeys = [1, 2] }, new() { Key = 11, AbilityKeys = [3, 4, 5] }];
        _units = Enumerable.Range(1, 20).Select(key => new UnitData { Key = key, LvSkill = 10, CaptainSkill = 11 }).ToArray();
        // Heroes 1 and 2 serve together in attacking squad 0, in garrison 100 and as the aides of
        // the castle's captain 20, so this set has its pair on both sides.
        _sets = [new() { HeroKeys = [1, 2], Grade1Abilities = [3], Grade2Abilities = [3], Grade3Abilities = [3] }];
    }

    [Benchmark]
    public bool CastleRallyOfFiveSquads()
    {
        var attackers = Enumerable.Range(0, 5).Select(Squad).ToArray();
        // Ids 100 and 101 stay clear of the squads' 1 to 5. The battlefield and its traps below
        // name division 100 too, so these change together.
        DivisionData[] garrison = [Garrison(100, 3), Garrison(101, 4)];
        var castle = Heroes(19);
        var args = new DivisionBattleArgument
        {
            BattleType = BattleType.RallyCastle,
            AttackerForcesInfos = attackers.Select(Info).ToArray(),
            DefenderForcesInfos = garrison.Select(Info).ToArray(),
            TroopDatas = _troops,
            TrapDatas = _traps,
            BattleField = new DivisionBattleArgument.BattleFieldInfo
            {
                AbilityCalculator = castle,
                DivisionId = 100,
                WallDefense = 200_000,
                Traps = _traps.Select(row => new DivisionData.TrapStatus { DivisionId = 100, InitialTrapCount = 4000, TrapData = row }).ToArray(),
            },
        };

        var result = DivisionBattle.CreateNew(args, null).Do(new DefaultEndCondition(), new VictoryConditionFromLossRate());
        // BenchmarkDotNet consumes the returned value, so the JIT cannot drop the battle as unused
        // work.
        return result.AttackerIsWin;
    }

    private static DivisionBattleArgument.ForcesInfo Info(DivisionData division) => new()
    {
        AbilityCalculator = division.AbilityCalculator,
        DivisionData = division,
        DivisionId = division.InstanceId,
    };

    /// <summary>
    /// Attack, defence and life grow linearly with the tier, power with its square: tier 3 gives
    /// 20, 15, 60 and 9. A kind not listed falls to the Trap category, which the trap rows rely on,
    /// so a new troop kind needs its own arm.
    /// </summary>
    private static TroopData Row(long key, TroopType kind, int tier) => new()
    {
        Key = key,
        TroopType = kind,
        TroopCategory = kind switch
        {
            TroopType.InfantryLight or TroopType.InfantryHeavy => TroopCategory.Infantry,
            TroopType.RiderCavalry or TroopType.RiderSkyRider => TroopCategory.Rider,
            TroopType.RangedArcher or TroopType.RangedMagical => TroopCategory.Ranged,
            TroopType.SiegeWeaponWarMachine or TroopType.SiegeWeaponGolem => TroopCategory.SiegeWeapon,
            _ => TroopCategory.Trap,
        },
        Tier = tier,
        AttackPower = 8 + 4 * tier,
        DefensePower = 6 + 3 * tier,
        Life = 30 + 10 * tier,
        Power = tier * tier,
    };

    /// <summary>
    /// Takes three neighbouring unit keys, wrapping so that any squad number from zero up lands on
    /// 1 to 20: 19 gives captain 20 with aides 1 and 2. Each call makes a new calculator, so no two
    /// divisions share one.
    /// </summary>
    private DefaultBattleAbilityCalculator Heroes(int squad)
    {
        var calculator = new DefaultBattleAbilityCalculator(_units, _groups, _abilities, _sets);
        calculator.AddCaptine(squad % 20 + 1, 4, 40);
        calculator.AddAide((squad + 1) % 20 + 1, 3, 30);
        calculator.AddAide((squad + 2) % 20 + 1, 2, 20);
        return calculator;
    }

    /// <summary>A march of four troop kinds in three tiers each, about 30,000 troops.</summary>
    private DivisionData Squad(int index)
    {
        // Steps of two over eight kinds give a squad four different ones: even indexes take places
        // 0, 2, 4 and 6, odd ones the rest. Range(2, 3) means tiers 2 to 4, so 12 stacks of 2,500
        // make the 30,000. First throws when no row matches, so the tiers must be among those
        // Setup makes.
        var statuses = Enumerable.Range(0, 4)
            .SelectMany(slot => Enumerable.Range(2, 3).Select(tier => _troops.First(row => row.TroopType == SquadKinds[(index + slot * 2) % SquadKinds.Length] && row.Tier == tier)))
            .Select(row => new DivisionData.TroopStatus { DivisionId = index + 1, InitialTroopCount = 2500, TroopData = row })
            .ToArray();
        return new DivisionData(_troops, index + 1, [], statuses, [], Heroes(index));
    }

    private DivisionData Garrison(long id, int tier)
    {
        // One stack of 8,000 for each of six kinds, all of one tier, makes 48,000 troops.
        var statuses = SquadKinds.Take(6)
            .Select(kind => _troops.First(row => row.TroopType == kind && row.Tier == tier))
            .Select(row => new DivisionData.TroopStatus { DivisionId = id, InitialTroopCount = 8000, TroopData = row })
            .ToArray();
        return new DivisionData(_troops, id, [], statuses, [], Heroes((int)id));
    }

    private sealed class BattlesPerSecond : ManualConfig
    {
        /// <summary>
        /// The Config attribute creates this type by reflection, which needs a public constructor
        /// without parameters.
        /// </summary>
        public BattlesPerSecond()
        {
            AddColumn(StatisticColumn.OperationsPerSecond);
        }
    }
}
