/*
 * Separates normal from premium alliance boxes; Normal is the default.
 */
namespace Varnis.Data;

public enum AllianceBoxType
{
    Normal = 0,
    Premium = 1,
}
