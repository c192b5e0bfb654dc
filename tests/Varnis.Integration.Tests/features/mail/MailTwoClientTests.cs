/*
 * Runs two clients against one world to check who may read a mail and who may collect its reward.
 * Client state sits behind statics, so the code has to enter a game, or run the world until a
 * condition holds for it, before it reads that game's player or windows. Steps that need no window
 * go straight to the server as a given player through SendAsAsync, and their replies are checked
 * directly. A client runs one command at a time, which is why Free comes before some Play calls.
 * The report is shared only after AllyAsync, since the link travels through the alliance's chat
 * room.
 */
using Varnis.Client;
using Varnis.Client.Commands;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Mail;

/// <summary>
/// Two whole games against one stand-in world: member-1 scouts member-2's castle and each reads only its own report;
/// once allied, member-1 shares its report to the alliance, member-2 opens it from the link line as another's mail,
/// and a player outside the room is refused the mail. A mail's reward is collected once.
/// </summary>
public sealed class MailTwoClientTests
{
    private static UiSystem Windows => UiSystem.Instance!;

    private static Managers Managers => GameManager.Instance!.Managers;

    [Fact]
    public async Task A_scout_report_shared_to_the_alliance_opens_from_the_line_for_the_other_and_is_refused_outside_the_room()
    {
        // The one bystander joins no alliance in this test and later plays the player outside the
        // room.
        await using var world = await StartedAsync(bystanders: 1);
        var (member1, member2) = (world.Member1, world.Member2);

        member1.Enter();
        Play<OneRequest>(new SquadWorldCastleScout { TargetHex = world.SecondPlayer.CastleTile });
        Assert.True(world.RunUntil(member1, () => Scout() is not null), "member-1's scout never left");
        // Moves the device clock to one second past the end of the scout's current state. With 90
        // seconds left, for example, it advances by 91.
        member1.Host.DeviceTime.Advance(Scout()!.Record.StateChangeEndTime - member1.Host.DeviceTime.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(1));
        // The server ends the jobs due when it takes a request.
        Free(world, member1);
        Play<OneRequest>(new Ping());
        Assert.True(world.RunUntil(member1, () => My.User!.MailCenter.All.Any(static m => m.MailType == MailType.ScoutSend_Castle)), "member-1 never held its report");
        var report = My.User!.MailCenter.All.Single(static m => m.MailType == MailType.ScoutSend_Castle);
        Assert.Equal(world.SecondPlayer.CastleTile, report.Record.Content.SingleProfile!.Target!.MailUserProfile!.Hex);

        member2.Enter();
        Windows.Open<MailPopup>()!.SelectTab(true, Client.Mail.MailCategory.War);
        Assert.True(world.RunUntil(member2, () => Open<MailPopup>()?.CurrentMailListItems.Count > 0), "member-2's war tab listed nothing");
        // The war tab lists one mail, member-2's own record of being scouted. The next check makes
        // sure that member-1's report is not in this mailbox.
        Assert.Equal([MailType.ScoutTake_Castle], Open<MailPopup>()!.CurrentMailListItems.Select(static r => r.Mail!.MailType));
        Assert.DoesNotContain(My.User!.MailCenter.All, m => m.Record.InstanceId == report.Record.InstanceId);
        Open<MailPopup>()!.Close();

        await AllyAsync(world);
        member1.Enter();
        Play<MailShare>(My.User!, report.Record.InstanceId);
        Assert.True(world.RunUntil(member1, () => Open<ChatShareSelectPopup>() is not null), "the channel choice did not open");
        Open<ChatShareSelectPopup>()!.Click(ChatShareSelectPopup.AllianceButton);

        // After this wait the code reads the line and plays the command without entering member-2,
        // so it relies on member-2 still being the current game.
        Assert.True(world.RunUntil(member2, () => Link() is not null), "member-2 never got the link line");
        var line = Link()!;
        Free(world, member2);
        Play<MailChatShare>(line);
        Assert.True(world.RunUntil(member2, () => Open<ChatShareMailPopup>() is not null), "the shared report did not open");
        var shared = UiParameterContainer.Mail!;
        // The opened mail has the same id and type as member-1's report, but its Mine flag is
        // false because it belongs to another player.
        Assert.Equal((report.Record.InstanceId, MailType.ScoutSend_Castle, false), (shared.Record.InstanceId, shared.MailType, shared.Mine));

        // The bystander sends the room and message ids of the real line, so the refusal cannot
        // come from a wrong id.
        var outside = Assert.IsType<MyGameDataReply>(await world.SendAsAsync(world.Bystanders[0],
            new Packets.MailChatShared { ChatRoomInstanceId = line.Record.ChatRoomInstanceId, ChatMessageInstanceId = line.Record.InstanceId }));
        Assert.True(outside.Error);
        Assert.Empty(outside.MailDataRecords);
    }

    [Fact]
    public async Task A_mails_reward_is_collected_once_and_never_from_the_other_players_mailbox()
    {
        await using var world = await StartedAsync(bystanders: 0);
        var member2 = world.Member2;
        member2.Enter();
        Windows.Open<MailPopup>()!.SelectTab(true, Client.Mail.MailCategory.System);
        Assert.True(world.RunUntil(member2, () => NoticeToCollect() is not null), "member-2's notice never came");
        var notice = NoticeToCollect()!.Record.InstanceId;

        // Member-1 tries first, while the reward is still uncollected, so the error is about whose
        // mail it is and not about a reward already taken.
        var others = Assert.IsType<MyGameDataReply>(await world.SendAsAsync(world.Server.Player, new Packets.MailRewardReceive { MailInstanceIds = [notice] }));
        Assert.True(others.Error);
        Free(world, member2);
        Play<OneRequest>(new Packets.MailRewardReceive { MailInstanceIds = [notice] });
        // Single also requires the mail to stay in the mailbox: collecting clears the receivable
        // flag and does not remove it.
        Assert.True(world.RunUntil(member2, () => My.User!.MailCenter.All.Single(m => m.Record.InstanceId == notice) is { Record.RewardReceivable: false }), "the reward was not collected");
        // The owner repeats the very same request, and now gets an error and no reward records.
        var again = Assert.IsType<MyGameDataReply>(await world.SendAsAsync(world.SecondPlayer, new Packets.MailRewardReceive { MailInstanceIds = [notice] }));
        Assert.True(again.Error);
        Assert.Empty(again.RewardDataRecords);
    }

    /// <summary>
    /// Returns only when both games are in their city and the second client is signed in as the
    /// second player, so that later checks on member-2 do not read the wrong account.
    /// </summary>
    private static async Task<TwoClientWorld> StartedAsync(int bystanders)
    {
        var world = await TwoClientWorld.StartAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed }, bystanders);
        Assert.True(world.RunUntil(world.Member1, () => world.Member1.InCity) && world.RunUntil(world.Member2, () => world.Member2.InCity), "a game never reached its city");
        Assert.True(world.RunUntil(world.Member2, () => My.UserInstanceId == world.SecondPlayer.UserId), "member-2 did not sign in as its own player");
        return world;
    }

    // Member-1 founds an alliance and lets member-2 in; both hold its chat room.
    private static async Task AllyAsync(TwoClientWorld world)
    {
        // The recruit type is Permission, so joining takes two steps below: member-2 applies and
        // member-1 then admits it by its membership id.
        var founded = Assert.IsType<MyGameDataReply>(await world.SendAsAsync(world.Server.Player, new AllianceCreation
        {
            AllianceName = "Wardens",
            AllianceCode = "WRD1",
            AllianceRecruitType = AllianceRecruitType.Permission,
            LanguageCode = "all",
            Motto = "Together",
            BannerDataKey = 1,
            BannerColorDataKey = 1,
            EmblemDataKey = 1,
            EmblemColorDataKey = 1,
        }));
        var allianceId = Assert.Single(founded.AllianceDataRecords!).AllianceInstanceId;
        Assert.False(Assert.IsType<MyGameDataReply>(await world.SendAsAsync(world.SecondPlayer, new AllianceJoining { AllianceInstanceId = allianceId })).Error);
        Assert.False(Assert.IsType<MyGameDataReply>(await world.SendAsAsync(world.Server.Player, new AllianceJoiningPermission { AllianceMemberInstanceId = world.SecondPlayer.Ids.Membership })).Error);
        // The replies above went to the direct requests, so both clients are run until they hold
        // the room themselves. Sharing and receiving the link depend on it.
        Assert.True(world.RunUntil(world.Member1, () => AllianceRoom() is not null && My.Alliance is not null), "member-1 never held the alliance room");
        Assert.True(world.RunUntil(world.Member2, () => AllianceRoom() is not null), "member-2 never held the alliance room");
    }

    /// <summary>
    /// Looks for a squad with the scouting purpose that is not marked serverless, and gives null
    /// until there is one.
    /// </summary>
    private static HeroSquad? Scout() => Managers.HeroSquadManager.All.FirstOrDefault(static s => !s.Record.Serverless && s.Record.HeroSquadPurpose == SchedulePlayPurposeType.Scout);

    private static ChatRoom? AllianceRoom() => My.User?.ChatRoomCenter.All.FirstOrDefault(static room => room.AllianceChatRoom);

    private static Client.ChatMessage? Link() =>
        AllianceRoom()?.ChatMessageCenter.All.FirstOrDefault(static line => line.Record.ContentType == ChatMessageContentType.MailLink);

    /// <summary>
    /// Only a notice whose reward can still be received matches, so this finds nothing once the
    /// reward is collected. The test therefore keeps the id.
    /// </summary>
    private static Client.Mail? NoticeToCollect() =>
        My.User!.MailCenter.All.FirstOrDefault(static m => m is { MailType: MailType.OptoolNotice, Record.RewardReceivable: true });

    /// <summary>
    /// The comparison with false means that a missing CommandSystem does not count as free, and the
    /// wait goes on.
    /// </summary>
    private static void Free(TwoClientWorld world, BootedGame game) =>
        Assert.True(world.RunUntil(game, () => CommandSystem.Instance?.Active == false), "a command never ended");

    private static T? Open<T>()
        where T : UiBehaviour => Windows.All.OfType<T>().FirstOrDefault(static w => w.IsOpen && w.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Turns a command that did not start into a test failure that names it, where a null would
    /// only surface later as a wait that runs out.
    /// </summary>
    private static Command Play<TCommand>(params object[] arguments)
        where TCommand : Command => CommandSystem.Instance!.Play<TCommand>(arguments) ?? throw new Xunit.Sdk.XunitException(typeof(TCommand).Name + " did not start: another command runs");
}
