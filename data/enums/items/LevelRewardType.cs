/*
 * Tells whether a level reward follows castle or lord level.
 */
namespace Varnis.Data;

public enum LevelRewardType
{
    None = 0,
    Castle = 1,
    Lord = 2,
}
