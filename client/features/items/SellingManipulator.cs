/*
 * Presents one SellingData row through RewardFace: the overrides hand the base class the row's
 * kind and keys, and the texts and frame here switch on that same kind to read the matching table
 * row, such as HeroData or GemData. Nothing is stored besides the row, so each read works its
 * answer out again.
 */
using Varnis.Data;

namespace Varnis.Client;

/// <summary>One content row of a shop product, shown with an icon, a title, a rarity frame and a value.</summary>
public sealed class SellingManipulator(SellingData data) : RewardFace
{
    public SellingData Data { get; } = data;

    public RewardResultType Kind => Data.Type;

    protected override RewardResultType ShownKind => Kind;

    protected override long RowKey => Data.RewardId;

    /// <summary>A premium content names its premium row by the content row's own key.</summary>
    protected override long PremiumKey => Data.Key;

    protected override bool ShowsTroopIcon => false;

    public int Quantity => Data.Quantity;

    /// <summary>
    /// A content row holds no earlier count to subtract, so the whole quantity is the change: a row
    /// of 5 gives 5.
    /// </summary>
    public int DeltaCount => Data.Quantity;

    /// <summary>
    /// Premium items and troops fall to the empty default, so a premium item's name comes only from
    /// DisplayName.
    /// </summary>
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
                    // Rarity is read from the hero's own row, so without that row no frame can be
                    // chosen and the path stays empty; the next three cases follow the same rule.
                    return HeroData is { } hero ? DisplayFaces.Frame(hero.Rarity) : string.Empty;
                case RewardResultType.Stackable:
                    return StackableData is { } item ? DisplayFaces.Frame(item.Rarity) : string.Empty;
                case RewardResultType.LordGear:
                    return LordGearData is { } gear ? DisplayFaces.Frame(gear.Rarity) : string.Empty;
                case RewardResultType.Gem:
                    return GemData is { } gem ? DisplayFaces.Frame(gem.Rarity) : string.Empty;
                // Points, premium items and troops end here, reported through Unhandled before the
                // empty path is returned.
                default:
                    DisplayFaces.Unhandled(Kind);
                    return string.Empty;
            }
        }
    }

    /// <summary>
    /// Gems and troops give DisplayFaces.Undefined rather than an empty key, so testing for
    /// emptiness alone does not catch them.
    /// </summary>
    public string TooltipDescriptionKey => Kind switch
    {
        RewardResultType.Hero or RewardResultType.Point or RewardResultType.LordGear => string.Empty,
        RewardResultType.PremiumStackable => PremiumStackableData?.TooptipDescription ?? string.Empty,
        RewardResultType.Stackable => StackableData?.TooptipDescription ?? string.Empty,
        _ => DisplayFaces.Undefined,
    };
}
