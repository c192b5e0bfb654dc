using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The sample player's heroes (six of several rarities, one of them serving on a march), their captain skills, the
/// castle's defence heroes and four squad preset slots. Read and changed under the player's lock.
/// </summary>
internal sealed class SampleHeroes : IPlayerPart
{
    /// <summary>The division the marching hero serves in.</summary>
    public const long MarchDivisionInstanceId = 9301;

    private const long FirstPresetInstanceId = 9201;
    private const int PresetSlots = 4;

    // The sample heroes' captain group; a hero's skill at position n (from 0) has the id hero id + 1000 (n + 1).
    private static readonly long[] CaptainSkills = [8001, 8002, 8003];

    // Unit key, star class, level; the hero ids follow on from 9101.
    private static readonly (long Unit, int StarClass, int Level)[] StartingHeroes =
    [
        (101, 3, 12),
        (102, 2, 8),
        (103, 4, 15),
        (104, 1, 5),
        (105, 1, 3),
        (106, 2, 10),
    ];

    private readonly List<HeroDataRecord> _heroes;
    private readonly PresetDataRecord[] _presets;
    private readonly List<HeroAbilityDataRecord> _abilities;
    private readonly long _userInstanceId;

    public SampleHeroes(long userInstanceId)
    {
        _userInstanceId = userInstanceId;
        _heroes = [.. StartingHeroes.Select((hero, i) => new HeroDataRecord
        {
            InstanceId = 9101 + i,
            Key = hero.Unit,
            StarClass = hero.StarClass,
            Level = hero.Level,

            // Partway through the level: the experience table's level L starts at 50 (L - 1) L.
            Exp = (50 * (hero.Level - 1) * hero.Level) + (30 * hero.Level),

            // The one point each starting hero has spent on its first captain skill.
            ConsumedSp = 1,
            UserInstanceId = _userInstanceId,
        })];

        _abilities = [.. _heroes.SelectMany(CaptainAbilities)];
        foreach (var hero in _heroes)
        {
            Ability(hero.InstanceId + 1000)!.Sp = 1;
        }

        // The Legendary hero is out on a march.
        _heroes[3].DivisionInstanceId = MarchDivisionInstanceId;
        _presets = [.. Enumerable.Range(0, PresetSlots).Select(number => new PresetDataRecord
        {
            InstanceId = FirstPresetInstanceId + number,
            PresetNumber = number,
            HeroeDataKeys = number == 0 ? [103, 101] : [],
            Troops = number == 0 ? [new HeroSquadTroop { TroopDataKey = 1002, TroopCount = 100 }, new HeroSquadTroop { TroopDataKey = 2001, TroopCount = 150 }] : [],
            UserInstanceId = _userInstanceId,
        })];
    }

    public IReadOnlyList<HeroDataRecord> Heroes => _heroes;

    public IReadOnlyList<PresetDataRecord> Presets => _presets;

    public HeroDataRecord? Hero(long instanceId) => _heroes.Find(hero => hero.InstanceId == instanceId);

    public PresetDataRecord? Preset(int number) => Array.Find(_presets, preset => preset.PresetNumber == number);

    /// <summary>A newly summoned hero at star class 1 and level 1, with the next free id.</summary>
    public HeroDataRecord Add(long unit)
    {
        var hero = new HeroDataRecord
        {
            InstanceId = _heroes.Max(static hero => hero.InstanceId) + 1,
            Key = unit,
            StarClass = 1,
            Level = 1,
            UserInstanceId = _userInstanceId,
        };
        _heroes.Add(hero);
        _abilities.AddRange(CaptainAbilities(hero));
        return hero;
    }

    /// <summary>Every hero's captain skills; the starting heroes' first skill stands at one point.</summary>
    public HeroAbilityDataRecord[] Abilities() => [.. _abilities];

    public HeroAbilityDataRecord? Ability(long instanceId) => _abilities.Find(ability => ability.InstanceId == instanceId);

    public IEnumerable<HeroAbilityDataRecord> AbilitiesOf(long heroInstanceId) => _abilities.Where(ability => ability.HeroInstanceId == heroInstanceId);

    /// <summary>The castle's defence is the given heroes in that order; every other hero leaves it.</summary>
    public void SetDefence(IReadOnlyList<long> heroIds)
    {
        foreach (var hero in _heroes)
        {
            var order = Array.IndexOf([.. heroIds], hero.InstanceId);
            hero.DefenseCastle = order >= 0;
            hero.DefenseArrangementOrder = Math.Max(order, 0);
        }
    }

    public void StorePreset(int number, long[] heroKeys, HeroSquadTroop[] troops)
    {
        var preset = Preset(number)!;
        preset.HeroeDataKeys = heroKeys;
        preset.Troops = troops;
    }

    private static IEnumerable<HeroAbilityDataRecord> CaptainAbilities(HeroDataRecord hero) => CaptainSkills.Select((key, n) =>
        new HeroAbilityDataRecord { InstanceId = hero.InstanceId + (1000 * (n + 1)), HeroInstanceId = hero.InstanceId, DataKey = key });

    public void Write(MyGameDataReply reply, AnswerContext context)
    {
        reply.HeroAbilityDataRecords = Abilities();
        reply.HeroDataRecords = [.. _heroes];
        reply.PresetDataRecords = [.. _presets];
    }
}
