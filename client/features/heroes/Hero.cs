using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The model object of one hero record, or the dummy of a hero unit nobody here owns (a record of zeros). Nothing is
/// cached: every answer reads the current record and tables.
/// </summary>
public sealed class Hero : RecordObject<Hero, HeroDataRecord>
{
    public Hero(HeroDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        PieceCenter = new HeroPieceCenter(this, reporter);
        UserCenter = new HeroUserCenter(this);
    }

    /// <summary>The hero's unit row, or none.</summary>
    public UnitData? Data => DataManager.Instance?.DataCaches.Unit.Find(Record.Key);

    /// <summary>The first rarity row of the unit's rarity, or none.</summary>
    public HeroRarityData? RarityData => Data is { } unit ? DataManager.Instance?.DataCaches.HeroRarity.Values.FirstOrDefault(row => row.Rarity == unit.Rarity) : null;

    /// <summary>The highest star class of the hero's rarity; 0 without a rarity row.</summary>
    public int MaxStarClass => RarityData?.MaxStarQuantity ?? 0;

    public HeroPieceCenter PieceCenter { get; }

    public HeroUserCenter UserCenter { get; }
}
