using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Platform;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    /// <summary>
    /// From the city of a player whose ban is lifted once the title has told it (the title signs in again after the
    /// refusal), looked round one tap deep; its last act loses the server, which the game tells and, once the player
    /// confirms, signs in again after, back into the city.
    /// </summary>
    public static Task<Exploration> FromTheCityBetweenABanAndALostServer() => Run(
        "the city between a ban and a lost server",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        prepare: BannedUntilTold,
        depth: 1,
        lastAct: static (game, explorer) => explorer.LastAct("losing the server and signing in again", () => ThroughALostServer(game, explorer)));

    private static void BannedUntilTold(BootedGame game)
    {
        game.Platform.Ban = new BanInformation(game.Platform.GuestUserId, "a test of the ban window", DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddDays(1), "Banned for a day.");
        var recorded = game.AfterEachFrame;
        game.AfterEachFrame = () =>
        {
            recorded?.Invoke();
            if (UiSystem.Instance?.IsVisible<BanInfoPopup>() == true)
            {
                game.Platform.Ban = null;
            }
        };
    }

    // The game server's address refuses connections until the loss is told, as a server that is down does.
    private static bool ThroughALostServer(BootedGame game, ControlExplorer explorer)
    {
        game.Enter();
        var server = UrlBuilder.GameServer;
        using (var down = new RefusedPort())
        {
            UrlBuilder.GameServer = down.BaseAddress;
            game.Channel.SenderA.Send(new Ping());
            if (!game.RunUntil(() => explorer.RecordWindows() && UiSystem.Instance?.IsVisible<WarningMessage>() == true))
            {
                return false;
            }
        }

        game.Enter();
        UrlBuilder.GameServer = server;
        new ScreenPointer(game).Tap(UiSystem.Instance!.All.OfType<WarningMessage>().First(static w => w.IsOpen && w.SceneObject.ActiveInHierarchy), MessageOk);
        return game.RunUntil(() => explorer.RecordWindows() && SceneSystem.Instance?.Current is LoginSecondScene)
            && game.RunUntil(() => explorer.RecordWindows() && game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false, TimeSpan.FromMinutes(2));
    }
}
