/*
 * Names the required quest type; Normal is its single member.
 */
namespace Varnis.Data;

public enum RequiredQuestType
{
    Normal = 0,
}
