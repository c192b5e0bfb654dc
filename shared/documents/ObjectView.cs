/*
 * Identifies a document by key, id and DocumentType, whose 0 is HeroSquad, where
 * IndexedDocumentType's 0 is Castle.
 */
namespace Varnis.Shared.Documents;

public sealed class ObjectView
{
    public long DataKey { get; set; }
    public Guid Id { get; set; }
    public DocumentType Type { get; set; }
}
