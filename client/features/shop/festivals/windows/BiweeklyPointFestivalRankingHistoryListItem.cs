/*
 * Fills one line of a past season's ranking from the Ranking and Rank that its creator assigns
 * before opening it. Without a Rank it is a placeholder: the place number with empty points and a
 * dash.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>A place of a past season: the place in the list, the player there and the points.</summary>
public sealed class BiweeklyPointFestivalRankingHistoryListItem : SubUiBehaviour
{
    public const string PointText = "sys_txt_point";
    public const string RankingText = "sys_txt_ranking";
    public const string RankingBack = "sys_img_ranking_bg";
    public const string NameText = "sys_txt_user_name";

    public Rank? Rank { get; set; }

    public int Ranking { get; set; }

    protected override void OnInitialize()
    {
        Listener.RankListening = true;
        OnUpdate += () =>
        {
            SetLabelPlainText(PointText, Rank?.Record.Value.ToString("N0", CultureInfo.CurrentCulture) ?? string.Empty);
            SetLabelText(RankingText, FestivalTexts.Format("$str_ui_event_ranking", Ranking));
            // Places from 4 on skip this and leave the background's colour as it is.
            if (Ranking is >= 1 and <= 3)
            {
                SetImageColor(RankingBack, FestivalRankColors.Of(Ranking, Engine.Graphics.Color.White));
            }

            // The two fallbacks differ: no rank gives a dash, a rank whose player is not found
            // gives an empty name.
            SetLabelPlainText(NameText, Rank is not { } rank
                ? "-"
                : GameManager.Required.Managers.UserManager.FindByInstanceId(rank.Record.TargetInstanceId)?.Name.NickNameWithAllianceCode ?? string.Empty);
        };
    }
}
