/*
 * Pins how {th} turns into a suffix picked from the single character before it, so 11 becomes
 * 11st, a letter takes th, and a placeholder opening the text stays unchanged.
 */
namespace Varnis.Client.Tests.Helpers;

public sealed class EnglishOrdinalsConverterTests
{
    [Theory]
    [InlineData("1{th} 2{th} 3{th} 4{th}", "1st 2nd 3rd 4th")]
    [InlineData("21{th}", "21st")]
    [InlineData("11{th} 12{th} 13{th}", "11st 12nd 13rd")]
    [InlineData("{th}", "{th}")]
    [InlineData("{th} of 5{th}", "{th} of 5th")]
    [InlineData("a{th}", "ath")]
    [InlineData("no placeholder {TH} {t h}", "no placeholder {TH} {t h}")]
    public void Convert_ChoosesTheSuffixFromTheCharacterBefore(string text, string expected) =>
        Assert.Equal(expected, EnglishOrdinalsConverter.Convert(text));
}
