using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// A balance a player holds as a plain quantity (a resource, elemental ore, VIP or alliance points, hero coins). It
/// remembers the quantity at the last publishing, so a window can show how much was just added.
/// </summary>
public class Point : IRecordHolder<PointDataRecord>
{
    private long _previousQuantity;
    private long _lastAddedQuantity;
    private readonly PointUserCenter _userCenter;
    private readonly PointVipCenter _vipCenter;

    public Point(PointDataRecord record, IReporter? reporter)
    {
        Record = record;
        Logger = new Logging(string.Format("{0}:{1}", record.InstanceId, GetType().Name), reporter);
        _vipCenter = new PointVipCenter(this);
        _userCenter = new PointUserCenter(this);
        PreviousQuantity = record.Quantity;
    }

    public event Action<Point>? OnRecordChanged;

    /// <summary>The current record; a merge only replaces it, the quantity bookkeeping waits for the publishing.</summary>
    public PointDataRecord Record { get; set; }

    public long Quantity => Record.Quantity;

    /// <summary>The quantity at the last publishing.</summary>
    public long PreviousQuantity { get => _previousQuantity; private set => _previousQuantity = value; }

    /// <summary>The change that the last publishing with a change found.</summary>
    public long LastAddedQuantity { get => _lastAddedQuantity; private set => _lastAddedQuantity = value; }

    /// <summary>The point row of the record's key, or none (reported).</summary>
    public PointData? Data => ItemTables.Point(Record.Key);

    public string ParticleMaterialPath => TablePath.ParticleMaterialOf(Data?.IconPath);

    public ReceivingEffectType ReceivingEffectType
    {
        get
        {
            switch (Record.Key)
            {
                case ItemKey.Point.Food:
                    return ReceivingEffectType.ResourceFood;
                case ItemKey.Point.Wood:
                    return ReceivingEffectType.ResourceWood;
                case ItemKey.Point.Iron:
                    return ReceivingEffectType.ResourceIron;
                case ItemKey.Point.Stone:
                    return ReceivingEffectType.ResourceStone;
                default:
                    Logger.WriteWarningLine("NOT IMPLEMENTATION.");
                    return ReceivingEffectType.Box;
            }
        }
    }

    /// <summary>Whether the owner may use this resource yet: food and wood always, iron and stone from a castle level on.</summary>
    public bool Allowed
    {
        get
        {
            switch (Record.Key)
            {
                case ItemKey.Point.Food:
                case ItemKey.Point.Wood:
                    return true;
                case ItemKey.Point.Iron:
                    return CastleLevel() >= TempBalanceData.IronUsableLevel;
                case ItemKey.Point.Stone:
                    return CastleLevel() >= TempBalanceData.StoneUsableLevel;
                default:
                    Logger.WriteWarningLine("NOT IMPLEMENTATION.");
                    return false;
            }
        }
    }

    public PointUserCenter UserCenter => _userCenter;

    public PointVipCenter VipCenter => _vipCenter;

    protected Logging Logger { get; }

    public bool Has(long quantity) => Record.Quantity >= quantity;

    public void Shout()
    {
        if (PreviousQuantity != Record.Quantity)
        {
            LastAddedQuantity = Record.Quantity - PreviousQuantity;
            PreviousQuantity = Record.Quantity;
        }

        OnRecordChanged?.Invoke(this);
    }

    // An owner or castle the client does not hold counts as level 0, so the resource stays locked.
    private int CastleLevel() => UserCenter.Active?.CastleCenter.Active?.Record.Level ?? 0;
}
