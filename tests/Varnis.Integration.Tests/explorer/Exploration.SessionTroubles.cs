using Engine.Objects;
using EngineHelper;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Platform;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    // Longer than the game waits for a fight's result before it tells the server lost.
    private static readonly TimeSpan ResultWaitPassed = TimeSpan.FromSeconds(20);

    /// <summary>
    /// From the city of a player whose ban is lifted once the title has told it (the title signs in again after the
    /// refusal), looked round one tap deep; its last act sends a march at the nearest unshielded castle from the map
    /// and loses the server before the march arrives: the fight's result never comes, which the game tells, and so does
    /// the lost request; once the player confirms, it signs in again, back into the city.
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

    // The game server's address refuses connections until the loss is told, as a server that is down does. A request
    // keeps the address it was queued with: the server is lost once both lanes are idle, or a state sync queued
    // before would still reach it after the clock has moved on and bring the fight's result.
    private static bool ThroughALostServer(BootedGame game, ControlExplorer explorer)
    {
        var march = OnTheMap(game) ? MarchAtTheNearestCastle(game) : null;
        if (!game.RunUntil(() => explorer.RecordWindows() && LanesIdle(game)))
        {
            return false;
        }

        game.Enter();
        var server = UrlBuilder.GameServer;
        using (var down = new RefusedPort())
        {
            UrlBuilder.GameServer = down.BaseAddress;
            if (march is not null && !FightWithoutItsResult(game, explorer, march))
            {
                return false;
            }

            game.Channel.SenderA.Send(new Ping());
            if (!game.RunUntil(() => explorer.RecordWindows() && UiSystem.Instance?.IsVisible<WarningMessage>() == true))
            {
                return false;
            }
        }

        game.Enter();
        UrlBuilder.GameServer = server;
        new ScreenPointer(game).Tap(UiSystem.Instance!.All.OfType<WarningMessage>().First(static w => w.IsOpen && w.SceneObject.ActiveInHierarchy), MessageOk);
        // The notice that the fight's result never came stays over the second title until the new session brings it.
        return game.RunUntil(() => explorer.RecordWindows() && SceneSystem.Instance?.Current is LoginSecondScene)
            && game.RunUntil(() => explorer.RecordWindows() && game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false && UiSystem.Instance?.IsVisible<DisconnectedAndRestart>() == false, TimeSpan.FromMinutes(2));
    }

    private static bool LanesIdle(BootedGame game) =>
        game.Channel is { SenderA: { Free: true, QueuedCount: 0 }, SenderB: { Free: true, QueuedCount: 0 } };

    // Footmen set out for the nearest unshielded castle, the camera over it, while the server still answers: the
    // monsters the world began with are gone once the rounds have moved the clock on by days.
    private static HeroSquad? MarchAtTheNearestCastle(BootedGame game)
    {
        if (!game.RunUntil(() => NearestOpenCastle(game) is not null) || NearestOpenCastle(game) is not { } castle)
        {
            return null;
        }

        var march = Sent(game, SchedulePlayPurposeType.CastleBattle, new SquadWorldCastleVisit { TargetCastleInstanceId = castle.Record.InstanceId, TargetHex = castle.Record.Hex, TroopsArgument = Troops(Footman, CastleAttackFootmen) });
        FieldCameraBehaviour.MoveImmediately(castle.Record.Hex.World3D.ToEngineForm());
        return march;
    }

    // With the server lost, the clock moves on to the march's arrival, where its fight begins and it waits for the
    // fight's result, and on past that wait, until the game tells that the result has not come. The arrival's record is
    // published within a frame's budget, so the fight may begin a frame after the record turns home: the clock moves on
    // once the fight has begun, as a player sees it.
    private static bool FightWithoutItsResult(BootedGame game, ControlExplorer explorer, HeroSquad march)
    {
        game.Host.DeviceTime.Advance(march.Record.StateChangeEndTime - game.Host.DeviceTime.GetUtcNow().UtcDateTime);
        var id = march.Record.InstanceId;
        if (!game.RunUntil(() => explorer.RecordWindows() && SceneObject.FindAllOfType<HeroSquadScheduler>().Any(s => s.HeroSquad?.Record.InstanceId == id && s.State == HeroSquadScheduler.StateType.Battle)))
        {
            return false;
        }

        game.Host.DeviceTime.Advance(ResultWaitPassed);
        return game.RunUntil(() => explorer.RecordWindows() && UiSystem.Instance?.IsVisible<DisconnectedAndRestart>() == true);
    }
}
