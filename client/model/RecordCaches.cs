namespace Varnis.Client;

/// <summary>
/// The client's short-lived copies of merged records, kept in memory for the whole run. The store is
/// opened once, by <see cref="Initialize"/>; its documents and lookups come with the record managers.
/// </summary>
public sealed class RecordCaches
{
    private Dictionary<Type, Dictionary<long, object>>? _db;

    internal bool IsOpen => _db is not null;

    /// <summary>Opens an empty in-memory store, one collection per document type.</summary>
    public void Initialize() => _db = [];
}
