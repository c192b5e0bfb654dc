using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.StandInServer;

namespace Varnis.Bench.Chat;

/// <summary>
/// The player search's results over a search that finds <see cref="Lords"/> players (the stand-in answers a search
/// with at most <c>50</c>, its whole answer at once): the opening sends the search and lasts until every player found
/// has a row. The steady frames come once the lord list the window keeps beside them is done too.
/// </summary>
public class ChatSearchResultListScaleBenchmarks : ListScaleBenchmark
{
    [BenchmarkDotNet.Attributes.Params(5, 50)]
    public int Lords { get; set; }

    protected override string DataFolder => "varnis-bench-chat-search-result-scale";

    protected override string ScrollViewName => ChatSearchPopup.LordScroll;

    protected override StandInServerOptions ServerOptions => new() { RoamingLords = Lords };

    protected override UiBehaviour Open()
    {
        var popup = UiSystem.Instance!.Open<ChatSearchPopup>()!;
        popup.SetInputFieldText(ChatSearchPopup.SearchInput, StandInServerOptions.RoamingLordName);
        popup.OnSearchButtonClick();
        return popup;
    }

    protected override void StepOpening(UiBehaviour window)
    {
        var popup = (ChatSearchPopup)window;
        HeadlessBoot.Run(Host, () => Found(popup) >= Lords);
    }

    protected override UiBehaviour OpenListed()
    {
        var popup = (ChatSearchPopup)Open();
        HeadlessBoot.Run(Host, () => Found(popup) >= Lords && !popup.LordListRunning);
        Host.StepFrames(30);
        return popup;
    }

    // The player is known from the sign-in alone: nothing to give the client before the search.
    protected override void Fill()
    {
    }

    private static int Found(ChatSearchPopup popup) =>
        popup.Rows.Count(static row => row.User?.Record.NickName?.StartsWith(StandInServerOptions.RoamingLordName, StringComparison.Ordinal) == true);
}
