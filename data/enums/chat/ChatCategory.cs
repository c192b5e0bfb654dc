/*
 * Names chat categories; Kingdom is 0 here but 2 in ChatMessageGroupType, so do not cast.
 */
namespace Varnis.Data;

public enum ChatCategory
{
    Kingdom = 0,
    Alliance = 1,
    Instance = 2,
}
