using Core;
using Engine.Loop;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Helper;
using Calculators = Varnis.Shared.AbilityCalculators;

namespace Varnis.Client;

/// <summary>
/// The player's one ability calculator: every option bonus the player owns, from nine sources, unless a caller pins
/// one between <see cref="TempLock"/> and <see cref="TempUnlock"/>. Reads share one build and its totals until a
/// record a bonus may come from is merged or the first of the player's buffs runs out: a running job asks for its
/// bonuses every second and the windows every frame, and a build walks every source.
/// </summary>
public sealed class UserAbilityCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    private IAbilityCalculator? _temp;
    private RememberedSums? _shared;
    private long _sharedMerges = -1;
    private DateTime _sharedUntil;

    /// <summary>The combined calculator, in the order academy, alliance research, gems, gear, talents, research, VIP, titles, buffs.</summary>
    public IAbilityCalculator AbilityCalculator => _temp ?? Shared();

    public IAbilityCalculator AcademyAbilityCalculator => One(new Calculators.Academy(AcademyLevel()), AcademyLevel() is not null);

    public IAbilityCalculator AllianceResearchAbilityCalculator => One(new Calculators.AllianceResearch(AcquiredAllianceResearches()));

    public IAbilityCalculator GemAbilityCalculator => One(new Calculators.Gem(EquippedGems()));

    public IAbilityCalculator LordGearAbilityCalculator => new Calculators.Common([.. LordGearSources()]);

    public IAbilityCalculator LordTalentAbilityCalculator => One(new Calculators.LordTalent(AcquiredTalents()));

    public IAbilityCalculator ResearchSkillAbilityCalculator => One(new Calculators.ResearchSkill([.. AcquiredResearchSkills()]));

    public IAbilityCalculator VipAbilityCalculator => One(new Calculators.Vip([.. Owner.PointCenter.AvailableVipAbility]));

    public IAbilityCalculator UserTitleAbilityCalculator => One(new Calculators.UserTitle(TitlePassives(), EquippedTitleCount()));

    public IAbilityCalculator BuffAbilityCalculator => One(new Calculators.Buff(Owner.BuffCenter.AllAcquires.Select(buff => buff.Data!)));

    /// <summary>Pins one combined calculator until <see cref="TempUnlock"/>, so many values read one state.</summary>
    public void TempLock() => _temp = Build();

    public void TempUnlock() => _temp = null;

    private static ClientDataCaches? Tables => DataManager.Required.DataCaches;

    private static IAbilityCalculator One(IAbilityCalculator calculator, bool present = true) =>
        new Calculators.Common(present ? [calculator] : []);

    private IAbilityCalculator Shared()
    {
        // Outside a running game (a model on its own) nothing marks the merges the build is kept across.
        if (EngineInstance.CurrentOrNull is null)
        {
            return Build();
        }

        var merges = RecordMerges.OfBonusSources;
        if (_shared is null || merges != _sharedMerges || TimeHelper.UtcNow >= _sharedUntil)
        {
            var built = Build();
            if (_shared is null)
            {
                _shared = new RememberedSums(built);
            }
            else
            {
                _shared.Read(built);
            }

            _sharedMerges = merges;
            _sharedUntil = FirstBuffEnd();
        }

        return _shared;
    }

    // The only source that changes without a record merge: a buff that runs out.
    private DateTime FirstBuffEnd()
    {
        var first = DateTime.MaxValue;
        foreach (var buff in Owner.BuffCenter.AllAcquires)
        {
            var end = ServerTime.AsUtc(buff.Record.EndTime);
            if (end < first)
            {
                first = end;
            }
        }

        return first;
    }

    private IAbilityCalculator Build() => new Calculators.Common(
    [
        AcademyAbilityCalculator,
        AllianceResearchAbilityCalculator,
        GemAbilityCalculator,
        LordGearAbilityCalculator,
        LordTalentAbilityCalculator,
        ResearchSkillAbilityCalculator,
        VipAbilityCalculator,
        UserTitleAbilityCalculator,
        BuffAbilityCalculator,
    ]);

    private AcademyData? AcademyLevel() =>
        Tables is { } tables ? Owner.BuildingCenter.Academy?.CurrentLevelData(tables.Academy) : null;

    // The alliance's researches that have a level, each with the level row it applies; walked again at each sum.
    private IEnumerable<(AllianceResearchDataRecord?, AllianceResearchLevelData?)> AcquiredAllianceResearches()
    {
        var alliance = Owner.Record.AllianceInstanceId;
        return Managers.AllianceResearchManager.All
            .Where(research => alliance != 0 && research.Record.AllianceInstanceId == alliance && research.Record.Level > 0)
            .Select(research => ((AllianceResearchDataRecord?)research.Record, Tables?.AllianceResearchLevel.Values.FirstOrDefault(row =>
                row.TopicKey == research.Record.DataKey && row.Level == research.Record.Level)));
    }

    private IEnumerable<LordGear> EquippedGear() => Managers.LordGearManager.FindAllByUser(Owner.Record.InstanceId).Where(gear => gear.Record.Equipped);

    private IEnumerable<GemData> EquippedGems() => Owner.GemCenter.AllEquippeds.Select(static gem => gem.Data).OfType<GemData>();

    // The equipped pieces themselves, then the set bonuses of two, four and six pieces, then complete tag sets.
    private IEnumerable<IAbilityCalculator> LordGearSources()
    {
        if (Tables is not { } tables)
        {
            yield break;
        }

        var pieces = EquippedGear().Select(gear => (gear.Record, Data: tables.LordGear.Find(gear.Record.Key), Abilities: gear.LordGearAbilityCenter.All.Select(static ability => ability.Data).ToList())).ToList();
        yield return new Calculators.LordGear(pieces.Select(piece => ((LordGearDataRecord?)piece.Record, (IEnumerable<LordGearAbilityData>?)piece.Abilities)));

        var rows = pieces.Select(piece => piece.Data).OfType<LordGearData>().ToList();
        foreach (var set in rows.SelectMany(data => tables.LordGearSet.Values.Where(set => LordGearSetHelper.IsPartOf(set, data))).GroupBy(set => set.Key))
        {
            var size = set.Count();
            var row = set.First();
            foreach (var keys in new[] { (2, row.Subset2OptionKeys), (4, row.Subset4OptionKeys), (6, row.Subset6OptionKeys) })
            {
                if (size >= keys.Item1)
                {
                    foreach (var calculator in SetBonuses(tables, keys.Item2))
                    {
                        yield return calculator;
                    }
                }
            }
        }

        foreach (var tagSet in rows.SelectMany(data => tables.LordGearTagSet.Values.Where(tag => LordGearSetHelper.IsTagSetOf(tag, data))).GroupBy(tag => tag.Key))
        {
            if (tagSet.Count() >= 6)
            {
                foreach (var calculator in SetBonuses(tables, tagSet.First().CompleteOptionKeys))
                {
                    yield return calculator;
                }
            }
        }
    }

    private static IEnumerable<IAbilityCalculator> SetBonuses(ClientDataCaches tables, long[]? keys) =>
        (keys ?? []).Select(key => tables.LordGearAbility.Find(key)).OfType<LordGearAbilityData>().Select(row => new Calculators.LordGearSet(row));

    private IEnumerable<(LordTalentDataRecord?, LordTalentData?)> AcquiredTalents() =>
        Managers.LordTalentManager.FindAllByUser(Owner.Record.InstanceId)
            .Where(talent => talent.Record.Point > 0 && talent.Record.LordTalentPageInstanceId == Owner.Record.ActiveLordTalentPageId)
            .Select(talent => ((LordTalentDataRecord?)talent.Record, Tables?.LordTalent.Find(talent.Record.DataKey)));

    private IEnumerable<(ResearchSkillDataRecord?, ResearchSkillData?)> AcquiredResearchSkills() =>
        Managers.ResearchSkillManager.FindAllByUser(Owner.Record.InstanceId)
            .Where(skill => skill.Record.Level > 0)
            .Select(skill => ((ResearchSkillDataRecord?)skill.Record, Tables?.ResearchSkill.Find(skill.Record.DataKey)));

    // No equipped title gives no passives (not those of group 0).
    private IEnumerable<UserTitlePassiveData> TitlePassives() => Owner.TitleCenter.EquippedUserTitlePassiveDatas ?? [];

    private int EquippedTitleCount() => Owner.TitleCenter.Count(Owner.Record.EquipUserTitleDataKey);
}
