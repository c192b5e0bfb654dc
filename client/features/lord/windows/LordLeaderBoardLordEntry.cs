using System.Globalization;
using Engine.UI;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.UI;

/// <summary>A leaderboard card of a players' ranking: its first place, world-wide or in a kingdom; a click opens the ranking.</summary>
public sealed class LordLeaderBoardLordEntry : SubUiBehaviour
{
    public const string Button = "sys_button";
    public const string LordButton = "sys_lord_button";
    public const string KingdomIcon = "sys_kingdom_icon";
    public const string NameText = "sys_name";
    public const string ThumbnailImage = "sys_lord_thumbnail_img";
    public const string KingdomText = "sys_kingdom_txt";
    public const string Unknown = "lord/thumbnail/lord_thumb_unknown";

    private OrderByType _orderByType;

    /// <summary>Which ranking the card shows; set by its template.</summary>
    public OrderByType OrderByType
    {
        get => _orderByType;
        set => _orderByType = value;
    }

    /// <summary>The kingdom of a kingdom ranking; below 1 for the world ranking.</summary>
    public short KingdomNumber { get; set; }

    protected override void OnInitialize()
    {
        Listener.RankListening = true;
        Listener.UserListening = true;
        Listener.UserProfileImageListening = true;
        AddButtonClickHandler(Button, OpenRanking);
        AddButtonClickHandler(LordButton, OpenRanking);
        OnUpdate += Redraw;
    }

    /// <summary>The card's first place; a ranking not held yet is asked for by the rank manager.</summary>
    public Rank? First => GameManager.Required.Managers.RankManager.FindByRank(OrderByType, 1, KingdomNumber);

    private void Redraw()
    {
        SetActive(KingdomIcon, KingdomNumber < 1);
        var images = FindAll<Image>(ThumbnailImage);
        if (First is not { } first)
        {
            SetLabelText(NameText, string.Empty);
            SetLabelText(KingdomText, string.Empty);
            UserProfileImageLoader.Set(Unknown, null, images);
            return;
        }

        if (GameManager.Required.Managers.UserManager.FindByInstanceId(first.Record.TargetInstanceId) is { } user)
        {
            SetLabelPlainText(NameText, user.Name.NickNameWithAllianceCode);
            UserProfileImageLoader.Set(user, images);
        }
        else
        {
            SetLabelText(NameText, string.Empty);
            UserProfileImageLoader.Set(Unknown, null, images);
        }

        SetLabelText(KingdomText, "K" + first.Record.TargetKingdomNumber.ToString(CultureInfo.CurrentCulture));
    }

    private void OpenRanking()
    {
        UiParameterContainer.CurrentRankType = First?.Record.OrderBy ?? OrderByType;
        UiParameterContainer.KingdomRank = KingdomNumber > 0;
        UiSystem.Required.Open<LordRankPopup>();
    }
}
