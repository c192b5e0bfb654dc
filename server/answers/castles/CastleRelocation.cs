using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Moves the sample player's castle to another anchor tile. Its four tiles must lie on the map, outside the palace
/// zone, on placeable ground, and be free of every other object and of marches holding a tile; the castle stays
/// while a march of the player is out, since the march comes home to the tile it left from.
/// </summary>
internal static class CastleRelocation
{
    public const long MoveItemKey = ItemKey.Stackable.CastleMigration;
    private const long GoldKey = 10000;
    private const int RandomTries = 4000;

    /// <summary>Why the castle may not move to <paramref name="anchor"/> now; null when it may.</summary>
    public static string? Refusal(AnswerContext context, Hex anchor) =>
        PlaceRefusal(context, anchor)
        ?? (context.World.Marches.All.Any(m => m.OwnerUserInstanceId == context.Player.UserId) ? RefusalCodes.WrongMarchState : null);

    /// <summary>Why the castle may not stand at <paramref name="anchor"/>; null when it may.</summary>
    public static string? PlaceRefusal(AnswerContext context, Hex anchor)
    {
        var footprint = anchor.GetMediumSizeHices().ToArray();
        if (footprint.Any(tile => !MapBounds.IsOnMap(tile) || MapBounds.IsPalaceZone(tile) || !TerrainImage.Kingdom.IsPlaceable(tile)))
        {
            return RefusalCodes.TileOutOfRange;
        }
        if (MapCover.Covered(context, footprint, context.World.Map.Find(MapFamilies.Castle, context.Player.CastleId)))
        {
            return RefusalCodes.OccupiedTile;
        }
        return null;
    }

    /// <summary>Moves the castle with one held move item of <paramref name="effect"/> to <paramref name="anchor"/>.</summary>
    public static Packet WithItem(AnswerContext context, long itemInstanceId, StackableEffecType effect, Hex anchor)
    {
        if (ItemUse.Check(context, itemInstanceId, 1, effect, out var item, out _) is { } refused)
        {
            return refused;
        }
        if (Refusal(context, anchor) is { } code)
        {
            return AnswerContext.Refusal(code);
        }
        var used = ItemUse.AddItem(context, item.Key, -1);
        var reply = Move(context, anchor);
        reply.StackableDataRecords = [used.Record];
        return reply;
    }

    /// <summary>Moves the castle to <paramref name="anchor"/> for the gold shop's price of the move item.</summary>
    public static Packet ForGold(AnswerContext context, Hex anchor)
    {
        var price = SampleTables.ShopPrice(MoveItemKey);
        if (price <= 0)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (Refusal(context, anchor) is { } code)
        {
            return AnswerContext.Refusal(code);
        }
        if (context.Player.PointHoldings.QuantityOf(GoldKey) < price)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }
        var paid = ItemUse.AddPoint(context, GoldKey, -price);
        var reply = Move(context, anchor);
        reply.PointDataRecords = [paid.Record];
        return reply;
    }

    /// <summary>A free anchor chosen by the world's dice; none when the tries found no place.</summary>
    public static Hex? RandomPlace(AnswerContext context)
    {
        for (var attempt = 0; attempt < RandomTries; attempt++)
        {
            var anchor = new Hex(2 + context.World.Dice.Next(MapBounds.Size - 2), 1 + context.World.Dice.Next(MapBounds.Size - 2));
            if (anchor != context.Player.CastleTile && PlaceRefusal(context, anchor) is null)
            {
                return anchor;
            }
        }
        return null;
    }

    /// <summary>
    /// Puts the castle back on the map after it was driven off: at the tile it stood on while that is free, else at a
    /// free tile the world picks. A castle on the map stays where it stands.
    /// </summary>
    public static MyGameDataReply PutBack(AnswerContext context)
    {
        var castle = context.Player.CastleState;
        var tile = castle.Tile;
        if (castle.MapOut != MapOutReason.__None)
        {
            castle.MapOut = MapOutReason.__None;
            tile = PlaceRefusal(context, tile) is null ? tile : RandomPlace(context) ?? tile;
        }
        return Move(context, tile);
    }

    private static MyGameDataReply Move(AnswerContext context, Hex anchor)
    {
        context.Player.CastleState.Tile = anchor;
        context.World.Map.Replace(new SampleCastleSite(context.Player));
        var castle = context.Player.Castle();
        var user = context.Player.User();
        context.Changed(castle, castle.InstanceId);
        context.Changed(user, user.InstanceId);
        return new MyGameDataReply { CastleDataRecords = [castle], UserDataRecords = [user] };
    }
}
