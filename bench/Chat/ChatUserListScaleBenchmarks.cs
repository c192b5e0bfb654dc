using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.StandInServer;

namespace Varnis.Bench.Chat;

/// <summary>
/// The chat window's user list beside the alliance room's lines over <see cref="Friends"/> friends, opened with the
/// friends' header open: a row for each friend (and the sample player's own), made as the header opens.
/// </summary>
public class ChatUserListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstPlayer = 7_900_000;

    [BenchmarkDotNet.Attributes.Params(10, 500)]
    public int Friends { get; set; }

    protected override string DataFolder => "varnis-bench-chat-user-list-scale";

    protected override string ScrollViewName => "sys_user_list_scroll_view";

    // The user list stands beside an alliance or group room's lines.
    protected override StandInServerOptions ServerOptions => new() { Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    // Each opening of the window starts with the list hidden and its headers closed: the opening shows it and opens the friends.
    protected override UiBehaviour Open()
    {
        var chat = UiSystem.Instance!.Open<ChatPopup>()!;
        chat.SelectTab(ChatCategory.Alliance);
        chat.Click(ChatPopup.UserListShowButton);
        chat.UserListCategories[0].SetSelect(true);
        return chat;
    }

    protected override UiBehaviour OpenListed()
    {
        var chat = (ChatPopup)Open();
        Host.StepFrames(30);
        if (!chat.UserListShown || chat.FriendEntities.Count < Friends)
        {
            throw new InvalidOperationException($"the user list shows {chat.FriendEntities.Count} friends, not {Friends}");
        }

        return chat;
    }

    protected override void Fill()
    {
        FriendCrowd.Give(FirstPlayer, Friends);
        Host.StepFrames(10);
    }
}
