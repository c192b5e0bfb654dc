using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;

namespace Varnis.Bench.Chat;

/// <summary>
/// The invitation into the active room over <see cref="Friends"/> friends, none of them in it: the window opens on
/// its friend tab, a ticked row for each.
/// </summary>
public class ChatMemberInviteListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstPlayer = 7_950_000;

    [BenchmarkDotNet.Attributes.Params(10, 500)]
    public int Friends { get; set; }

    protected override string DataFolder => "varnis-bench-chat-member-invite-scale";

    protected override string ScrollViewName => "sys_scroll";

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<ChatMemberInvitePopup>()!;

    protected override UiBehaviour OpenListed()
    {
        var popup = (ChatMemberInvitePopup)Open();
        HeadlessBoot.Run(Host, () => popup.CheckRows.Count >= Friends);
        Host.StepFrames(30);
        return popup;
    }

    protected override void Fill()
    {
        FriendCrowd.Give(FirstPlayer, Friends);
        Host.StepFrames(10);
    }
}
