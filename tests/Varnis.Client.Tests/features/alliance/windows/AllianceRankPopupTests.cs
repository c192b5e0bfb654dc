/*
 * Checks the alliance ranking popup: its titles, and when it shows and requests the row of the
 * player's own alliance. Join gives the player an alliance, and tests without it cover a player
 * who has none. Open shows the popup for one ranking type and lets its requests finish, after
 * which the sent UserRank packets and the controls are read.
 */
using Engine.UI;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

/// <summary>The alliances' ranking for the local player (7001), against a loopback server that answers every request with an empty success.</summary>
public sealed class AllianceRankPopupTests : IDisposable
{
    private const long MyAlliance = 50;

    private readonly CityWindowsHost _city = new();

    public void Dispose() => _city.Dispose();

    [Fact]
    public void A_missing_row_of_the_players_alliance_is_asked_for_once_per_opening_and_type_however_often_it_redraws()
    {
        Join();

        var popup = Open(OrderByType.AlliancePower);
        // The empty answers leave the row missing, so each Shout redraws with the same gap; a
        // request tied to redrawing would be sent again here.
        for (var i = 0; i < 5; i++)
        {
            _city.Managers.RankManager.Shout();
            _city.Step(3);
        }
        _city.Settle();

        Assert.Single(_city.Sent(nameof(Packets.UserRank)));
        Assert.True(popup.IsActive<RectTransform>(RankListPopup.Mine));

        // Closed before the next opening, because Open expects a single open popup.
        popup.Close();
        _city.Step(2);
        Open(OrderByType.AllianceKillCount);
        // Sent packets add up over the test, so the list holds one request for each opening, in
        // order.
        Assert.Equal([OrderByType.AlliancePower, OrderByType.AllianceKillCount], _city.Sent(nameof(Packets.UserRank)).Cast<Packets.UserRank>().Select(static p => p.OrderBy));
    }

    [Fact]
    public void Without_an_alliance_the_own_row_hides_and_nothing_is_asked_for_it()
    {
        // Join is not called, so the player has no alliance to rank.
        var popup = Open(OrderByType.AlliancePower);

        Assert.False(popup.IsActive<RectTransform>(RankListPopup.Mine));
        Assert.Empty(_city.Sent(nameof(Packets.UserRank)));
    }

    // The rows rank alliances: the name column says so, where the players' rankings say "Lord".
    [Theory]
    [InlineData(OrderByType.AlliancePower)]
    [InlineData(OrderByType.AllianceKillCount)]
    public void The_name_column_is_headed_as_the_alliances_column(OrderByType type)
    {
        var popup = Open(type);

        Assert.Equal("$str_ui_alliance", popup.Find<TextLabel>(RankListPopup.NameTitleText)!.Text);
    }

    [Theory]
    [InlineData(OrderByType.AlliancePower, "$str_ui_common_alliance_power", "$str_ui_power")]
    [InlineData(OrderByType.AllianceKillCount, "$str_ui_common_alliance_kill", "$str_ui_kill_count")]
    public void The_titles_follow_the_ranking_type(OrderByType type, string title, string value)
    {
        var popup = Open(type);

        // Without the locale service a text shows as its key.
        Assert.Equal((title, value), (popup.Find<TextLabel>(RankListPopup.TitleText)!.Text, popup.Find<TextLabel>(RankListPopup.ValueTitleText)!.Text));
    }

    /// <summary>
    /// Publishes by itself, so that the alliance is known before Open.
    /// </summary>
    private void Join()
    {
        _city.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = CityWindowsHost.Me, KingdomInstanceId = CityWindowsHost.KingdomId, AllianceInstanceId = MyAlliance, InitializeStep = UserInitializeStepType.StepEnd }]);
        _city.Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = MyAlliance }]);
        _city.Publish();
    }

    /// <summary>
    /// Steps again after Settle so that the answers are drawn before the caller reads the popup.
    /// Single throws unless exactly one is open.
    /// </summary>
    private AllianceRankPopup Open(OrderByType type)
    {
        AllianceRankPopup.Open(type, kingdom: true);
        _city.Step(3);
        _city.Settle();
        _city.Step(3);
        return _city.Windows.All.OfType<AllianceRankPopup>().Single(static w => w.IsOpen);
    }
}
