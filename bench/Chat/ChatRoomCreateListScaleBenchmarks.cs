using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;

namespace Varnis.Bench.Chat;

/// <summary>
/// The new group room's member choice over <see cref="Friends"/> friends: the window opens on its friend tab, a row
/// with a tick box for each, kept from one opening to the next and brought up to date by each listing.
/// </summary>
public class ChatRoomCreateListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstPlayer = 7_850_000;

    [BenchmarkDotNet.Attributes.Params(10, 500)]
    public int Friends { get; set; }

    protected override string DataFolder => "varnis-bench-chat-room-create-scale";

    protected override string ScrollViewName => "sys_scroll";

    // A reopened window keeps its friend tab on, which then lists nothing anew: the opening lists the friends as the
    // tab's switch does, so that it weighs the list's upkeep.
    protected override UiBehaviour Open()
    {
        var popup = UiSystem.Instance!.Open<ChatRoomCreatePopup>()!;
        popup.UpdateFriendMemberList();
        return popup;
    }

    protected override UiBehaviour OpenListed()
    {
        var popup = (ChatRoomCreatePopup)Open();
        HeadlessBoot.Run(Host, () => popup.Rows.Count >= Friends);
        Host.StepFrames(30);
        return popup;
    }

    protected override void Fill()
    {
        FriendCrowd.Give(FirstPlayer, Friends);
        Host.StepFrames(10);
    }
}
