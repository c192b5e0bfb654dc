/*
 * Draws one line of the ranking list from the Rank its owner sets, and listens for rank and user
 * changes; without a Rank it leaves the labels as they are.
 */
using System.Globalization;
using Engine.Graphics;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>One ranker of a festival: place on its podium colour, points, picture and name.</summary>
public sealed class PointFestivalRankingListItem : SubUiBehaviour
{
    public const string PointText = "sys_txt_point";
    public const string RankingText = "sys_txt_ranking";
    public const string RankingBack = "sys_img_ranking_bg";
    public const string Thumbnail = "base_lord_thumbnail";
    public const string NameText = "sys_txt_user_name";

    public Rank? Rank { get; set; }

    protected override void OnInitialize()
    {
        Listener.RankListening = true;
        Listener.UserListening = true;
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        if (Rank is not { } rank)
        {
            return;
        }

        SetLabelText(PointText, rank.Record.Value.ToString("N0", CultureInfo.CurrentCulture));
        SetLabelText(RankingText, FestivalTexts.Ranking(rank.Record.Rank));
        SetImageColor(RankingBack, FestivalRankColors.Of(rank.Record.Rank, Color.White));
        // Name and picture aren't read from the rank record but from the user its instance id
        // leads to; when none is found the name is emptied, so the row doesn't keep the previous
        // player's.
        var user = GameManager.Required.Managers.UserManager.FindByInstanceId(rank.Record.TargetInstanceId);
        Find<BaseLordThumbnail>(Thumbnail)?.Set(user);

        // Names and codes are the players' own: plain text, never markup.
        SetLabelPlainText(NameText, user?.Name.NickNameWithAllianceCode ?? string.Empty);
    }
}
