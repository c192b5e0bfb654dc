/*
 * Checks the festival ranking window against a host that already holds a whole page of ranks
 * before any window is opened. The constructor sets the festival in the static
 * UiParameterContainer and feeds the ranks. Each test then calls Open, which opens the window and
 * steps the host so that its list can be read. Ranks sent after that go through Publish and a
 * further step before the window is checked again.
 */
using Engine.UI;
using Varnis.Client.UI;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.Tests.Features.Shop.Festivals.Windows;

/// <summary>
/// The host's point festival (row 11, kind 101) ranked by a full page of 100 places the client holds, told out of
/// order: the window lists them all by place with rows for those in view only, and follows a ranking heard later.
/// </summary>
public sealed class PointFestivalRankingPopupTests : IDisposable
{
    private const int Page = PointFestivalRankingPopup.Count;

    private readonly FestivalHost _host = new(windows: true);

    public PointFestivalRankingPopupTests()
    {
        _host.Items.WithTexts(("$str_ui_event_ranking", "No. {0}"));
        UiParameterContainer.Festival = _host.Festival(11, 11);
        // Sent from last place to first, so ascending order in the window cannot come from arrival
        // order. Instance 901 holds place 1 with 9,999 points, and instance 900 + Page holds the
        // last place.
        foreach (var place in Enumerable.Range(1, Page).Reverse())
        {
            _host.Rank(OrderByType.PointFestivalPartial, 900 + place, 10_000 - place, place, dataKey: 101);
        }
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AFullPage_IsListedByPlace_WithRowsOnlyForThePlacesInView()
    {
        var popup = Open();

        Assert.Equal(Enumerable.Range(1, Page), popup.Ranks.Select(static rank => rank.Record.Rank));
        Assert.InRange(popup.Rows.Count, 1, 10);
        Assert.Equal(["No. 1", "No. 2"], popup.Rows.Take(2).Select(static row => row.Find<TextLabel>(PointFestivalRankingListItem.RankingText)!.Text));
        Assert.False(popup.IsActive<RectTransform>(PointFestivalRankingPopup.Empty));
    }

    [Fact]
    public void ARankingHeardLater_MovesThePlacesItChanged_AndTheRowsInViewShowIt()
    {
        var popup = Open();

        // The two ends swap places: the former last takes place 1 with 20,000 points, while 901
        // keeps its 9,999 and drops to the last place, so no place is held twice.
        _host.Rank(OrderByType.PointFestivalPartial, 900 + Page, 20_000, 1, dataKey: 101);
        _host.Rank(OrderByType.PointFestivalPartial, 901, 9_999, Page, dataKey: 101);
        _host.Publish();
        _host.StepSeconds(0.1f);

        Assert.Equal(900 + Page, popup.Ranks[0].Record.TargetInstanceId);
        Assert.Equal(901, popup.Ranks[^1].Record.TargetInstanceId);
        Assert.Equal("20,000", popup.Rows[0].Find<TextLabel>(PointFestivalRankingListItem.PointText)!.Text);
    }

    private PointFestivalRankingPopup Open()
    {
        var popup = UiSystem.Instance!.Open<PointFestivalRankingPopup>()!;
        _host.StepSeconds(0.1f);
        return popup;
    }
}
