using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Features.MapWindows;
using Varnis.Integration.Tests.Support;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Alliance;

/// <summary>
/// The member list of a member of the seeded world's alliance nearest his castle, reached through the HUD's Alliance
/// button and the panel's Members, and the popup of one of its members: its reinforcement goes to the world.
/// </summary>
public sealed class MemberPopupAgainstTheWorldTests : IAsyncLifetime
{
    private BootedGame _game = null!;
    private MapScreen _map = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, AllianceMember = true });

        // Each frame waits for the world's replies: the members' lords then arrive, and re-sort the list, at the same
        // frame on a quiet machine or a busy one, never between the press and the release of a tap on a row.
        _game.InStepWithTheWorld = true;
        _map = new MapScreen(_game);
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false), "not in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void A_reinforcement_of_the_nearest_member_from_the_member_popup_leaves_for_the_members_castle()
    {
        _game.Enter();
        var home = My.Castle!.Hex;
        var member = My.Alliance!.AllianceMemberCenter.All
            .Where(static m => m.Record.UserInstanceId != My.UserInstanceId && m.Record.AllianceMemberGrade >= AllianceMemberGrade.R1 && m.UserCenter.Active is not null)
            .OrderBy(m => Hex.GetLineDistance(m.UserCenter.Active!.Record.IndicatedHex, home)).First();
        var tile = member.UserCenter.Active!.Record.IndicatedHex;

        var popup = OpenThePopupOf(member);
        _map.Pointer.Tap(popup, AllianceMemberPopup.ReinforceButton);
        _map.SendFromMarchWindow();

        Assert.True(_game.RunUntil(() => _map.ServerMarch(SchedulePlayPurposeType.ReinforcementCastle, tile)), "no reinforcement left");
    }

    private AllianceMemberPopup OpenThePopupOf(AllianceMember member)
    {
        _map.Pointer.Tap(UiSystem.Instance!.All.OfType<MainDetailMenu>().First(static w => w.SceneObject.ActiveInHierarchy), MainDetailMenu.AllianceButton);
        Assert.True(_game.RunUntil(() => _map.Window<AllianceCommon>() is { IsOpen: true }), "no alliance panel");
        _map.Pointer.Tap(_map.Window<AllianceCommon>()!, AllianceCommon.MemberButton);
        Assert.True(_game.RunUntil(() => _map.Window<AllianceMemberInfo>() is { IsOpen: true }), "no member list");
        var grade = member.Record.AllianceMemberGrade;
        AllianceMemberEntry? Row() => _map.Window<AllianceMemberInfo>()!.Rows(grade).FirstOrDefault(row => row.AllianceMember == member && row.SceneObject.ActiveInHierarchy);

        // A grade with members opens by itself once the list is drawn; its tab is tapped only when it is shut. The
        // list has rows only for the members in view: it is rolled to the member, as the player rolls it to him.
        Assert.True(_game.RunUntil(() => _map.Window<AllianceMemberInfo>()!.Listed(grade).Contains(member)), "the member is not listed");
        if (_map.Window<AllianceMemberInfo>()!.Find<Engine.UI.Controls.Toggle>(AllianceMemberInfo.Tab(grade)) is { IsOn: false })
        {
            _map.Pointer.Tap(_map.Window<AllianceMemberInfo>()!, AllianceMemberInfo.Tab(grade));
        }

        // The list is rolled once the window has been seen: before that a tap goes nowhere, and its drawing may still
        // move the rows, and with them the member's out of view.
        bool Pressable()
        {
            if (Row() is { } row)
            {
                return Engine.Events.EventSystem.TakesPress(row.SceneObject);
            }

            _map.Window<AllianceMemberInfo>()!.ScrollTo(member);
            return false;
        }

        Assert.True(_game.RunUntil(Pressable), "the member's row never took a press");
        _map.Pointer.ScrollIntoView(Row()!);
        _map.Pointer.WaitUntilStill(Row()!, AllianceMemberEntry.TouchButton);
        _map.Pointer.Tap(Row()!, AllianceMemberEntry.TouchButton);
        Assert.True(_game.RunUntil(() => _map.Window<AllianceMemberPopup>() is { IsOpen: true }), "no member popup");
        return _map.Window<AllianceMemberPopup>()!;
    }
}
