using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Row look-ups of the item models and their adapters. A row that a key does not find is reported once per look-up
/// with "NOT EXIST : " and the table and key, and comes back as none, so a stale key never stops a window.
/// </summary>
internal static class ItemTables
{
    // Every held item asks at each item shop opening.
    private static readonly FirstRowIndex<ShopData> ShopsByGoods = new(static shop => shop.GoodsDataKey);

    public static ClientDataCaches Caches => DataManager.Required.DataCaches;

    public static StackableData? Stackable(long key) => Find(Caches.Stackable, key, nameof(StackableData));

    public static PremiumStackableData? PremiumStackable(long key) => Find(Caches.PremiumStackable, key, nameof(PremiumStackableData));

    public static PointData? Point(long key) => Find(Caches.Point, key, nameof(PointData));

    public static UnitData? Unit(long key) => Find(Caches.Unit, key, nameof(UnitData));

    public static GemData? Gem(long key) => Find(Caches.Gem, key, nameof(GemData));

    public static LordGearData? LordGear(long key) => Find(Caches.LordGear, key, nameof(LordGearData));

    public static TroopData? Troop(long key) => Find(Caches.Troop, key, nameof(TroopData));

    /// <summary>The first hero row, in table order, whose piece item is <paramref name="pieceKey"/>; none, reported, when no hero has it.</summary>
    public static UnitData? HeroOfPiece(long pieceKey)
    {
        var hero = Caches.Unit.Values.FirstOrDefault(unit => unit.NeedPointKey == pieceKey);
        if (hero is null)
        {
            NotExist("hero of piece " + pieceKey);
        }

        return hero;
    }

    /// <summary>The first shop row, in table order, that sells the item; none when no shop sells it.</summary>
    public static ShopData? ShopOf(long goodsKey) => ShopsByGoods.Find(Caches.Shop, goodsKey);

    public static void NotExist(string name) => Log.Warning("NOT EXIST : {0}", name);

    private static T? Find<T>(DataCache<T>? cache, long key, string table)
        where T : BaseData
    {
        var row = cache?.Find(key);
        if (row is null)
        {
            NotExist(table + " " + key);
        }

        return row;
    }
}
