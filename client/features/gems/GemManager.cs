using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The gem records of the client, and one placeholder per gem row so that a kind nobody owns can be shown and priced.
/// A deleted record removes its object; placeholders never publish.
/// </summary>
public sealed class GemManager() : RecordManager<GemDataRecord, Gem>(announcesRemovals: true)
{
    private readonly List<Gem> _dummies = [];

    // The loose gems and all gems of each player by gem row (and the first of them), and the gems set in each piece of
    // gear, gathered again after a merge or a reset: every gem row of a list asks for its kind's count, every gear row
    // for its gems.
    private readonly Dictionary<(long User, long DataKey), int> _loose = [];
    private readonly Dictionary<(long User, long DataKey), int> _held = [];
    private readonly Dictionary<(long User, long DataKey), Gem> _firstHeld = [];
    private readonly Dictionary<(long User, long Gear), List<Gem>> _inGear = [];
    private long _merges;
    private long _countedAt = -1;

    /// <summary>One placeholder per gem row, in table order.</summary>
    public IReadOnlyList<Gem> Dummies => _dummies;

    public override void Reset()
    {
        _merges++;
        base.Reset();
        _dummies.Clear();
    }

    /// <summary>Makes one placeholder (a record naming only the row) per gem row, in table order.</summary>
    public void BuildGem()
    {
        _dummies.Clear();
        foreach (var row in DataManager.Required.DataCaches.Gem.Values ?? Enumerable.Empty<GemData>())
        {
            _dummies.Add(new Gem(new GemDataRecord { DataKey = row.Key }, Logger.Reporter));
        }
    }

    /// <summary>The local player's gem of that row, else the row's placeholder; none when the table has no such row.</summary>
    public Gem? FindByDataKey(long dataKey)
    {
        foreach (var gem in FindAllByUser(My.UserInstanceId))
        {
            if (gem.Record.DataKey == dataKey)
            {
                return gem;
            }
        }

        return _dummies.FirstOrDefault(dummy => dummy.Record.DataKey == dataKey);
    }

    /// <summary>Counts every record merged and every reset: a list drawn from the gems at one count is still whole while it stays.</summary>
    public long Changes => _merges;

    /// <summary>How many gems of that row the player holds in no gear.</summary>
    public int LooseCount(long userInstanceId, long dataKey)
    {
        CountIfChanged();
        return _loose.GetValueOrDefault((userInstanceId, dataKey));
    }

    /// <summary>How many gems of that row the player holds, set in gear or not.</summary>
    public int HeldCount(long userInstanceId, long dataKey)
    {
        CountIfChanged();
        return _held.GetValueOrDefault((userInstanceId, dataKey));
    }

    /// <summary>The first of the player's gems of that row in the order they are held, set in gear or not.</summary>
    public Gem? FirstHeld(long userInstanceId, long dataKey)
    {
        CountIfChanged();
        return _firstHeld.GetValueOrDefault((userInstanceId, dataKey));
    }

    /// <summary>The player's gems set in that piece of gear, in the order the gems are held.</summary>
    public IReadOnlyList<Gem> InGear(long userInstanceId, long lordGearInstanceId)
    {
        CountIfChanged();
        return _inGear.TryGetValue((userInstanceId, lordGearInstanceId), out var gems) ? gems : [];
    }

    protected override Gem? UpsertOne(GemDataRecord record)
    {
        _merges++;
        return base.UpsertOne(record);
    }

    protected override long KeyOf(GemDataRecord record) => record.InstanceId;

    protected override long OwnerOf(GemDataRecord record) => record.UserInstanceId;

    protected override bool Removes(GemDataRecord record) => record.Deleted;

    protected override Gem Create(GemDataRecord record, IReporter? reporter) => new(record, reporter);

    private void CountIfChanged()
    {
        if (_countedAt == _merges)
        {
            return;
        }

        _loose.Clear();
        _held.Clear();
        _firstHeld.Clear();
        _inGear.Clear();
        foreach (var gem in All)
        {
            if (!gem.Record.Deleted)
            {
                var owner = OwnerOf(gem.Record);
                var key = (owner, gem.Record.DataKey);
                _held[key] = _held.GetValueOrDefault(key) + 1;
                _firstHeld.TryAdd(key, gem);
                if (gem.Record.LordGearInstanceId == 0)
                {
                    _loose[key] = _loose.GetValueOrDefault(key) + 1;
                }
                else if (_inGear.TryGetValue((owner, gem.Record.LordGearInstanceId), out var set))
                {
                    set.Add(gem);
                }
                else
                {
                    _inGear.Add((owner, gem.Record.LordGearInstanceId), [gem]);
                }
            }
        }

        _countedAt = _merges;
    }
}
