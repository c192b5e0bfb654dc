/*
 * Names rotation modes in the nested ClientData namespace, which code in Varnis.Data must import
 * explicitly.
 */
namespace Varnis.Data.ClientData;

public enum RotationType
{
    Assign = 0,
    Hex = 1,
    Random = 2,
}
