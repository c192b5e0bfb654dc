using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The hero ability records of the client. A deleted record removes its object.</summary>
public sealed class HeroAbilityManager() : RecordManager<HeroAbilityDataRecord, HeroAbility>(announcesRemovals: true)
{
    /// <summary>The abilities of one hero, lazily, in order of arrival.</summary>
    public IEnumerable<HeroAbility> FindAllByHero(long heroInstanceId) => All.Where(ability => ability.Record.HeroInstanceId == heroInstanceId);

    protected override long KeyOf(HeroAbilityDataRecord record) => record.InstanceId;

    protected override bool Removes(HeroAbilityDataRecord record) => record.Deleted;

    protected override HeroAbility Create(HeroAbilityDataRecord record, IReporter? reporter) => new(record, reporter);
}
