using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.Shared;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    /// <summary>
    /// From the city of a lord whose castle was driven off the map by a lost defence, which the game tells as the city
    /// opens (the rounds' way back to the city closes the notice): the rounds take no tap, and the last act restarts
    /// from the settings, so that the notice shows again as the city opens, and puts the castle back from it.
    /// </summary>
    public static Task<Exploration> FromTheCityOfACastleDrivenOffTheMap() => Run(
        "the city of a castle driven off the map",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = new SamplePlayerBuilder { CastleMapOut = MapOutReason.NormalDefenseFail }.Build() },
        takenAtTheStart: static _ => false,
        lastAct: static (game, explorer) => explorer.LastAct("restarting and putting the castle back on the map", () => PutBackAfterARestart(game, explorer)));

    private static bool PutBackAfterARestart(BootedGame game, ControlExplorer explorer)
    {
        if (!ToTheSettingsRecorded(game, explorer)
            || !TapRecorded<SettingsMenu, OkCancelMessage>(game, explorer, SettingsMenu.RestartButton))
        {
            return false;
        }

        new ScreenPointer(game).Tap(Shown<OkCancelMessage>()!, MessageOk);
        if (!BackInTheCityRecorded(game, explorer) || !ShowsRecorded<MapOut>(game, explorer))
        {
            return false;
        }

        new ScreenPointer(game).Tap(Shown<MapOut>()!, MapOut.MapInButton);
        return game.RunUntil(() => explorer.RecordWindows() && UiSystem.Instance?.IsVisible<MapOut>() == false && My.User is { MapOut: false });
    }
}
