namespace Varnis.Shared.Tests.Rules;

public sealed class AllianceNameRulesTests
{
    // The spacing is judged on the name as it is kept: an invisible mark beside a space goes, and the space stays.
    [Theory]
    [InlineData("Wardens", false)]
    [InlineData("Old Wardens", false)]
    [InlineData("Old  Wardens", true)]
    [InlineData(" Wardens", true)]
    [InlineData("Wardens ", true)]
    [InlineData("Old \u200B Wardens", true)]
    [InlineData("Old \u2060\u200B Wardens", true)]
    [InlineData("\u200B Wardens", true)]
    [InlineData("Wardens \u200B", true)]
    [InlineData("Old\u200B Wardens", false)]
    [InlineData("\u200BWardens\u200B", false)]
    public void The_spacing_of_a_name_is_judged_on_its_cleaned_form(string name, bool bad) =>
        Assert.Equal((bad, !bad), (AllianceNameRules.HasBadSpacing(name), AllianceNameRules.IsNameValid(name)));
}
