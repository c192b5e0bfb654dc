/*
 * Names action point kinds; LordAp is its single member.
 */
namespace Varnis.Data;

public enum ActionPointType
{
    LordAp = 0,
}
