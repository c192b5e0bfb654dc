/*
 * Runs the life of an alliance membership across two booted clients and one bystander who acts by
 * bare requests. `UiSystem.Instance`, `CommandSystem.Instance` and `My` are static and speak for
 * the client entered last, so each step depends on who was entered before it. `Enter` switches by
 * hand, and the steps also count on `world.RunUntil` leaving the client it names entered. Each
 * action on one client is followed by a wait for its effect, mostly on the other, and the next
 * action builds on that state.
 */
using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;

namespace Varnis.Integration.Tests.Features.Alliance;

/// <summary>
/// Two whole games against one stand-in world: member-2 applies to member-1's alliance, which admits by permission;
/// member-1 sees the applicant's dot and row and lets it in; member-2 hears it joined, its search gives way to the
/// alliance window; made R4 it may not grade or kick another R4 (a bystander member-1 let in and made R4) nor its
/// leader; kicked, it hears it left and its alliance windows close.
/// </summary>
public sealed class AllianceMembershipTwoClientTests
{
    /// <summary>
    /// Looked up at each use, since a stored instance would go on pointing at the client that was
    /// entered when it was read.
    /// </summary>
    private static UiSystem Windows => UiSystem.Instance!;

    [Fact]
    public async Task An_applicant_is_let_in_graded_and_kicked_and_each_step_shows_on_the_other_client()
    {
        await using var world = await TwoClientWorld.StartAsync(bystanders: 1);
        var bystander = world.Bystanders[0];
        var (member1, member2) = (world.Member1, world.Member2);
        var allianceId = world.FoundByMember1(AllianceRecruitType.Permission);

        member2.Enter();
        var joined = new List<long>();
        var left = new List<long>();
        // Both handlers are hooked up before the application is sent, so that neither event can be
        // missed. They belong to member-2's client, entered just above, and only note the id,
        // which the waits below then look for.
        var events = LoginInfoSystem.Instance!.MyAlliance!;
        events.OnJoined += alliance => joined.Add(alliance.Record.AllianceInstanceId);
        events.OnLeaved += alliance => left.Add(alliance.Record.AllianceInstanceId);
        Open<MainDetailMenu>().Click(MainDetailMenu.AllianceButton);
        Assert.True(world.RunUntil(member2, () => Windows.IsVisible<AllianceInitialPopup>()), "the alliance button did not offer joining");
        Open<AllianceInitialPopup>().Click(AllianceInitialPopup.JoinButton);
        Assert.True(world.RunUntil(member2, () => Windows.IsVisible<AllianceSearch>()), "the join page did not open the search");
        var search = Open<AllianceSearch>();
        Assert.True(world.RunUntil(member2, () => search.Rows.Any(row => row.Alliance?.Record.AllianceInstanceId == allianceId)), "the search never listed member-1's alliance");
        search.Rows.First(row => row.Alliance?.Record.AllianceInstanceId == allianceId).Select = true;
        member2.RunFrames(1);
        search.Click(AllianceSearch.PermissionJoinButton);

        // An applicant is already listed as a member, at grade R0; being let in raises it to R1.
        // The pattern also fails on null, so the wait covers the time before the record arrives.
        Assert.True(world.RunUntil(member1, () => SecondMember(world) is { Record.AllianceMemberGrade: AllianceMemberGrade.R0 }), "member-1 never saw the applicant");
        Assert.True(world.RunUntil(member1, () => Open<MainDetailMenu>().IsActive<RectTransform>(MainDetailMenu.AllianceDot)), "member-1's alliance button shows no dot for the applicant");
        var list = Windows.Open<AllianceMemberInfo>()!;
        Assert.True(world.RunUntil(member1, () => list.Listed(AllianceMemberGrade.R0).Any(member => member.Record.UserInstanceId == world.SecondPlayer.UserId)
            && list.IsActive<RectTransform>(AllianceMemberInfo.MemberDot)), "member-1's member list lists no applicant and shows no dot");
        list.Close();
        Play<AllianceMemberPermission>(SecondMember(world)!);

        Assert.True(world.RunUntil(member2, () => joined.Contains(allianceId)), "member-2 never heard it joined");
        Assert.True(world.RunUntil(member2, () => !Windows.IsVisible<AllianceSearch>()), "the search stayed open after the join");
        Open<MainDetailMenu>().Click(MainDetailMenu.AllianceButton);
        Assert.True(world.RunUntil(member2, () => Windows.IsVisible<AllianceCommon>()), "the alliance button did not open the alliance window");

        // The last wait left member-2 entered; without this switch the grade change would be
        // played by member-2's own client.
        member1.Enter();
        Play<AllianceMemberChangeGrade>(AllianceMemberGrade.R4, SecondMember(world)!);
        Assert.True(world.RunUntil(member2, () => SecondMember(world) is { Record.AllianceMemberGrade: AllianceMemberGrade.R4 }), "member-2 never became R4");
        // The bystander has no client to watch, so its reply is checked here; a refusal would
        // otherwise show only as the next wait running out.
        Assert.False(Assert.IsType<MyGameDataReply>(await world.SendAsAsync(bystander, new AllianceJoining { AllianceInstanceId = allianceId })).Error);
        Assert.True(world.RunUntil(member1, () => MemberOf(bystander.UserId) is { Record.AllianceMemberGrade: AllianceMemberGrade.R0 }), "member-1 never saw the bystander apply");
        Play<AllianceMemberPermission>(MemberOf(bystander.UserId)!);
        Assert.True(world.RunUntil(member1, () => MemberOf(bystander.UserId) is { Record.AllianceMemberGrade: AllianceMemberGrade.R1 }), "the bystander was not let in");
        Play<AllianceMemberChangeGrade>(AllianceMemberGrade.R4, MemberOf(bystander.UserId)!);
        Assert.True(world.RunUntil(member2, () => MemberOf(bystander.UserId) is { Record.AllianceMemberGrade: AllianceMemberGrade.R4 }), "member-2 never saw the bystander made R4");
        // Member-2 is R4 now: the bystander stands for an equal grade, member-1 for a higher one.
        foreach (var other in new[] { bystander.UserId, world.Server.Player.UserId })
        {
            // The popup is handed its member through this static container, not through `Open`, so
            // both values must be set before it is opened.
            UiParameterContainer.SelectedAllianceMember = MemberOf(other);
            UiParameterContainer.AllianceMemberUISceneObject = Open<AllianceCommon>().SceneObject;
            var popup = Windows.Open<AllianceMemberPopup>(Open<AllianceCommon>())!;
            member2.RunFrames(2);
            // The info button shows that the popup has been drawn; otherwise the two missing
            // buttons would prove nothing.
            Assert.True(popup.IsActive<RectTransform>(AllianceMemberPopup.InfoButton));
            Assert.False(popup.IsActive<RectTransform>(AllianceMemberPopup.GradeButton));
            Assert.False(popup.IsActive<RectTransform>(AllianceMemberPopup.KickButton));
            popup.Close();
            member2.RunFrames(2);
        }

        member1.Enter();
        Play<KickAllianceMember>(SecondMember(world)!);
        Assert.True(world.RunUntil(member2, () => left.Contains(allianceId)), "member-2 never heard it left");
        Assert.True(world.RunUntil(member2, () => !Windows.IsVisible<AllianceCommon>()), "the alliance window stayed open after the kick");
        Assert.True(world.RunUntil(member1, () => SecondMember(world) is null), "member-1 still lists the kicked member");
    }

    /// <summary>
    /// Opens nothing: it finds the window already open in the entered client. `Single` throws when
    /// none or two are open, so wait for the window first.
    /// </summary>
    private static T Open<T>()
        where T : UiBehaviour => Windows.All.OfType<T>().Single(w => w.IsOpen);

    // Member-2's membership as the entered client holds it in its alliance.
    private static AllianceMember? SecondMember(TwoClientWorld world) => MemberOf(world.SecondPlayer.UserId);

    /// <summary>
    /// Null means either that the entered client has no alliance or that its alliance lists no such
    /// member.
    /// </summary>
    private static AllianceMember? MemberOf(long userInstanceId) =>
        My.Alliance?.AllianceMemberCenter.All.FirstOrDefault(m => m.Record.UserInstanceId == userInstanceId);

    /// <summary>
    /// Plays on the entered client and does not wait for an answer; callers wait for the effect
    /// with `RunUntil`.
    /// </summary>
    private static void Play<TCommand>(params object[] arguments)
        where TCommand : Command => CommandSystem.Instance!.Play<TCommand>(arguments);
}
