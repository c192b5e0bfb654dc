namespace Varnis.Client.Records;

/// <summary>A document of the record cache: keyed by <see cref="Id"/>, stamped with the UTC time it was stored.</summary>
public interface IRecord
{
    long Id { get; set; }

    DateTime CacheUpdateTime { get; set; }
}
