/*
 * Names initial item kinds: a stackable item by default, or a user title.
 */
namespace Varnis.Data;

public enum InitialItemType
{
    Stackable = 0,
    UserTitle = 1,
}
