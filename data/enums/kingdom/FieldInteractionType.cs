/*
 * Names field interactions; an unset value reads as BuildOnly.
 */
namespace Varnis.Data;

public enum FieldInteractionType
{
    BuildOnly = 0,
    Gathering = 1,
    Stationary = 2,
}
