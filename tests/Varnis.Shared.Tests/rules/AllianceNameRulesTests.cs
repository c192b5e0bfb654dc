/*
 * Pins how an alliance name is judged by its spacing, its scripts and stacked marks, and its
 * length, and when two names count as one. The spacing and readability theories also assert
 * IsNameValid on the same input, so a name that fails either check must fail as a whole. The
 * length theory asks IsNameLengthValid alone, and the last one compares folded forms.
 */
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

    /// <summary>
    /// One Cyrillic letter (U+0430) among Latin ones fails, while a word wholly in Cyrillic or in
    /// fullwidth Latin passes. Two combining marks on a letter are accepted, a third is not.
    /// </summary>
    [Theory]
    [InlineData("Wardens", true)]
    [InlineData("W\u0430rdens", false)]
    [InlineData("\u0391lliance 1", false)]
    [InlineData("\u0421\u0442\u0440\u0430\u0436\u0430", true)]
    [InlineData("\uFF37\uFF41\uFF52\uFF44\uFF45\uFF4E\uFF53", true)]
    [InlineData("Warde\u0301\u0302ns", true)]
    [InlineData("Warde\u0301\u0302\u0303ns", false)]
    public void A_name_that_mixes_look_alike_scripts_or_stacks_marks_is_not_valid(string name, bool valid) =>
        Assert.Equal((valid, valid), (AllianceNameRules.IsNameReadable(name), AllianceNameRules.IsNameValid(name)));

    /// <summary>
    /// The limits are 4 and 16, both included. A flag is four UTF-16 units but one text element, so
    /// 16 flags pass at 64 units.
    /// </summary>
    [Theory]
    [InlineData("a", 3, false)]
    [InlineData("a", 4, true)]
    [InlineData("a", 16, true)]
    [InlineData("a", 17, false)]
    [InlineData("\U0001F600", 3, false)]
    [InlineData("\U0001F600", 4, true)]
    [InlineData("\U0001F1EB\U0001F1F7", 16, true)]
    [InlineData("\U0001F1EB\U0001F1F7", 17, false)]
    public void A_names_length_counts_text_elements(string element, int count, bool valid) =>
        Assert.Equal(valid, AllianceNameRules.IsNameLengthValid(string.Concat(Enumerable.Repeat(element, count))));

    /// <summary>
    /// Digit 1 folds like a small l, which makes A11iance a match, but 1 and 2 stay apart.
    /// </summary>
    [Theory]
    [InlineData("Alliance 1", "\u0410lliance 1", true)]
    [InlineData("Alliance 1", "\uFF21\uFF4C\uFF4C\uFF49\uFF41\uFF4E\uFF43\uFF45 \uFF11", true)]
    [InlineData("Alliance 1", "A11iance 1", true)]
    [InlineData("Alliance 1", "\u200BALLIANCE 1\u202E", true)]
    [InlineData("Alliance 1", "Alliance 2", false)]
    public void Two_names_are_one_when_their_cleaned_forms_fold_alike(string name, string other, bool same) =>
        Assert.Equal(same, AllianceNameRules.Folded(name).Matches(AllianceNameRules.Folded(other)));
}
