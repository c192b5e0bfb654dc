/*
 * Tells whether goods are a stackable item or a module.
 */
namespace Varnis.Data;

public enum GoodsType
{
    Stackable = 0,
    Module = 1,
}
