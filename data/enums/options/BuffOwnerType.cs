/*
 * Names who owns a buff; an unset value reads as Alliance.
 */
namespace Varnis.Data;

public enum BuffOwnerType
{
    Alliance = 0,
    Building = 1,
    Kingdom = 2,
    Lord = 3,
}
