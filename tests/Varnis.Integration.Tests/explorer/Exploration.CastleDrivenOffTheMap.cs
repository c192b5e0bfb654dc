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
        var pointer = new ScreenPointer(game);
        bool Shows<T>()
            where T : UiBehaviour => game.RunUntil(() => explorer.RecordWindows() && UiSystem.Instance?.IsVisible<T>() == true);
        T Open<T>()
            where T : UiBehaviour => UiSystem.Instance!.All.OfType<T>().First(static w => w.IsOpen && w.SceneObject.ActiveInHierarchy);

        pointer.Tap(Open<LordStatusPanel>(), LordStatusPanel.ProfileButton);
        if (!Shows<LordProfile>())
        {
            return false;
        }

        pointer.Tap(Open<LordProfile>(), LordProfile.SettingsButton);
        if (!Shows<SettingsMenu>())
        {
            return false;
        }

        pointer.Tap(Open<SettingsMenu>(), SettingsMenu.RestartButton);
        if (!Shows<OkCancelMessage>())
        {
            return false;
        }

        pointer.Tap(Open<OkCancelMessage>(), MessageOk);
        if (!game.RunUntil(() => explorer.RecordWindows() && SceneSystem.Instance?.Current is LoginSecondScene)
            || !game.RunUntil(() => explorer.RecordWindows() && game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false, TimeSpan.FromMinutes(2))
            || !Shows<MapOut>())
        {
            return false;
        }

        pointer.Tap(Open<MapOut>(), MapOut.MapInButton);
        return game.RunUntil(() => explorer.RecordWindows() && UiSystem.Instance?.IsVisible<MapOut>() == false && My.User is { MapOut: false });
    }
}
