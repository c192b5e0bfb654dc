/*
 * Names secret operations: monster or rescue, with None as the default.
 */
namespace Varnis.Data;

public enum SecretOperationType
{
    None = 0,
    Monster = 1,
    Rescue = 2,
}
