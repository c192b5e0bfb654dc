using System.Numerics;
using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>The exploration from the city of a player who founds an alliance of its own, with its chat.</summary>
public sealed partial class Exploration
{
    private const string ChatTap = "chat/";
    private const string AllianceButton = "MainDetailMenu/sys_menu/sys_alliance_button";
    private const string HallOfAlliance = "city/hall_of_alliance";
    private const string AuctionHouse = "city/auction_house";
    private const string HallOfAllianceInformation = HallOfAlliance + "/its information while it levels up";
    private const string HallOfAllianceInformationButton = "sys_button_3";
    private const string AuctionHouseRequests = AuctionHouse + "/the alliance's resource requests";
    private const string AuctionHouseRequestButton = "sys_button_1";
    private const long FounderGold = 100_000;
    private const int AimAttempts = 5;
    private const int AimPause = 30;

    // The dissolution's button is pressed: its confirmation asks for a word the explorer does not type.
    private static readonly HashSet<string> SkippedByTheFounder = [.. Skipped.Where(static name => name != AllianceManagementMenuTab.DeleteButton)];

    /// <summary>
    /// From the city of a player who has just founded an alliance of its own, its only member and so its leader, whose
    /// hall of alliance levels up for two hours from the start, its help asked; a neighbour has raided its castle and
    /// it has shared the fight's report in the kingdom's room, where the player it blocks speaks too, and a friend
    /// invites it to a closed room. It goes from the start only into the hall of alliance's information (through its
    /// menu), the auction house's request list, the alliance's window and the chat: straight into the options of its
    /// own group room, into the room it is invited to, and onto the links of its shared report and of the blocked
    /// player's line. The alliance's dissolution is offered, as to a leader alone it is.
    /// </summary>
    public static Task<Exploration> FromTheCityOfAFounderWithItsChat() => Run(
        "the city of a founder with its chat",
        static game =>
        {
            var ready = false;
            return () => game.RunUntil(() => game.InCity) && (ready || (ready = AllianceFounded(game) && HelpAskedWithTheHall(game) && RaidReportShared(game)));
        },
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = WithHallOfAllianceLevellingUp(), InvitedAndBlockedInChat = true },
        skipped: SkippedByTheFounder,
        takenAtTheStart: static tap => tap.Key.StartsWith(ChatTap, StringComparison.Ordinal) || tap.Key is AllianceButton or HallOfAllianceInformation or AuctionHouseRequests,
        startTaps: static game =>
        [
            IntoTheHallOfAlliancesInformation(game),
            IntoTheAuctionHousesRequests(game),
            IntoTheChat(game, "the group room's options", ChatCategory.Instance, SampleChat.GroupRoomInstanceId, roomOptions: true),
            IntoTheChat(game, "the room it is invited to", ChatCategory.Instance, SampleChat.InvitingRoomInstanceId),
            IntoTheChat(game, "the report it shared in the kingdom's room", ChatCategory.Kingdom, link: nameof(ChatMessageContentType.MailLink)),
            IntoTheChat(game, "the line of the player it blocks", ChatCategory.Kingdom, link: ChatMessageOtherEntry.BlockingLink),
        ],
        depth: 3);

    private static SamplePlayer WithHallOfAllianceLevellingUp()
    {
        var builder = new SamplePlayerBuilder();
        builder.City.Levels[BuildingLevelType.HallOfAlliance] = 1;
        builder.City.LevelUps.Add((BuildingLevelType.HallOfAlliance, LongBuild));
        builder.City.Points[ItemKey.Point.Gold] = FounderGold;
        return builder.Build();
    }

    // The founding as its window sends it once the name, code and mark are typed and chosen.
    private static bool AllianceFounded(BootedGame game)
    {
        var channel = game.Enter().Channel;
        using var founding = OwnReply.Send(channel, channel.SenderA, new AllianceCreation
        {
            AllianceName = "Lone Wardens",
            AllianceCode = "LWD1",
            AllianceRecruitType = AllianceRecruitType.Free,
            LanguageCode = "all",
            Motto = "Alone for now",
            BannerDataKey = 1,
            BannerColorDataKey = 1,
            EmblemDataKey = 1,
            EmblemColorDataKey = 1,
        });
        return game.RunUntil(() => founding.Answered && My.Alliance is not null);
    }

    // The hall's level-up asks the alliance's help, as the first tap on the hall does: a tap opens its menu after.
    private static bool HelpAskedWithTheHall(BootedGame game)
    {
        if (My.Buildings?.HallOfAlliance is not { } hall || !game.RunUntil(() => hall.LevelCenter.AllianceTimeHelp))
        {
            return false;
        }

        var channel = game.Enter().Channel;
        using var help = OwnReply.Send(channel, channel.SenderA, new Varnis.Packets.AllianceTimerHelpRequest { Type = AllianceTimerHelpType.BuildingLevelUp, TargetInstanceId = hall.Record.InstanceId });
        return game.RunUntil(() => help.Answered && !hall.LevelCenter.AllianceTimeHelp);
    }

    // The nearest neighbour raids the castle; once the fight's report is in, the player shares it in the kingdom's
    // room, as the report's share button does.
    private static bool RaidReportShared(BootedGame game)
    {
        if (OthersMarchArrived(game, game.Server.World.ScriptRaidOnSamplePlayer, SchedulePlayPurposeType.CastleBattle) is null)
        {
            return false;
        }

        Mail? report = null;
        if (!game.RunUntil(() => (report = GameManager.Instance!.Managers.MailManager.All.FirstOrDefault(static mail => mail.MailType.ToChatShareable())) is not null))
        {
            return false;
        }

        var channel = game.Enter().Channel;
        using var share = OwnReply.Send(channel, channel.SenderA, new MailShareToKingdom { InstanceId = report!.Record.InstanceId });
        return game.RunUntil(() => share.Answered && My.User!.ChatRoomCenter.All.Any(static room => room.KingdomChatRoom && room.ChatMessageCenter.All.Any(static line => line.ShareMailType)));
    }

    // The hall of alliance tapped and its menu's information opened, as a player goes there: the menu while it levels
    // up shows on the way. The menu is not a place of the exploration's own, whose HUD would be explored all over again.
    private static ExplorerTap IntoTheHallOfAlliancesInformation(BootedGame game) =>
        IntoABuildingsMenu<Varnis.Client.UI.BuildingUpMenu.HallOfAllianceMenu>(game, HallOfAlliance, HallOfAllianceInformation, HallOfAllianceInformationButton);

    // The auction house tapped and its menu's request list opened, as a player goes there.
    private static ExplorerTap IntoTheAuctionHousesRequests(BootedGame game) =>
        IntoABuildingsMenu<Varnis.Client.UI.BuildingMenu.AuctionHouseMenu>(game, AuctionHouse, AuctionHouseRequests, AuctionHouseRequestButton);

    private static ExplorerTap IntoABuildingsMenu<TMenu>(BootedGame game, string building, string key, string button)
        where TMenu : UiBehaviour
    {
        var world = new WorldTaps(game.RunFrames);
        return new(key, () => AimedInTime(game, () => world.Here().FirstOrDefault(tap => tap.What == building)?.Aim()), Gesture: at =>
        {
            var pointer = new ScreenPointer(game);
            pointer.TapAt(at);
            TMenu? menu = null;
            if (game.RunUntil(() => (menu = UiSystem.Instance?.All.OfType<TMenu>().FirstOrDefault(static w => w.IsOpen)) is not null))
            {
                pointer.Tap(menu!, button);
            }
        });
    }

    // A building that another building's focus still hides (its camera gliding back) is aimed at again a little later.
    private static Vector2? AimedInTime(BootedGame game, Func<Vector2?> aim)
    {
        for (var attempt = 0; attempt < AimAttempts; attempt++)
        {
            if (aim() is { } point)
            {
                return point;
            }

            game.RunFrames(AimPause);
        }

        return null;
    }

    // The chat from its HUD button, its tab and the room as a player picks them, and what is asked of the room after:
    // its options, or a link in its lines.
    private static ExplorerTap IntoTheChat(BootedGame game, string what, ChatCategory tab, long? room = null, bool roomOptions = false, string? link = null) => new(
        ChatTap + what,
        static () => UiSystem.Instance?.All.OfType<ChatPreviewPanel>().FirstOrDefault(static w => w.SceneObject.ActiveInHierarchy)?.SceneObject.FindControl<RectTransform>(ChatPreviewPanel.IconButton)?.GetScreenRect().Center,
        Gesture: _ =>
        {
            var pointer = new ScreenPointer(game);
            pointer.Tap(UiSystem.Instance!.All.OfType<ChatPreviewPanel>().First(static w => w.SceneObject.ActiveInHierarchy), ChatPreviewPanel.IconButton);
            ChatPopup? chat = null;
            if (!game.RunUntil(() => (chat = UiSystem.Instance?.All.OfType<ChatPopup>().FirstOrDefault(static w => w.IsOpen)) is { CurrentTab: not null }))
            {
                return;
            }

            pointer.Tap(chat!.Tab(tab)!, ChatTabEntry.SelectButton);
            if (link is not null)
            {
                Vector2? at = null;
                if (game.RunUntil(() => chat.CurrentTab == tab && (at = LinkPoint(chat, link)) is not null))
                {
                    pointer.TapAt(at!.Value);
                }

                return;
            }

            InstanceChatRoomEntry? row = null;
            if (room is not { } id || !game.RunUntil(() => (row = chat.RoomRows.FirstOrDefault(r => r.ChatRoom?.Record.InstanceId == id)) is not null))
            {
                return;
            }

            pointer.Tap(row!, InstanceChatRoomEntry.SelectButton);
            if (roomOptions && game.RunUntil(() => chat.ActiveChatRoom?.Record.InstanceId == id && chat.Find(ChatPopup.RoomSettingButton) is { ActiveInHierarchy: true }))
            {
                pointer.Tap(chat, ChatPopup.RoomSettingButton);
                if (game.RunUntil(() => chat.Find(ChatPopup.RoomOptionButton) is { ActiveInHierarchy: true }))
                {
                    pointer.Tap(chat, ChatPopup.RoomOptionButton);
                }
            }
        });

    // The middle of the link's first character in the window's lines.
    private static Vector2? LinkPoint(ChatPopup chat, string id)
    {
        foreach (var label in chat.SceneObject.GetComponentsInChildren<TextLabel>())
        {
            if (!label.SceneObject.ActiveInHierarchy || label.Links.FirstOrDefault(l => l.Id == id) is not { } link)
            {
                continue;
            }

            var rect = label.RectTransform;
            if (label.GetLayout().Glyphs.FirstOrDefault(glyph => glyph.Style.IsLink && glyph.Style.LinkIndex == link.Index) is { } first)
            {
                return rect.LocalToScreenPoint(rect.Rect.Min + first.Box.Center);
            }
        }

        return null;
    }
}
