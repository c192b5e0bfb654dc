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
    private readonly PendingList<Hero> _levelChanged = new();
    private readonly PendingList<Hero> _starClassChanged = new();

    /// <summary>Heroes whose level moved, announced after <c>OnUpsert</c> in the same publishing.</summary>
    public event Action<IReadOnlyList<Hero>>? OnLevelChanged;

    /// <summary>Heroes whose star class moved, announced after the level changes.</summary>
    public event Action<IReadOnlyList<Hero>>? OnStarClassChanged;

    /// <summary>One dummy per unit row of any category, in table order.</summary>
    public IReadOnlyList<Hero> Dummies => _dummies;

    /// <summary>
    /// Counts every record merged, every reset and every building of the dummies: lists drawn from the heroes at one
    /// count are still whole while the count stays, so a window opened again need not walk the heroes.
    /// </summary>
    public long Changes { get; private set; }

    public override void Reset()
    {
        Changes++;
        base.Reset();
        _dummies.Clear();
        _levelChanged.Clear();
        _starClassChanged.Clear();
        OnLevelChanged = null;
        OnStarClassChanged = null;
    }

    /// <summary>Makes one dummy (a record of zeros but its unit key) per unit row, in table order.</summary>
    public void BuildDummies()
    {
        Changes++;
        _dummies.Clear();
        foreach (var row in DataManager.Required.DataCaches.Unit.Values ?? Enumerable.Empty<UnitData>())
        {
            _dummies.Add(new Hero(new HeroDataRecord { Key = row.Key }, Logger.Reporter));
        }
    }

    /// <summary>The first held hero of that unit, of whichever player. A walk of the list: every march view asks it as it binds.</summary>
    public Hero? FindByUnitDataKey(long key)
    {
        foreach (var hero in All)
        {
            if (hero.Record.Key == key)
            {
                return hero;
            }
        }

        return null;
    }

    /// <summary>The heroes of any player serving in that division, lazily.</summary>
    public IEnumerable<Hero> FindAllByDivision(long divisionInstanceId) => All.Where(hero => hero.Record.DivisionInstanceId == divisionInstanceId);

    /// <summary>The player's heroes in the march's active division (the division's id is passed), lazily.</summary>
    public IEnumerable<Hero> FindAllByHeroSquadInstanceId(long userInstanceId, long squadInstanceId) =>
        FindOwnedByUser(userInstanceId).Where(hero => hero.Record.DivisionInstanceId == squadInstanceId);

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
        return owned.Concat(_dummies.Where(dummy => dummy.UnitData is { UnitCategory: UnitCategory.Hero } && !keys.Contains(dummy.Record.Key)));
    }

    protected override Hero? UpsertOne(HeroDataRecord record)
    {
        Changes++;
        return base.UpsertOne(record);
    }

    protected override long KeyOf(HeroDataRecord record) => record.InstanceId;

    protected override long OwnerOf(HeroDataRecord record) => record.UserInstanceId;

    protected override bool Removes(HeroDataRecord record) => record.Deleted;

    protected override Hero Create(HeroDataRecord record, IReporter? reporter)
    {
        var hero = new Hero(record, reporter);
        hero.LevelCenter.OnLevelChanged += _levelChanged.Add;
        hero.StarClassCenter.OnStarClassChanged += _starClassChanged.Add;
        return hero;
    }

    protected override void ShoutOwn()
    {
        if (_levelChanged.Count > 0)
        {
            _levelChanged.Announce(OnLevelChanged);
        }

        if (_starClassChanged.Count > 0)
        {
            _starClassChanged.Announce(OnStarClassChanged);
        }
    }
}
