/*
 * Tells two kinds of reference apart; an unset value reads as MainQuest.
 */
namespace Varnis.Data;

public enum RefType
{
    MainQuest = 0,
    Contents = 1,
}
