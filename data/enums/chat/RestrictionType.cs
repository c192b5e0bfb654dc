/*
 * Tells whether access or chat is restricted; None is the default.
 */
namespace Varnis.Data;

public enum RestrictionType
{
    None = 0,
    Access = 1,
    Chat = 2,
}
