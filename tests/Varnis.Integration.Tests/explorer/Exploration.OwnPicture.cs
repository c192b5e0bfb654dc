using Engine.Inputs;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const string AnOwnPicture = "a picture of the player's own, by its typed path";

    // The kingdom's first title, which passes to the lord nearest the castle at the first turn of the titles.
    private const long FirstTitle = 800001;
    private static readonly TimeSpan TitlesTurn = TimeSpan.FromMinutes(10);
    private static readonly (long Troop, long Count)[] AllFootmen = [(Footman, 200), (Footman + 1, 120), (Footman + 2, 40)];

    // A picture of the game's own files, as good as any the player keeps.
    private static readonly string PictureFile = Path.Combine(AppContext.BaseDirectory, "resources", "ui", "images", "noatlas_mask_ui.png");

    /// <summary>
    /// From the lord's profile with a picture of the player's own in its picture panel's preview, as a player puts it
    /// there: the profile, its picture panel, the panel's camera, the gallery, the picture file's path typed into the
    /// prompt and opened, and the picture confirmed. Explored from there one tap deep. Before that, in a kingdom whose
    /// titles change hands every ten minutes, the player's footmen beat the castle of the lord who took the first title
    /// once its shield is down, and the title is theirs: the battle's reward shows its card.
    /// </summary>
    public static Task<Exploration> FromAnOwnPictureInTheProfile() => Run(
        "an own picture in the lord's profile",
        static game =>
        {
            var taken = false;
            return () => game.RunUntil(() => game.InCity) && (taken || (taken = TitleTakenInBattle(game)));
        },
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, TitleChangeEvery = TitlesTurn },
        depth: 1,
        takenAtTheStart: static tap => tap.Key == AnOwnPicture,
        startTaps: static game => [WayThere(AnOwnPicture, () => PutAnOwnPicture(game))]);

    private static void PutAnOwnPicture(BootedGame game)
    {
        if (TapOnceShown<LordStatusPanel>(game, LordStatusPanel.ProfileButton)
            && TapOnceShown<LordProfile>(game, LordProfile.ThumbnailButton)
            && TapOnceShown<LordProfile>(game, LordThumbnailSelectPanel.CameraButton, static profile => profile.ThumbnailPanel)
            && TapOnceShown<LordThumbnailChangeUploadPopup>(game, LordThumbnailChangeUploadPopup.GalleryButton)
            && TapOnceShown<PicturePathPrompt>(game, PicturePathPrompt.Input))
        {
            game.Enter();
            InputState.Current.TypeText(PictureFile);
            game.RunFrames(2);
            _ = TapOnceShown<PicturePathPrompt>(game, PicturePathPrompt.OpenButton) && TapOnceShown<LordThumbnailChangeConfirmPopup>(game, LordThumbnailChangeConfirmPopup.OkButton);
        }
    }

    // The titles turn once, the titled lord's shield runs out, and the player's footmen march on his castle and fight
    // there: the title the battle takes comes as its reward, whose card the game shows.
    private static bool TitleTakenInBattle(BootedGame game)
    {
        Advance(game, TitlesTurn);
        if (game.Server.World.TitledCastle(FirstTitle) is not { } castle)
        {
            return false;
        }

        Advance(game, castle.ShieldExpireTime - game.Host.DeviceTime.GetUtcNow().UtcDateTime + TimeSpan.FromMinutes(1));
        var channel = game.Enter().Channel;
        using var attack = OwnReply.Send(channel, channel.SenderA, new SquadWorldCastleVisit
        {
            TargetCastleInstanceId = castle.InstanceId,
            TargetHex = castle.Hex,
            TroopsArgument = new TroopsArgument { HeroInstanceIds = [], HeroSquadTroops = [.. AllFootmen.Select(static t => new HeroSquadTroop { TroopDataKey = t.Troop, TroopCount = t.Count })] },
        });
        HeroSquad? march = null;
        if (!game.RunUntil(() => attack.Answered && (march = GameManager.Instance!.Managers.HeroSquadManager.All.FirstOrDefault(static s => s.Mine && s.Record.HeroSquadPurpose == SchedulePlayPurposeType.CastleBattle)) is not null))
        {
            return false;
        }

        Advance(game, march!.Record.StateChangeEndTime - game.Host.DeviceTime.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(5));
        return game.RunUntil(static () => UiSystem.Instance?.IsVisible<CardNoticeMessage>() == true);
    }
}
