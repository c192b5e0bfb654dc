/*
 * Names construction actions, with None as the default for no action.
 */
namespace Varnis.Data;

public enum ConstructionActionType
{
    None = 0,
    Build = 1,
    LevelUp = 2,
    TearDown = 3,
}
