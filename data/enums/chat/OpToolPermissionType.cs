/*
 * Names operator permissions as plain numbers, not bits: All is 1 and does not contain View.
 */
namespace Varnis.Data;

public enum OpToolPermissionType
{
    None = 0,
    All = 1,
    View = 2,
}
