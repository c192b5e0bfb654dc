using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// What a reward shows wherever it is listed (a received result, a shop product's content): its kind's row in the
/// tables, its icon, rarity, value and the hero it is a piece of. Each lister says where the kind and the keys come
/// from; the rows are looked up at each ask, so a lister's changed record shows as it is.
/// </summary>
public abstract class RewardFace
{
    /// <summary>The reward's kind.</summary>
    protected abstract RewardResultType ShownKind { get; }

    /// <summary>The key of the reward's row in its kind's table.</summary>
    protected abstract long RowKey { get; }

    /// <summary>The key of a premium item's row.</summary>
    protected abstract long PremiumKey { get; }

    /// <summary>Whether a troop is shown with its own icon; a lister that has none reports the kind as unhandled.</summary>
    protected abstract bool ShowsTroopIcon { get; }

    public UnitData? HeroData => ItemTables.Unit(RowKey);

    public StackableData? StackableData => ItemTables.Stackable(RowKey);

    public PremiumStackableData? PremiumStackableData => ItemTables.PremiumStackable(PremiumKey);

    public PointData? PointData => ItemTables.Point(RowKey);

    public GemData? GemData => ItemTables.Gem(RowKey);

    public LordGearData? LordGearData => ItemTables.LordGear(RowKey);

    public TroopData? TroopData => ItemTables.Troop(RowKey);

    public string IconPath
    {
        get
        {
            switch (ShownKind)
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
                case RewardResultType.Troop when ShowsTroopIcon:
                    return DisplayFaces.TroopThumbnail(TroopData);
                default:
                    DisplayFaces.Unhandled(ShownKind);
                    return string.Empty;
            }
        }
    }

    public RarityType Rarity => ShownKind switch
    {
        RewardResultType.Hero => HeroData?.Rarity ?? RarityType.Common,
        RewardResultType.PremiumStackable => PremiumStackableData?.Rarity ?? RarityType.Common,
        RewardResultType.Stackable => StackableData?.Rarity ?? RarityType.Common,
        RewardResultType.LordGear => LordGearData?.Rarity ?? RarityType.Common,
        RewardResultType.Gem => GemData?.Rarity ?? RarityType.Common,
        _ => RarityType.Common,
    };

    public string ParticleMaterialPath => ShownKind == RewardResultType.Point ? TablePath.ParticleMaterialOf(PointData?.IconPath) : string.Empty;

    public string ValueText => DisplayFaces.ValueText(ShownKind == RewardResultType.Stackable, () => StackableData, ShownKind);

    public bool ValueVisible => DisplayFaces.ValueVisible(ShownKind == RewardResultType.Stackable, () => StackableData, ShownKind);

    public bool HeroFragment => ShownKind == RewardResultType.Stackable && StackableData is { Type: StackableEffecType.Fragment };

    /// <summary>The hero the item is a piece of; none, reported, when no hero has it.</summary>
    public UnitData? HeroDataFromFragment => ShownKind == RewardResultType.Stackable ? DisplayFaces.HeroOfFragment(StackableData) : null;
}
