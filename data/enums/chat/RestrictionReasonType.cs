/*
 * Gives the reason for a restriction, with None as the default.
 */
namespace Varnis.Data;

public enum RestrictionReasonType
{
    None = 0,
    Abuse = 1,
    SlangWords = 2,
}
