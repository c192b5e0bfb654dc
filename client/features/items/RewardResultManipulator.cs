using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>One received result of a reward, shown with an icon, a title, a rarity frame, a value and how many arrived.</summary>
public sealed class RewardResultManipulator(RewardResult result) : RewardFace
{
    public RewardResult RewardResult { get; } = result;

    public RewardResultType ResultType => RewardResult.Type;

    protected override RewardResultType ShownKind => ResultType;

    protected override long RowKey => RewardResult.DataKey;

    protected override long PremiumKey => RewardResult.DataKey;

    protected override bool ShowsTroopIcon => true;

    /// <summary>How many arrived: the count after less the count before, as 32-bit numbers.</summary>
    public int DeltaCount => (int)RewardResult.Quantity - (int)RewardResult.PreviousQuantity;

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

    private bool Described() => ResultType switch
    {
        RewardResultType.Hero => HeroData is not null,
        RewardResultType.Stackable => StackableData is not null,
        RewardResultType.LordGear => LordGearData is not null,
        _ => GemData is not null,
    };
}
