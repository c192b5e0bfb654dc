using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The hero records of the client, and one dummy hero per unit row so that heroes a player does not own can be
/// shown through the same object. A deleted record removes its object; dummies are never published.
/// </summary>
public sealed class HeroManager() : RecordManager<HeroDataRecord, Hero>(announcesRemovals: true)
{
    private readonly List<Hero> _dummies = [];

    /// <summary>One dummy per unit row of any category, in table order.</summary>
    public IReadOnlyList<Hero> Dummies => _dummies;

    public override void Reset()
    {
        base.Reset();
        _dummies.Clear();
    }

    /// <summary>Makes one dummy (a record of zeros but its unit key) per unit row, in table order.</summary>
    public void BuildDummies()
    {
        _dummies.Clear();
        foreach (var row in DataManager.Instance?.DataCaches.Unit.Values ?? Enumerable.Empty<UnitData>())
        {
            _dummies.Add(new Hero(new HeroDataRecord { Key = row.Key }, Logger.Reporter));
        }
    }

    public Hero? FindByDataKeyInDummies(long key) => _dummies.FirstOrDefault(dummy => dummy.Record.Key == key);

    /// <summary>The player's own heroes, in order of arrival.</summary>
    public IEnumerable<Hero> FindOwnedByUser(long userInstanceId) => base.FindAllByUser(userInstanceId);

    /// <summary>
    /// The player's heroes (a snapshot, in order of arrival), then lazily the dummies of the hero units the player
    /// does not own, in table order.
    /// </summary>
    public override IEnumerable<Hero> FindAllByUser(long userInstanceId)
    {
        var owned = FindOwnedByUser(userInstanceId).ToArray();
        var keys = owned.Select(static hero => hero.Record.Key).ToHashSet();
        return owned.Concat(_dummies.Where(dummy => dummy.Data is { UnitCategory: UnitCategory.Hero } && !keys.Contains(dummy.Record.Key)));
    }

    protected override long KeyOf(HeroDataRecord record) => record.InstanceId;

    protected override long OwnerOf(HeroDataRecord record) => record.UserInstanceId;

    protected override bool Removes(HeroDataRecord record) => record.Deleted;

    protected override Hero Create(HeroDataRecord record, IReporter? reporter) => new(record, reporter);
}
