namespace Varnis.Shared.Documents;

public sealed class FieldObjectView
{
    public long DataKey { get; set; }
    public Guid Id { get; set; }
    public long InstanceId { get; set; }
    // In the packed index form of a tile.
    public int TileIndex { get; set; }
    public IndexedDocumentType Type { get; set; }
}
