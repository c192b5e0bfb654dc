using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>A premium item: its server record with its premium row, counted like an ordinary item but without values.</summary>
public sealed class PremiumStackable : IRecordHolder<PremiumStackableDataRecord>, ICountedItem
{
    private readonly QuantityGap _gap;
    private PremiumStackableDataRecord _record;

    public PremiumStackable(PremiumStackableData? data, PremiumStackableDataRecord record, IReporter? reporter)
    {
        Data = data;
        _record = record;
        _gap = new QuantityGap(record.Quantity);
        Logger = new Logging(string.Format("{0}:{1}", record.InstanceId, nameof(PremiumStackable)), reporter);
    }

    public event Action<PremiumStackable>? OnDispose;

    public event Action<PremiumStackable>? OnRecordChanged;

    /// <summary>The premium row; none when the table has no row for the record's key.</summary>
    public PremiumStackableData? Data { get; }

    public PremiumStackableDataRecord Record
    {
        get => _record;
        set
        {
            _record = value;
            _gap.See(value.Quantity);
        }
    }

    public long Quantity => _record.Quantity;

    public long LatestQuantityGap => _gap.Value;

    /// <summary>The row's key; 0 for an item without a row.</summary>
    public long DataKey => Data?.Key ?? 0;

    public StackableCategoryType Category => Data?.Category ?? StackableCategoryType.None;

    public StackableEffecType Type => Data?.Type ?? StackableEffecType.None;

    public string SubType => Data?.SubType ?? string.Empty;

    public long UseLevel => Data?.UseLevel ?? 0;

    public bool Usable => UseLevel == 0 || (My.User is { } me && me.Level >= UseLevel);

    /// <summary>The localized name; empty, reported, without a row.</summary>
    public string Title => Text(Data?.DisplayName);

    public string Description => Text(Data?.Description);

    public ShopData? ShopData => Data is null ? null : ItemTables.ShopOf(Data.Key);

    private Logging Logger { get; }

    public void Shout() => OnRecordChanged?.Invoke(this);

    public void Dispose() => OnDispose?.Invoke(this);

    private string Text(string? key)
    {
        if (Data is null)
        {
            ItemTables.NotExist("PremiumStackableData " + _record.Key);
            return string.Empty;
        }

        return StackableDataStringConverter.PremiumStackableDataConvert(key);
    }
}
