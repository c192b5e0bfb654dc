using System.Globalization;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// One row of a ranking: position (marked for the first three), kingdom, the ranked player or alliance and the value.
/// Without a rank (the player's own row while unranked) it shows "-" and "100+" and nobody.
/// </summary>
public sealed class RankEntry : SubUiBehaviour
{
    public const string KingdomIcon = "sys_kingdom_icon";
    public const string KingdomText = "sys_kingdom_txt";
    public const string NameText = "sys_name_txt";
    public const string RankText = "sys_rank_txt";
    public const string ValueText = "sys_value_txt";
    public const string AllianceButton = "sys_alliance_btn";
    public const string AllianceMark = "sys_base_alliance_mark";
    public const string Thumbnail = "sys_lord_thumbnail";
    public const string ThumbnailButton = "sys_lord_thumbnail_btn";
    public const string ThumbnailImage = "sys_lord_thumbnail_img";
    public const string Background = "sys_gradation_bg";
    public const string OtherMark = "sys_rank_image";

    private static readonly string[] PersonParts = [AllianceButton, AllianceMark, Thumbnail, ThumbnailButton];

    public Rank? Rank { get; set; }

    public bool Global { get; set; }

    public static string PlaceMark(int place) => "sys_rank" + place + "_image";

    /// <summary>The mark shown and the background colour code of a position.</summary>
    public static (string Mark, string Colour) Look(int position) => position switch
    {
        1 => (PlaceMark(1), "rank_1_bg"),
        2 => (PlaceMark(2), "rank_2_bg"),
        3 => (PlaceMark(3), "rank_3_bg"),
        _ => (OtherMark, "rank_out_bg"),
    };

    protected override void OnInitialize()
    {
        Listener.AllianceListening = true;
        Listener.AllianceMarkListening = true;
        Listener.RankListening = true;
        Listener.UserListening = true;
        Listener.UserProfileImageListening = true;
        AddButtonClickHandler(AllianceButton, () => _ = AllianceInfoElse.OpenFor(Rank?.AllianceCenter.Active));
        AddButtonClickHandler(ThumbnailButton, OpenProfile);
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        SetActive(KingdomIcon, Global);
        foreach (var part in PersonParts)
        {
            SetActive(part, false);
        }

        if (Rank is not { } rank)
        {
            SetLabelText(KingdomText, "-");
            SetLabelText(RankText, RankTexts.Position(null));
            SetLabelText(NameText, string.Empty);
            SetLabelText(ValueText, string.Empty);
            ShowMark(OtherMark, show: false);
            SetImageColor(Background, ColorTable.Color("rank_out_bg"));
            return;
        }

        var record = rank.Record;
        SetLabelText(KingdomText, "K" + record.TargetKingdomNumber.ToString(CultureInfo.CurrentCulture));
        SetLabelText(RankText, RankTexts.Position(record.Rank));
        SetLabelText(ValueText, record.Value.ToString("N0", CultureInfo.CurrentCulture));
        var look = Look(record.Rank);
        ShowMark(look.Mark, show: true);
        SetImageColor(Background, ColorTable.Color(look.Colour));
        SetLabelText(NameText, rank.Name.ColorfulName);
        DrawTarget(rank);
    }

    private void DrawTarget(Rank rank)
    {
        if (rank.AllianceCenter.Active is not null)
        {
            SetActive(AllianceButton, true);
            return;
        }

        if (rank.UserCenter.Active is { } user)
        {
            SetActive(Thumbnail, true);
            SetActive(ThumbnailButton, true);
            UserProfileImageLoader.Set(user, FindAll<Image>(ThumbnailImage));
        }
    }

    private void ShowMark(string shown, bool show)
    {
        for (var place = 1; place <= 3; place++)
        {
            SetActive(PlaceMark(place), show && shown == PlaceMark(place));
        }

        SetActive(OtherMark, show && shown == OtherMark);
    }

    private void OpenProfile()
    {
        if (Rank is not { } rank)
        {
            return;
        }

        PlayCommand<UserProfileOpener>(null, null, rank.Record.TargetInstanceId, GameManager.Required.Managers.UserManager.FindByInstanceId(rank.Record.TargetInstanceId));
    }
}
