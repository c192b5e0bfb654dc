/*
 * Kinds of document an ObjectView can hold; an unset Type reads as HeroSquad, the zero value.
 */
namespace Varnis.Shared.Documents;

public enum DocumentType
{
    HeroSquad = 0,
}
