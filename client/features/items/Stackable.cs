using System.Globalization;
using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// A counted thing a player owns (or, as a dummy, could own): its server record together with its item row. A
/// merged record replaces the old one at once and remembers by how much the quantity changed.
/// </summary>
public class Stackable : IRecordHolder<StackableDataRecord>, ICountedItem
{
    private readonly QuantityGap _gap;
    private StackableDataRecord _record;
    private readonly StackableHeroPieceCenter _heroPieceCenter;
    private (CultureInfo Culture, string Text)? _valueText;

    public Stackable(StackableData? data, StackableDataRecord record, IReporter? reporter)
    {
        Data = data;
        _record = record;
        Name = new StackableName(data);
        _gap = new QuantityGap(record.Quantity);
        Logger = new Logging(string.Format("{0}:{1}", record.InstanceId, GetType().Name), reporter);
        _heroPieceCenter = new StackableHeroPieceCenter(this, reporter);
    }

    /// <summary>Raised when the manager drops the item.</summary>
    public event Action<Stackable>? OnDispose;

    public event Action<Stackable>? OnRecordChanged;

    /// <summary>The item row; none when the table has no row for the record's key.</summary>
    public StackableData? Data { get; }

    public StackableDataRecord Record
    {
        get => _record;
        set
        {
            _record = value;
            _gap.See(value.Quantity);
        }
    }

    public long Quantity => _record.Quantity;

    /// <summary>The last change of quantity that a merged record brought; 0 until one does.</summary>
    public long LatestQuantityGap => _gap.Value;

    /// <summary>The row's key; 0 for an item without a row.</summary>
    public long DataKey => Data?.Key ?? 0;

    public StackableName Name { get; }

    public string Title => Name.Text;

    public string Description => StackableDataStringConverter.Convert(Data?.Description, Data);

    /// <summary>The one figure an item slot prints on the item's icon; made once for each culture it is read in.</summary>
    public string ValueText
    {
        get
        {
            var culture = CultureInfo.CurrentCulture;
            if (_valueText is not { } made || made.Culture != culture)
            {
                made = (culture, StackableDataStringConverter.ConvertValueToString(Data));
                _valueText = made;
            }

            return made.Text;
        }
    }

    public int Value => Data?.Value1 ?? 0;

    public StackableEffecType Type => Data?.Type ?? StackableEffecType.None;

    public StackableCategoryType Category => Data?.Category ?? StackableCategoryType.None;

    public string SubType => Data?.SubType ?? string.Empty;

    public AccelerationTargetType AccelerationTargetType => Data?.AccelerationTargetType ?? AccelerationTargetType.None;

    public long UseLevel => Data?.UseLevel ?? 0;

    /// <summary>True without a level requirement, otherwise once the local player has reached it; the owner plays no part.</summary>
    public bool Usable => UseLevel == 0 || (My.User is { } me && me.Level >= UseLevel);

    public bool Exchangeable => Type == StackableEffecType.Exchange && Value != 0;

    public bool Synthesizable => Type == StackableEffecType.Synthesize && Value != 0;

    /// <summary>The first shop row that sells this item, or none.</summary>
    public ShopData? ShopData => Data is null ? null : ItemTables.ShopOf(Data.Key);

    public StackableHeroPieceCenter HeroPieceCenter => _heroPieceCenter;

    protected Logging Logger { get; }

    public void Shout() => OnRecordChanged?.Invoke(this);

    public void Dispose() => OnDispose?.Invoke(this);
}
