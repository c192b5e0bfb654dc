using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Changes the target language of chat translation; it is stored only once the server agrees.</summary>
/// <remarks>Argument 0: the new locale name; only one of the translation list is taken.</remarks>
public sealed class TranslateLanguageChange : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [string name, ..] || !IsOffered(name))
        {
            Logger.WriteWarningLine("UNKNOWN LOCALE NAME : " + (Arguments is [var given, ..] ? given : "(none)"));
            Cancel();
            return;
        }

        SendAndWait(new UserTranslationLanguageChange { LanguageCode = name }, () =>
        {
            Configuration.TranslationLocaleName = name;
            Ok();
        }, Cancel, _ => Cancel());
    }

    private static bool IsOffered(string name) => LanguageHelper.translateLanguages.Any(code => LanguageHelper.ConvertLanguageCodeToLocaleName(code) == name);
}
