using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>A balance made up by the client to show an amount through the point's own faces; no manager holds it.</summary>
public sealed class ImitatedPoint : Point
{
    private ImitatedPoint(long dataKey, long quantity)
        : base(new PointDataRecord { InstanceId = InstanceIdGenerator.NewId, Key = dataKey, Quantity = quantity, UserInstanceId = My.UserInstanceId }, Log.Instance)
    {
    }

    /// <summary>A balance of that row; a key without a row still makes one, whose row reads as none (reported).</summary>
    public static ImitatedPoint CreateFrom(long dataKey, long quantity) => new(dataKey, quantity);

    public static ImitatedPoint CreateFrom(PointData data, long quantity) => new(data.Key, quantity);

    public static ImitatedPoint CreateFrom(Point point) => new(point.Record.Key, point.Quantity);
}
