using Varnis.Data;

namespace Varnis.Client;

/// <summary>The local player's resource points, each looked up afresh; none when the player holds no such point.</summary>
public sealed class MyResources
{
    internal MyResources()
    {
    }

    public Point? Gold => Of(ResourceType.Gold);

    public Point? Food => Of(ResourceType.Food);

    public Point? Wood => Of(ResourceType.Wood);

    public Point? Iron => Of(ResourceType.Iron);

    public Point? Stone => Of(ResourceType.Stone);

    private static Point? Of(ResourceType type)
    {
        var points = DataManager.Instance?.DataCaches.Point;
        return points is null ? null : My.Points.FirstOrDefault(point => points.Find(point.Record.Key)?.ResourceType == type);
    }
}
