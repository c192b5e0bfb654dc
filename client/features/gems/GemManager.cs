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

    /// <summary>One placeholder per gem row, in table order.</summary>
    public IReadOnlyList<Gem> Dummies => _dummies;

    public override void Reset()
    {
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

    protected override long KeyOf(GemDataRecord record) => record.InstanceId;

    protected override long OwnerOf(GemDataRecord record) => record.UserInstanceId;

    protected override bool Removes(GemDataRecord record) => record.Deleted;

    protected override Gem Create(GemDataRecord record, IReporter? reporter) => new(record, reporter);
}
