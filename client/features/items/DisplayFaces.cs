using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The faces the display adapters share for each kind of described row: pictures confined to the resource root,
/// names, rarity frames and the warning for a kind an adapter does not describe.
/// </summary>
internal static class DisplayFaces
{
    public const string NoTitle = "NO_TITLE";
    public const string Undefined = "UNDEFINED";

    // A kind that a face has no value for (a resource has no rarity frame) is a note for the developer, not a fault.
    public static void Unhandled(Enum kind) => Log.WriteDebug("추가 작업이 필요한뎁쇼 : {0}", kind);

    public static string Text(string? key) => string.IsNullOrEmpty(key) ? string.Empty : LocaleStringSystem.Text(key);

    public static string Frame(RarityType rarity) => UiHelper.GetItemBackgroundImageName(rarity);

    /// <summary>
    /// The frame a reward row draws: the reward's own, or the common frame for a kind that has none (a resource), so
    /// that a reused row never keeps the frame of the reward it showed before.
    /// </summary>
    public static string FrameOrCommon(string? slotBackImagePath) =>
        string.IsNullOrEmpty(slotBackImagePath) ? Frame(RarityType.Common) : slotBackImagePath;

    public static string HeroThumbnail(UnitData? hero) =>
        hero is null ? string.Empty : TablePath.Confine(HeroPathData.GetHeroThumnailImage_Small(hero.ResourceKey));

    public static string TroopThumbnail(TroopData? troop) =>
        troop is null ? string.Empty : TroopPathData.GetThumbnailPath(troop.TroopCategory, troop.Tier, TroopGroupType.User);

    public static string TroopFrame(TroopData? troop) => troop is null ? string.Empty : TroopPathData.GetFramePath(troop.Tier);

    /// <summary>A resource's own icon; any other point (VIP, alliance points, hero coins) shows the picture of its row.</summary>
    public static string PointIcon(PointData? point) =>
        point is null ? string.Empty : point.Type == PointType.Resource ? ResourcePathData.ResourceTypeIcon(point.ResourceType) : TablePath.Confine(point.IconPath);

    public static string ItemName(StackableData? item) => item is null ? string.Empty : StackableDataStringConverter.Convert(item.DisplayName, item);

    /// <summary>The value figure: only an item has one; any other kind is warned of and shows none.</summary>
    public static string ValueText(bool isItem, Func<StackableData?> item, Enum kind)
    {
        if (isItem)
        {
            return StackableDataStringConverter.ConvertValueToString(item());
        }

        Unhandled(kind);
        return string.Empty;
    }

    public static bool ValueVisible(bool isItem, Func<StackableData?> item, Enum kind)
    {
        if (isItem)
        {
            return item() is { } row && row.ValueDisplayFormat != ValueDisplayFormat.Hide;
        }

        Unhandled(kind);
        return false;
    }

    /// <summary>The hero an item row is a piece of; none, reported, when no hero has it.</summary>
    public static UnitData? HeroOfFragment(StackableData? item) => item is null ? null : ItemTables.HeroOfPiece(item.Key);

    public static ReceivingEffectType ResultEffectOf(PointData? point, Enum kind)
    {
        switch (point?.ResourceType)
        {
            case ResourceType.Food:
                return ReceivingEffectType.ResourceFood;
            case ResourceType.Wood:
                return ReceivingEffectType.ResourceWood;
            case ResourceType.Iron:
                return ReceivingEffectType.ResourceIron;
            case ResourceType.Stone:
                return ReceivingEffectType.ResourceStone;
            default:
                Unhandled(kind);
                return ReceivingEffectType.Box;
        }
    }
}
