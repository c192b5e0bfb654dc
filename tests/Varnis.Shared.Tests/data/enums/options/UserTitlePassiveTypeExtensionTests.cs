/*
 * Checks how the text value of a user title passive is parsed into an enumeration member, where
 * the passive's kind decides which enumeration may be asked for. The wrong kind gives
 * NotImplementedException; the right kind with a bad text gives FormatException.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Enums;

public sealed class UserTitlePassiveTypeExtensionTests
{
    [Fact]
    public void AnOptionPassiveNamesItsAbility()
    {
        // The member is taken from the enumeration and turned into text, so the test holds for
        // whatever OptionType contains.
        var option = Enum.GetValues<OptionType>().Last();

        Assert.Equal(option, UserTitlePassiveType.Option.ToOptionType(option.ToString()));
    }

    [Fact]
    public void AShieldPassiveNamesItsResource()
    {
        Assert.Equal(ResourceType.Wood, UserTitlePassiveType.ResourceByCastleShield.ToResourceType("Wood"));
    }

    /// <summary>
    /// "Wood" is a valid resource and still fails for an Option passive, and "NoSuchName" gives the
    /// same exception, so the kind is judged ahead of the text.
    /// </summary>
    [Theory]
    [InlineData("Wood")]
    [InlineData("NoSuchName")]
    public void EachPassiveKindConvertsOnlyToItsOwnEnumeration(string value)
    {
        Assert.Throws<NotImplementedException>(() => UserTitlePassiveType.Option.ToResourceType(value));
        Assert.Throws<NotImplementedException>(() => UserTitlePassiveType.ResourceByCastleShield.ToOptionType(value));
    }

    /// <summary>
    /// Enum.Parse alone would accept "1" as a number and "Wood, Food" as a combination; both must
    /// fail here. "wood" shows that case counts.
    /// </summary>
    [Theory]
    [InlineData("NoSuchName")]
    [InlineData("wood")]
    [InlineData("1")]
    [InlineData("")]
    [InlineData("Wood, Food")]
    public void ATextThatNamesNoMemberIsAFormatError(string value)
    {
        Assert.Throws<FormatException>(() => UserTitlePassiveType.ResourceByCastleShield.ToResourceType(value));
    }
}
