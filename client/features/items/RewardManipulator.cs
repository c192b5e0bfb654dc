/*
 * Turns one reward table row into the texts, paths and effects a window displays. The row's type,
 * exposed as Kind, decides which table RewardId belongs to, and the display properties branch on
 * it before reading the matching row. Rows are looked up again at each ask, so nothing is cached
 * here. Formatting shared with other reward displays is left to DisplayFaces and TablePath. Kinds
 * without a picture, title or frame give an empty string, whereas ReceivingEffectType throws for a
 * kind it does not list.
 */
using Varnis.Data;

namespace Varnis.Client;

/// <summary>One row of the reward table, times a module quantity, shown with an icon, a title, a rarity frame and a value.</summary>
public sealed class RewardManipulator
{
    public RewardManipulator(RewardRandomData data, int moduleQuantity)
    {
        Data = data;
        ModuleQuantity = moduleQuantity;
    }

    public RewardRandomData Data { get; }

    public int ModuleQuantity { get; }

    public RewardRandomType Kind => Data.Type;

    /// <summary>
    /// RewardId is a key only within the table that Kind names. Check Kind before using this or the
    /// lookups below, since the same number could match an unrelated row elsewhere.
    /// </summary>
    public UnitData? HeroData => ItemTables.Unit(Data.RewardId);

    public StackableData? StackableData => ItemTables.Stackable(Data.RewardId);

    public PointData? PointData => ItemTables.Point(Data.RewardId);

    public GemData? GemData => ItemTables.Gem(Data.RewardId);

    public LordGearData? LordGearData => ItemTables.LordGear(Data.RewardId);

    public TroopData? TroopData => ItemTables.Troop(Data.RewardId);

    /// <summary>
    /// A row quantity of 50 with a module quantity of 3 gives 150. The product is an int, so it has
    /// to stay within that range.
    /// </summary>
    public int Quantity => Data.Quantity * ModuleQuantity;

    /// <summary>
    /// A kind not listed gives an empty path without a report, unlike RewardFace.IconPath, which
    /// reports it.
    /// </summary>
    public string IconPath => Kind switch
    {
        RewardRandomType.Hero => DisplayFaces.HeroThumbnail(HeroData),
        RewardRandomType.Stackable => TablePath.Confine(StackableData?.IconPath),
        RewardRandomType.Point => DisplayFaces.PointIcon(PointData),
        RewardRandomType.Gem => TablePath.Confine(GemData?.IconPath),
        RewardRandomType.LordGear => TablePath.Confine(LordGearData?.IconPath),
        RewardRandomType.Troop => DisplayFaces.TroopThumbnail(TroopData),
        _ => string.Empty,
    };

    /// <summary>
    /// A stackable hands its whole row to ItemName, while the other kinds pass only their name key,
    /// which is null when the row is missing.
    /// </summary>
    public string Title => Kind switch
    {
        RewardRandomType.Hero => DisplayFaces.Text(HeroData?.DisplayName),
        RewardRandomType.Stackable => DisplayFaces.ItemName(StackableData),
        RewardRandomType.Point => DisplayFaces.Text(PointData?.DisplayName),
        RewardRandomType.Gem => DisplayFaces.Text(GemData?.Str_name),
        RewardRandomType.LordGear => DisplayFaces.Text(LordGearData?.DisplayName),
        RewardRandomType.Troop => DisplayFaces.Text(TroopData?.DisplayName),
        _ => string.Empty,
    };

    /// <summary>
    /// A missing row gives no frame instead of falling back to the common rarity as
    /// RewardFace.Rarity does. Points and troops have no frame here.
    /// </summary>
    public string SlotBackImagePath => Kind switch
    {
        RewardRandomType.Hero => HeroData is { } hero ? DisplayFaces.Frame(hero.Rarity) : string.Empty,
        RewardRandomType.Stackable => StackableData is { } item ? DisplayFaces.Frame(item.Rarity) : string.Empty,
        RewardRandomType.Gem => GemData is { } gem ? DisplayFaces.Frame(gem.Rarity) : string.Empty,
        RewardRandomType.LordGear => LordGearData is { } gear ? DisplayFaces.Frame(gear.Rarity) : string.Empty,
        _ => string.Empty,
    };

    public string ParticleMaterialPath => Kind == RewardRandomType.Point ? TablePath.ParticleMaterialOf(PointData?.IconPath) : string.Empty;

    /// <summary>The effect a received reward of this row plays; kinds and point types without one fail.</summary>
    public ReceivingEffectType ReceivingEffectType => Kind switch
    {
        RewardRandomType.Hero => ReceivingEffectType.Hero,
        RewardRandomType.Stackable => ReceivingEffectType.Box,
        RewardRandomType.Point => PointEffect(),
        RewardRandomType.Gem => ReceivingEffectType.Gem,
        RewardRandomType.LordGear => ReceivingEffectType.LordGear,
        RewardRandomType.Troop => ReceivingEffectType.Power,
        _ => throw new NotImplementedException("No receiving effect for the reward kind " + Kind),
    };

    public string TooptipDescription
    {
        get
        {
            if (Kind == RewardRandomType.Stackable)
            {
                return StackableData?.TooptipDescription ?? string.Empty;
            }

            // Compares the enum's numeric values: kinds above UserTitle are reported, while the
            // others up to it quietly get an empty text. Reordering or inserting enum members
            // therefore changes which kinds are reported.
            if (Kind > RewardRandomType.UserTitle)
            {
                DisplayFaces.Unhandled(Kind);
            }

            return string.Empty;
        }
    }

    /// <summary>
    /// The row is passed as a function, so this property does no table lookup itself; one happens
    /// only if DisplayFaces calls it.
    /// </summary>
    public string ValueText => DisplayFaces.ValueText(Kind == RewardRandomType.Stackable, () => StackableData, Kind);

    /// <summary>
    /// Takes the same inputs as ValueText, so keep the two in step when changing which kinds carry
    /// a value.
    /// </summary>
    public bool ValueVisible => DisplayFaces.ValueVisible(Kind == RewardRandomType.Stackable, () => StackableData, Kind);

    /// <summary>The icon rule of a point row: a resource's own icon, any other point's row picture.</summary>
    public static string UpdatePointData(PointData data) => DisplayFaces.PointIcon(data);

    /// <summary>The effect rule of a point row: experience for a daily point, the resource's effect for a resource.</summary>
    public static ReceivingEffectType UpdateResourceTypePoint(PointData data) => data.Type switch
    {
        PointType.DailyPoint => ReceivingEffectType.Exp,
        PointType.Resource => data.ResourceType switch
        {
            ResourceType.Wood => ReceivingEffectType.ResourceWood,
            ResourceType.Iron => ReceivingEffectType.ResourceIron,
            ResourceType.Stone => ReceivingEffectType.ResourceStone,
            _ => ReceivingEffectType.ResourceFood,
        },
        _ => throw new NotImplementedException("No receiving effect for the point type " + data.Type),
    };

    // A point row that is missing plays the box effect instead of failing the window.
    private ReceivingEffectType PointEffect() => PointData is { } point ? UpdateResourceTypePoint(point) : ReceivingEffectType.Box;
}
