using Varnis.Data;

namespace Varnis.Client;

/// <summary>One content row of a shop product, shown with an icon, a title, a rarity frame and a value.</summary>
public sealed class SellingManipulator(SellingData data)
{
    public SellingData Data { get; } = data;

    public RewardResultType Kind => Data.Type;

    public UnitData? HeroData => ItemTables.Unit(Data.RewardId);

    public StackableData? StackableData => ItemTables.Stackable(Data.RewardId);

    /// <summary>A premium content names its premium row by the content row's own key.</summary>
    public PremiumStackableData? PremiumStackableData => ItemTables.PremiumStackable(Data.Key);

    public PointData? PointData => ItemTables.Point(Data.RewardId);

    public GemData? GemData => ItemTables.Gem(Data.RewardId);

    public LordGearData? LordGearData => ItemTables.LordGear(Data.RewardId);

    public TroopData? TroopData => ItemTables.Troop(Data.RewardId);

    public int Quantity => Data.Quantity;

    public int DeltaCount => Data.Quantity;

    public string IconPath
    {
        get
        {
            switch (Kind)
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
                default:
                    DisplayFaces.Unhandled(Kind);
                    return string.Empty;
            }
        }
    }

    public string Title => Kind switch
    {
        RewardResultType.Hero => DisplayFaces.Text(HeroData?.DisplayName),
        RewardResultType.Point => DisplayFaces.Text(PointData?.DisplayName),
        RewardResultType.Stackable => DisplayFaces.ItemName(StackableData),
        RewardResultType.LordGear => DisplayFaces.Text(LordGearData?.DisplayName),
        RewardResultType.Gem => DisplayFaces.Text(GemData?.Str_name),
        _ => string.Empty,
    };

    /// <summary>The described row's name key (an item's finished name); "UNDEFINED" for gems and undescribed kinds.</summary>
    public string DisplayName => Kind switch
    {
        RewardResultType.Hero => HeroData?.DisplayName ?? string.Empty,
        RewardResultType.Point => PointData?.DisplayName ?? string.Empty,
        RewardResultType.PremiumStackable => PremiumStackableData?.DisplayName ?? string.Empty,
        RewardResultType.Stackable => DisplayFaces.ItemName(StackableData),
        RewardResultType.LordGear => LordGearData?.DisplayName ?? string.Empty,
        _ => DisplayFaces.Undefined,
    };

    public string SlotBackImagePath
    {
        get
        {
            switch (Kind)
            {
                case RewardResultType.Hero:
                    return HeroData is { } hero ? DisplayFaces.Frame(hero.Rarity) : string.Empty;
                case RewardResultType.Stackable:
                    return StackableData is { } item ? DisplayFaces.Frame(item.Rarity) : string.Empty;
                case RewardResultType.LordGear:
                    return LordGearData is { } gear ? DisplayFaces.Frame(gear.Rarity) : string.Empty;
                case RewardResultType.Gem:
                    return GemData is { } gem ? DisplayFaces.Frame(gem.Rarity) : string.Empty;
                default:
                    DisplayFaces.Unhandled(Kind);
                    return string.Empty;
            }
        }
    }

    public RarityType Rarity => Kind switch
    {
        RewardResultType.Hero => HeroData?.Rarity ?? RarityType.Common,
        RewardResultType.PremiumStackable => PremiumStackableData?.Rarity ?? RarityType.Common,
        RewardResultType.Stackable => StackableData?.Rarity ?? RarityType.Common,
        RewardResultType.LordGear => LordGearData?.Rarity ?? RarityType.Common,
        RewardResultType.Gem => GemData?.Rarity ?? RarityType.Common,
        _ => RarityType.Common,
    };

    public string TooltipDescriptionKey => Kind switch
    {
        RewardResultType.Hero or RewardResultType.Point or RewardResultType.LordGear => string.Empty,
        RewardResultType.PremiumStackable => PremiumStackableData?.TooptipDescription ?? string.Empty,
        RewardResultType.Stackable => StackableData?.TooptipDescription ?? string.Empty,
        _ => DisplayFaces.Undefined,
    };

    public string ParticleMaterialPath => Kind == RewardResultType.Point ? TablePath.ParticleMaterialOf(PointData?.IconPath) : string.Empty;

    public string ValueText => DisplayFaces.ValueText(Kind == RewardResultType.Stackable, () => StackableData, Kind);

    public bool ValueVisible => DisplayFaces.ValueVisible(Kind == RewardResultType.Stackable, () => StackableData, Kind);

    public bool HeroFragment => Kind == RewardResultType.Stackable && StackableData is { Type: StackableEffecType.Fragment };

    public UnitData? HeroDataFromFragment => Kind == RewardResultType.Stackable ? DisplayFaces.HeroOfFragment(StackableData) : null;
}
