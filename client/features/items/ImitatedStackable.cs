using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>An item made up by the client to show a quantity of a row through the item's own faces; no manager holds it.</summary>
public sealed class ImitatedStackable : Stackable
{
    private ImitatedStackable(StackableData? data, long dataKey, long quantity)
        : base(data, new StackableDataRecord { InstanceId = InstanceIdGenerator.NewId, Key = dataKey, Quantity = quantity, UserInstanceId = My.UserInstanceId }, Log.Instance)
    {
    }

    /// <summary>An item of that row; a key without a row makes an item without one (reported), whose texts are empty.</summary>
    public static ImitatedStackable CreateFrom(long dataKey, long quantity) => new(ItemTables.Stackable(dataKey), dataKey, quantity);

    public static ImitatedStackable CreateFrom(StackableData data, long quantity) => new(data, data.Key, quantity);

    public static ImitatedStackable CreateFrom(Stackable stackable) => new(stackable.Data, stackable.Record.Key, stackable.Quantity);
}
