using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    // The last acts' steps record the windows shown on the way, as the rounds would have: a sign-in's and a restart's
    // windows show only there.
    private static bool ShowsRecorded<T>(BootedGame game, ControlExplorer explorer)
        where T : UiBehaviour => game.RunUntil(() => explorer.RecordWindows() && UiSystem.Instance?.IsVisible<T>() == true);

    // The control of that name tapped in the open window of class T, then the window of class TNext awaited.
    private static bool TapRecorded<T, TNext>(BootedGame game, ControlExplorer explorer, string control)
        where T : UiBehaviour
        where TNext : UiBehaviour
    {
        new ScreenPointer(game).Tap(Shown<T>()!, control);
        return ShowsRecorded<TNext>(game, explorer);
    }

    // The settings, from the HUD's lord panel through the lord's profile.
    private static bool ToTheSettingsRecorded(BootedGame game, ControlExplorer explorer) =>
        TapRecorded<LordStatusPanel, LordProfile>(game, explorer, LordStatusPanel.ProfileButton)
        && TapRecorded<LordProfile, SettingsMenu>(game, explorer, LordProfile.SettingsButton);

    // The title after a sign-out or restart, then the city once it has opened again.
    private static bool BackInTheCityRecorded(BootedGame game, ControlExplorer explorer) =>
        game.RunUntil(() => explorer.RecordWindows() && SceneSystem.Instance?.Current is LoginSecondScene)
        && game.RunUntil(() => explorer.RecordWindows() && game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false, TimeSpan.FromMinutes(2));
}
