/*
 * Kinds of document a FieldObjectView can hold; an unset Type reads as Castle, the zero value.
 */
namespace Varnis.Shared.Documents;

public enum IndexedDocumentType
{
    Castle = 0,
    Monster = 1,
    Treasure = 2,
    Stronghold = 3,
}
