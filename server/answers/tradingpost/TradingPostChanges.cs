using Varnis.Data;

namespace Varnis.StandInServer.Answers;

/// <summary>What the trading post answers share: the point key of a price's resource, and noting the post as changed.</summary>
internal static class TradingPostChanges
{
    /// <summary>The point key of the resource a price is named in; none for any other name.</summary>
    public static long? PointKeyOf(string? typeName) =>
        Enum.TryParse<ResourceType>(typeName, ignoreCase: true, out var type)
            ? type switch
            {
                ResourceType.Gold => ItemKey.Point.Gold,
                ResourceType.Food => ItemKey.Point.Food,
                ResourceType.Wood => ItemKey.Point.Wood,
                ResourceType.Iron => ItemKey.Point.Iron,
                ResourceType.Stone => ItemKey.Point.Stone,
                _ => null,
            }
            : null;

    public static void Note(AnswerContext context)
    {
        var record = context.Player.TradingPostState.Record(context.Player.UserId, context.UtcNow);
        context.Changed(record, record.InstanceId);
    }
}
