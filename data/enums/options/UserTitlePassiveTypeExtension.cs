/*
 * Interprets a title passive's text value, whose meaning depends on the passive type. Each public
 * method accepts one type and passes the text to the shared strict parser.
 */
namespace Varnis.Data;

public static class UserTitlePassiveTypeExtension
{
    /// <summary>
    /// The type is checked before the text, so a ResourceByCastleShield passive throws
    /// NotImplementedException whatever the value.
    /// </summary>
    public static OptionType ToOptionType(this UserTitlePassiveType userTitlePassiveType, string value) =>
        userTitlePassiveType == UserTitlePassiveType.Option
            ? ParseMemberName<OptionType>(value)
            : throw new NotImplementedException($"A {userTitlePassiveType} passive names no ability.");

    /// <summary>
    /// With ResourceByCastleShield, "Wood" gives ResourceType.Wood.
    /// </summary>
    public static ResourceType ToResourceType(this UserTitlePassiveType userTitlePassiveType, string value) =>
        userTitlePassiveType == UserTitlePassiveType.ResourceByCastleShield
            ? ParseMemberName<ResourceType>(value)
            : throw new NotImplementedException($"A {userTitlePassiveType} passive names no resource.");

    // Only a declared member name counts: a number or a list of names in the table is a data error.
    private static T ParseMemberName<T>(string value) where T : struct, Enum
    {
        // Raises ArgumentNullException under the name value before the lookup.
        ArgumentNullException.ThrowIfNull(value);
        // Given a string, IsDefined wants an exact, case-sensitive name, so "wood", "2" and "Food,
        // Wood" all fail here.
        if (!Enum.IsDefined(typeof(T), value))
            throw new FormatException($"\"{value}\" is not a member of {typeof(T).Name}.");
        // Parse alone would also accept "2" or "Food, Wood", so it must stay after the check.
        return Enum.Parse<T>(value);
    }
}
