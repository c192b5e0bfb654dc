using System.Collections;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Changes the interface language: the server is told first; once it agrees the language is stored and the game
/// restarts through the second login scene, whose title reads the texts of the stored language.
/// </summary>
/// <remarks>Argument 0: the new locale name. It becomes part of the texts' file path, so only a known name is taken.</remarks>
public sealed class SystemLanguageChange : Command
{
    private string _localeName = string.Empty;

    protected override void OnStart()
    {
        if (Arguments is not [string name, ..] || !LanguageHelper.IsKnownLocaleName(name))
        {
            Logger.WriteWarningLine("UNKNOWN LOCALE NAME : " + (Arguments is [var given, ..] ? given : "(none)"));
            Cancel();
            return;
        }

        _localeName = name;
        SendAndWait(new UserLanguageChange { LanguageCode = name }, () => StartRoutine(Apply()), Cancel, _ => Cancel());
    }

    private IEnumerator Apply()
    {
        yield return null;
        Configuration.LocaleName = _localeName;
        SceneSystem.Required.EnterSecondScene();
        Ok();
    }
}
