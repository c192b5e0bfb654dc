using System.Globalization;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>One leaderboard row of the payday window: the player, their title, salary points and band's gold.</summary>
public sealed class PaydayPopupRankingEntry : SubUiBehaviour
{
    public const string ThumbnailImage = "sys_thumbnail_img";
    public const string RankText = "sys_rank_txt";
    public const string NameText = "sys_lord_name_txt";
    public const string CardText = "sys_equipped_card_name_txt";
    public const string PointText = "sys_salary_point_txt";
    public const string AmountText = "sys_salary_amount_txt";
    public const string MyHighlighter = "sys_my_highlighter";

    public Rank? Rank { get; private set; }

    /// <summary>Shows <paramref name="rank"/> at <paramref name="number"/>; a rank whose player is not held leaves the row as it was.</summary>
    public void Set(int number, Rank rank)
    {
        if (rank.SalaryCenter.User is not { } user)
        {
            return;
        }

        Rank = rank;
        UserProfileImageLoader.Set(user, FindAll<Image>(ThumbnailImage));
        SetLabelText(RankText, number.ToString(CultureInfo.CurrentCulture));

        // Names and codes are the players' own: shown as plain text, never as markup.
        SetLabelPlainText(NameText, user.Name.NickNameWithAllianceCode);
        SetLabelText(CardText, user.TitleCenter.EquippedUserTitleData?.Title is { } title ? LocaleStringSystem.Text(title) : string.Empty);
        SetLabelText(PointText, rank.Record.Value.ToString("N0", CultureInfo.CurrentCulture));
        SetLabelGoldQuantity(AmountText, rank.SalaryCenter.RewardGoldQuantity);
        SetActive(MyHighlighter, user.Record.InstanceId == My.User?.Record.InstanceId);
    }
}
