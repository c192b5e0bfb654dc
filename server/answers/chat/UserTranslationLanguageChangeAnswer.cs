using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The target language of chat translation: only a locale the client's translation list offers is taken. The
/// client keeps the choice itself, so the stand-in holds nothing of it.
/// </summary>
internal sealed class UserTranslationLanguageChangeAnswer : Answer<UserTranslationLanguageChange>
{
    public const string UnknownLanguage = "InvalidLanguageCode";

    // As the client's translation list: English, French, German, Malay, Indonesian, Dutch, Portuguese, Russian,
    // Korean, Spanish, Tagalog, Thai, Turkish and Vietnamese.
    private static readonly HashSet<string> Offered = new(StringComparer.Ordinal)
    {
        "en-US", "fr-FR", "de-DE", "ms-MY", "id-ID", "nl-NL", "pt-PT", "ru-RU", "ko-KR", "es-ES", "tl-PH", "th-TH", "tr-TR", "vi-VN",
    };

    protected override Packet Reply(UserTranslationLanguageChange request, AnswerContext context) =>
        request.LanguageCode is { } code && Offered.Contains(code) ? new MyGameDataReply() : AnswerContext.Refusal(UnknownLanguage);
}
