using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The model object of one gem record. A placeholder names only its row (instance id 0). The row is looked up on each
/// read, so an evolved gem shows its new level as soon as its record is replaced.
/// </summary>
public sealed class Gem : RecordObject<Gem, GemDataRecord>
{
    public Gem(GemDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        DismantleCenter = new GemDismantleCenter(this);
        UserCenter = new GemUserCenter(this);
    }

    private long? _missingRowReported;

    /// <summary>The gem's table row, or none, written down once per missing key.</summary>
    public GemData? Data
    {
        get
        {
            var rows = DataManager.Required.DataCaches.Gem;

            var row = rows.Find(Record.DataKey);
            if (row is null && _missingRowReported != Record.DataKey)
            {
                _missingRowReported = Record.DataKey;
                Logger.WriteWarningLine("NO GEM ROW {0}.", Record.DataKey);
            }

            return row;
        }
    }

    public GemDismantleCenter DismantleCenter { get; }

    public GemUserCenter UserCenter { get; }

    /// <summary>The row one level up the gem's ladder (same shape and tier); none at the top.</summary>
    public GemData? NextLevelData => Data is { } data ? GemLadder.Find(data.Type, data.Tier, data.Level + 1) : null;

    /// <summary>The gem's name, with " +" and the level from level 1 on.</summary>
    public string NameWithLevel
    {
        get
        {
            var name = LocaleStringSystem.Text(Data?.Str_name ?? string.Empty);
            return Data is { Level: >= 1 } data ? name + string.Format(" +{0}", data.Level) : name;
        }
    }
}
