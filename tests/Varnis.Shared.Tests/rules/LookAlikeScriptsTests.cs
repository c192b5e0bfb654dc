/*
 * Pins how LookAlikeScripts names the script of a character and finds texts that mix Latin,
 * Cyrillic and Greek letters.
 */
namespace Varnis.Shared.Tests.Rules;

public sealed class LookAlikeScriptsTests
{
    /// <summary>
    /// Hangul, digits, spaces and combining marks give null, so they can stand beside any of the
    /// three scripts.
    /// </summary>
    [Theory]
    [InlineData('a', "Latin")]
    [InlineData('\uFF21', "Latin")]
    [InlineData('\u0430', "Cyrillic")]
    [InlineData('\u03B1', "Greek")]
    [InlineData('1', null)]
    [InlineData(' ', null)]
    [InlineData('\u0301', null)]
    [InlineData('\uAC00', null)]
    public void A_letter_belongs_to_its_script_and_any_other_character_to_none(char c, string? script) =>
        Assert.Equal(script, LookAlikeScripts.Of(c));

    /// <summary>
    /// The last row starts with a letter outside the first plane, which is two chars and counts for
    /// no script here; LordNameRules refuses the same letters.
    /// </summary>
    [Theory]
    [InlineData("Lord 1", false)]
    [InlineData("\u041C\u043E\u0441\u043A\u0432\u0430", false)]
    [InlineData("\u0395\u03BB\u03BB\u03AC\u03B4\u03B1", false)]
    [InlineData("Lord \uAC00\uB098", false)]
    [InlineData("L\u043Erd", true)]
    [InlineData("\u0391lliance", true)]
    [InlineData("\u041C\u03BF\u0441", true)]
    [InlineData("\U0001D40B\u043E\u0440\u0434", false)]
    public void A_text_mixes_when_it_holds_letters_of_two_look_alike_scripts(string text, bool mixed) =>
        Assert.Equal(mixed, LookAlikeScripts.AreMixedIn(text));
}
