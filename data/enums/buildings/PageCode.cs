/*
 * Selects the inventory or armory page; Inventory is the default.
 */
namespace Varnis.Data;

public enum PageCode
{
    Inventory = 0,
    Armory = 1,
}
