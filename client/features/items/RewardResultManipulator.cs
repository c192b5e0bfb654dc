using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>One received result of a reward, shown with an icon, a title, a rarity frame, a value and how many arrived.</summary>
public sealed class RewardResultManipulator(RewardResult result)
{
    public RewardResult RewardResult { get; } = result;

    public RewardResultType ResultType => RewardResult.Type;

    public UnitData? HeroData => ItemTables.Unit(RewardResult.DataKey);

    public StackableData? StackableData => ItemTables.Stackable(RewardResult.DataKey);

    public PremiumStackableData? PremiumStackableData => ItemTables.PremiumStackable(RewardResult.DataKey);

    public PointData? PointData => ItemTables.Point(RewardResult.DataKey);

    public GemData? GemData => ItemTables.Gem(RewardResult.DataKey);

    public LordGearData? LordGearData => ItemTables.LordGear(RewardResult.DataKey);

    public TroopData? TroopData => ItemTables.Troop(RewardResult.DataKey);

    /// <summary>How many arrived: the count after less the count before, as 32-bit numbers.</summary>
    public int DeltaCount => (int)RewardResult.Quantity - (int)RewardResult.PreviousQuantity;

    public string IconPath
    {
        get
        {
            switch (ResultType)
            {
                case RewardResultType.Hero:
                    return DisplayFaces.HeroThumbnail(HeroData);
                case RewardResultType.Point:
                    return DisplayFaces.PointIcon(PointData);
                case RewardResultType.PremiumStackable:
                    return TablePath.Confine(PremiumStackableData?.IconPath);
                case RewardResultType.Stackable:
                    return TablePath.Confine(StackableData?.IconPath);
                case RewardResultType.LordGear:
                    return TablePath.Confine(LordGearData?.IconPath);
                case RewardResultType.Gem:
                    return TablePath.Confine(GemData?.IconPath);
                case RewardResultType.Troop:
                    return DisplayFaces.TroopThumbnail(TroopData);
                default:
                    DisplayFaces.Unhandled(ResultType);
                    return string.Empty;
            }
        }
    }

    public string Title
    {
        get
        {
            switch (ResultType)
            {
                case RewardResultType.Hero:
                    return DisplayFaces.Text(HeroData?.DisplayName);
                case RewardResultType.Stackable:
                    return DisplayFaces.ItemName(StackableData);
                case RewardResultType.LordGear:
                    return DisplayFaces.Text(LordGearData?.DisplayName);
                case RewardResultType.Gem:
                    return DisplayFaces.Text(GemData?.Str_name);
                default:
                    DisplayFaces.Unhandled(ResultType);
                    return DisplayFaces.NoTitle;
            }
        }
    }

    /// <summary>
    /// The name a row shows: the title, or for a point, premium item or troop, whose title is the fallback mark, the
    /// localized name of its own row; empty for a kind that has no row to name it.
    /// </summary>
    public string Name => ResultType switch
    {
        RewardResultType.Point => DisplayFaces.Text(PointData?.DisplayName),
        RewardResultType.PremiumStackable => DisplayFaces.Text(PremiumStackableData?.DisplayName),
        RewardResultType.Troop => DisplayFaces.Text(TroopData?.DisplayName),
        RewardResultType.Hero or RewardResultType.Stackable or RewardResultType.LordGear or RewardResultType.Gem => Title,
        _ => string.Empty,
    };

    public string SlotBackImagePath
    {
        get
        {
            switch (ResultType)
            {
                case RewardResultType.Hero:
                case RewardResultType.Stackable:
                case RewardResultType.LordGear:
                case RewardResultType.Gem:
                    return Described() ? DisplayFaces.Frame(Rarity) : string.Empty;
                case RewardResultType.Troop:
                    return DisplayFaces.TroopFrame(TroopData);
                default:
                    DisplayFaces.Unhandled(ResultType);
                    return string.Empty;
            }
        }
    }

    public RarityType Rarity => ResultType switch
    {
        RewardResultType.Hero => HeroData?.Rarity ?? RarityType.Common,
        RewardResultType.PremiumStackable => PremiumStackableData?.Rarity ?? RarityType.Common,
        RewardResultType.Stackable => StackableData?.Rarity ?? RarityType.Common,
        RewardResultType.LordGear => LordGearData?.Rarity ?? RarityType.Common,
        RewardResultType.Gem => GemData?.Rarity ?? RarityType.Common,
        _ => RarityType.Common,
    };

    public ReceivingEffectType ReceivingEffectType
    {
        get
        {
            switch (ResultType)
            {
                case RewardResultType.Hero:
                    return ReceivingEffectType.Hero;
                case RewardResultType.Point:
                    return DisplayFaces.ResultEffectOf(PointData, ResultType);
                case RewardResultType.Stackable:
                case RewardResultType.Troop:
                    return ReceivingEffectType.Box;
                case RewardResultType.LordGear:
                    return ReceivingEffectType.LordGear;
                case RewardResultType.Gem:
                    return ReceivingEffectType.Gem;
                default:
                    DisplayFaces.Unhandled(ResultType);
                    return ReceivingEffectType.Box;
            }
        }
    }

    /// <summary>The locale key of the tooltip: an item's or a premium item's, empty for the other kinds.</summary>
    public string TooptipDescription
    {
        get
        {
            switch (ResultType)
            {
                case RewardResultType.Stackable:
                    return StackableData?.TooptipDescription ?? string.Empty;
                case RewardResultType.PremiumStackable:
                    return PremiumStackableData?.TooptipDescription ?? string.Empty;
                case RewardResultType.Hero:
                case RewardResultType.Point:
                case RewardResultType.LordGear:
                case RewardResultType.Gem:
                case RewardResultType.Troop:
                    return string.Empty;
                default:
                    DisplayFaces.Unhandled(ResultType);
                    return string.Empty;
            }
        }
    }

    public string ParticleMaterialPath => ResultType == RewardResultType.Point ? TablePath.ParticleMaterialOf(PointData?.IconPath) : string.Empty;

    public string ValueText => DisplayFaces.ValueText(ResultType == RewardResultType.Stackable, () => StackableData, ResultType);

    public bool ValueVisible => DisplayFaces.ValueVisible(ResultType == RewardResultType.Stackable, () => StackableData, ResultType);

    public bool HeroFragment => ResultType == RewardResultType.Stackable && StackableData is { Type: StackableEffecType.Fragment };

    /// <summary>The hero the received item is a piece of; none, reported, when no hero has it.</summary>
    public UnitData? HeroDataFromFragment => ResultType == RewardResultType.Stackable ? DisplayFaces.HeroOfFragment(StackableData) : null;

    private bool Described() => ResultType switch
    {
        RewardResultType.Hero => HeroData is not null,
        RewardResultType.Stackable => StackableData is not null,
        RewardResultType.LordGear => LordGearData is not null,
        _ => GemData is not null,
    };
}
