using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Packets;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.UI;

/// <summary>
/// A point festival's ranking: the player's own line over the first 100 rankers of the kingdom that the client
/// holds, asked for once per opening; its button shows the rank rewards.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class PointFestivalRankingPopup : MainUiBehaviour
{
    public const string RewardButton = "sys_btn_ranking_reward";
    public const string Rankers = "sys_rankers";
    public const string RankersScroll = "sys_rankers_sv";
    public const string Empty = "sys_rank_list_empty";
    public const string NameText = "sys_festival_name";
    public const string RankingText = "sys_txt_ranking";
    public const string PointText = "sys_txt_point";
    public const string UserNameText = "sys_txt_user_name";
    public const string Thumbnail = "base_lord_thumbnail";
    public const int Count = 100;

    private FestivalRankingRows _rankers = null!;

    /// <summary>The rows of the rankers in view, in place order.</summary>
    public IReadOnlyList<PointFestivalRankingListItem> Rows => _rankers.Rows;

    /// <summary>The rankers listed, in place order, in view or not.</summary>
    public IReadOnlyList<Rank> Ranks => _rankers.Ranks;

    /// <summary>The first page of the festival's ranking in the player's kingdom; none without the kingdom or the festival's key.</summary>
    public static RankList? Request(Festival festival) =>
        My.Kingdom is { } kingdom && festival.Data?.FestivalTypeDataKeys is [var key, ..]
            ? new RankList
            {
                Count = Count,
                KingdomInstanceId = kingdom.Record.InstanceId,
                OrderByTypes = [OrderByType.PointFestivalPartial],
                ReferenceDataKey = key,
                ReferenceTime = kingdom.Record.CurrentBiweeklyFestivalStartDate,
                StartRank = 1,
            }
            : null;

    protected override void OnInitialize()
    {
        Listener.RankListening = true;
        _rankers = new FestivalRankingRows(this, Rankers, RankersScroll);
        AddScrollRectChangeHandler(RankersScroll, _ => _rankers.Refresh());
        AddButtonClickHandler(RewardButton, () => UiSystem.Required.Open<PointFestivalRankingRewardPopup>());
        OnActivated += () =>
        {
            if (UiParameterContainer.Festival is { } festival && Request(festival) is { } request)
            {
                SendAndWait(request);
            }

            return true;
        };
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        if (UiParameterContainer.Festival is not { } festival)
        {
            return;
        }

        SetLabelText(NameText, LocaleStringSystem.Text(festival.Data?.DisplayName ?? string.Empty));
        SetLabelText(RankingText, festival.RankCenter.MyRankingText);
        SetLabelText(PointText, festival.RankCenter.MyPoint(OrderByType.PointFestivalPartial).ToString("N0", CultureInfo.CurrentCulture));
        SetLabelPlainText(UserNameText, My.User?.Name.NickNameWithAllianceCode ?? string.Empty);
        Find<BaseLordThumbnail>(Thumbnail)?.Set(My.User);
        SetActive(Empty, _rankers.Show(festival.RankCenter.RanksForPointFestival) == 0);
    }
}
