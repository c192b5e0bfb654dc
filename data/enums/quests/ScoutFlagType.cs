/*
 * Grades scouting detail in consecutive numbers, not bits: Abstract | Level would give 3, which is
 * ResourceOnly.
 */
namespace Varnis.Data;

public enum ScoutFlagType
{
    None = 0,
    Abstract = 1,
    Level = 2,
    ResourceOnly = 3,
    Precise = 4,
}
