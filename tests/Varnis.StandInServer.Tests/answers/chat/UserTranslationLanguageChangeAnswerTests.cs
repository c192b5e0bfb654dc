/*
 * Sends a language code after sign-in and expects it to be taken only as the translation list
 * writes it: "ko-KR" passes, while "ko-kr", the unlisted "ja-JP", a path and null are refused with
 * UnknownLanguage.
 */
using Varnis.Packets;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Chat;

public sealed class UserTranslationLanguageChangeAnswerTests : ServerSession
{
    [Theory]
    [InlineData("ko-KR", false)]
    [InlineData("tl-PH", false)]
    [InlineData("ja-JP", true)]
    [InlineData("ko-kr", true)]
    [InlineData("../en-US", true)]
    [InlineData(null, true)]
    public async Task Only_a_language_of_the_translation_list_is_taken(string? code, bool refused)
    {
        await Exchange(new FirstGameData());

        var reply = await Exchange(new UserTranslationLanguageChange { LanguageCode = code });

        Assert.Equal((refused, refused ? UserTranslationLanguageChangeAnswer.UnknownLanguage : string.Empty), (reply.Error, reply.Result ?? string.Empty));
    }
}
