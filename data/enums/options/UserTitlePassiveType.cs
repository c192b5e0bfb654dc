/*
 * Names title passive kinds; UserTitlePassiveTypeExtension reads their text value accordingly.
 */
namespace Varnis.Data;

public enum UserTitlePassiveType
{
    Option = 0,
    ResourceByCastleShield = 1,
}
