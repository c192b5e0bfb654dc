using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>A named title: a title record read against the named rows rather than the title rows.</summary>
public sealed class Named : RecordObject<Named, UserTitleDataRecord>
{
    public Named(UserTitleDataRecord record, NamedData? data, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        Data = data;
    }

    /// <summary>Raised when the manager drops the title.</summary>
    public event Action<Named>? OnDispose;

    /// <summary>The named row of the record's key; none when the table lacks it.</summary>
    public NamedData? Data { get; }

    /// <summary>The first shop row that sells the named row's key; none without a row.</summary>
    public ShopData? ShopData =>
        Data is { } data ? DataManager.Required.DataCaches.Shop.Values.FirstOrDefault(row => row.GoodsDataKey == data.Key) : null;

    public void Dispose() => OnDispose?.Invoke(this);
}
