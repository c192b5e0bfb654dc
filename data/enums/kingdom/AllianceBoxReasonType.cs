/*
 * Gives the reason for an alliance box: a stronghold, or None by default.
 */
namespace Varnis.Data;

public enum AllianceBoxReasonType
{
    None = 0,
    Stronghold = 1,
}
