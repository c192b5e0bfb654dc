/*
 * Checks the converter that replaces a marker such as {을} by the form of the Korean particle that
 * fits the character before it, and HasFinal, which tells whether that character ends in a final
 * consonant. Both are static calls on plain values, so no host is needed. The string constants are
 * expanded into one row per character for the full check.
 */
namespace Varnis.Client.Tests.Services;

public sealed class KoreanPostpositionsConverterTests
{
    // The final sounds of the Korean names of the digits, and of the Latin letters as they are read out: the whole table.
    private const string DigitsWithAFinal = "013678";
    /// <summary>
    /// Together the four strings hold the ten digits and 26 letters, each once.
    /// </summary>
    private const string DigitsWithoutAFinal = "2459";
    private const string LettersWithAFinal = "BCDGJKLMNPRVWXYZ";
    private const string LettersWithoutAFinal = "AEFHIOQSTU";

    public static TheoryData<char, bool> DigitsAndLetters
    {
        get
        {
            var rows = new TheoryData<char, bool>();
            foreach (var (chars, final) in new[] { (DigitsWithAFinal, true), (DigitsWithoutAFinal, false), (LettersWithAFinal, true), (LettersWithoutAFinal, false) })
            {
                // Letters are tested in both cases. Digits have no lower case, so "2459" would
                // come twice without Distinct.
                foreach (var ch in chars.Concat(chars.ToLowerInvariant()).Distinct())
                {
                    rows.Add(ch, final);
                }
            }

            return rows;
        }
    }

    /// <summary>
    /// Either form of a pair may stand in the marker: 나무{을} and 검{를} give 를 and 을. A space or a
    /// closing brace before it counts as having a final. A marker with nothing before it, or one
    /// outside the known pairs such as {도}, stays as it is.
    /// </summary>
    [Theory]
    [InlineData("책{을}", "책을")]
    [InlineData("나무{을}", "나무를")]
    [InlineData("검{를}", "검을")]
    [InlineData("Book{을}", "Book을")]
    [InlineData("Sea{는}", "Sea는")]
    [InlineData("3{이}", "3이")]
    [InlineData("2{이}", "2가")]
    [InlineData("서울{로}", "서울으로")]
    [InlineData("바다{으로}", "바다로")]
    [InlineData("{0}{을}", "{0}을")]
    [InlineData("A {은}", "A 은")]
    [InlineData("{은} 처음", "{은} 처음")]
    [InlineData("나무{도}", "나무{도}")]
    [InlineData("사과{와} 배{과} 귤", "사과와 배와 귤")]
    [InlineData("용사{가} 검{을} 들고 성{으로}", "용사가 검을 들고 성으로")]
    public void Markers_TakeTheFormThatFitsTheCharacterBefore(string text, string expected) =>
        Assert.Equal(expected, KoreanPostpositionsConverter.Convert(text));

    /// <summary>
    /// 가 is the first Hangul syllable in Unicode, 각 the first with a final and 힣 the last.
    /// Characters that are no digit, letter or syllable count as having one.
    /// </summary>
    [Theory]
    [InlineData('0', true)]
    [InlineData('1', true)]
    [InlineData('2', false)]
    [InlineData('4', false)]
    [InlineData('5', false)]
    [InlineData('6', true)]
    [InlineData('9', false)]
    [InlineData('a', false)]
    [InlineData('F', false)]
    [InlineData('l', true)]
    [InlineData('M', true)]
    [InlineData('q', false)]
    [InlineData('가', false)]
    [InlineData('각', true)]
    [InlineData('힣', true)]
    [InlineData('!', true)]
    [InlineData(' ', true)]
    public void HasFinal_ReadsDigitsLettersAndSyllables(char ch, bool expected) =>
        Assert.Equal(expected, KoreanPostpositionsConverter.HasFinal(ch));


    [Theory]
    [MemberData(nameof(DigitsAndLetters))]
    public void HasFinal_FollowsTheWholeTableOfDigitsAndLetters(char ch, bool expected) =>
        Assert.Equal(expected, KoreanPostpositionsConverter.HasFinal(ch));
}
