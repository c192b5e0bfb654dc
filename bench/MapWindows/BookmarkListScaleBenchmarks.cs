using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Bench.MapWindows;

/// <summary>
/// The bookmark list on the kingdom map over <see cref="Bookmarks"/> bookmarks of the three kinds (a page holds at
/// most <see cref="TempBalanceData.BookmarkMaxCount"/>); the list asks for the page at each opening and its rows come
/// with the reply, so the opening lasts until they are listed.
/// </summary>
public class BookmarkListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstBookmark = 9_400_000;

    [BenchmarkDotNet.Attributes.Params(10, 100)]
    public int Bookmarks { get; set; }

    protected override string DataFolder => "varnis-bench-bookmark-scale";

    protected override string ScrollViewName => "sys_bookmark_scroll";

    protected override bool OnTheMap => true;

    // The map needs a kingdom to show.
    protected override StandInServerOptions ServerOptions => new() { Seed = StandInServerOptions.DemoSeed };

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<BookmarkPopup>()!;

    protected override void StepOpening(UiBehaviour window) => HeadlessBoot.Run(Host, () => Listed((BookmarkPopup)window) >= Bookmarks);

    protected override void Fill()
    {
        var me = My.User!.Record.InstanceId;
        TeamType[] kinds = [TeamType.Neutrality, TeamType.Ally, TeamType.Enemy];
        var start = TimeHelper.UtcNow;
        GameManager.Instance!.Managers.BookmarkManager.Upsert(new BookmarkPageRecord
        {
            Rows = [.. Enumerable.Range(0, Bookmarks).Select(i => new BookmarkRowRecord
            {
                InstanceId = FirstBookmark + i, UserInstanceId = me, RegisterName = "bookmark " + i, RegisterTime = start.AddMinutes(i), TeamType = kinds[i % kinds.Length], Hex = new Hex(100 + (i % 50), 100 + (i / 50)),
            })],
        });
        GameManager.Instance.Managers.Shout();
        Host.StepFrames(10);
    }

    private static int Listed(BookmarkPopup popup) => popup.Listed.Count;
}
