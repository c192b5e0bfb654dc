using System.Globalization;
using Engine.UI;
using Varnis.Client.UI.Components;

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

    private static readonly string[] PlaceMarks = [PlaceMark(1), PlaceMark(2), PlaceMark(3)];

    // Every listened change redraws every row of the popup: a row sets only the parts that show something else, so
    // a change of another row's player touches nothing here.
    private ShownValue<bool> _kingdomIcon;
    private ShownValue<short?> _kingdom;
    private ShownValue<int?> _position;
    private ShownValue<(long? Value, CultureInfo Culture)> _value;
    private ShownValue<string?> _mark;
    private ShownValue<string> _background;
    private ShownValue<bool> _allianceButton;
    private ShownValue<bool> _allianceMark;
    private ShownValue<(long Banner, long BannerColour, long Emblem, long EmblemColour)?> _markLook;
    private ShownValue<bool> _thumbnail;

    public Rank? Rank { get; set; }

    public bool Global { get; set; }

    public static string PlaceMark(int place) => "sys_rank" + place + "_image";

    /// <summary>The mark shown and the background colour code of a position.</summary>
    public static (string Mark, string Colour) Look(int position) => position switch
    {
        1 => (PlaceMarks[0], "rank_1_bg"),
        2 => (PlaceMarks[1], "rank_2_bg"),
        3 => (PlaceMarks[2], "rank_3_bg"),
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
        SetActive(KingdomIcon, ref _kingdomIcon, Global);
        var record = Rank?.Record;
        if (_kingdom.Differs(record?.TargetKingdomNumber))
        {
            SetLabelText(KingdomText, record is null ? "-" : "K" + record.TargetKingdomNumber.ToString(CultureInfo.CurrentCulture));
        }

        if (_position.Differs(record?.Rank))
        {
            SetLabelText(RankText, RankTexts.Position(record?.Rank));
        }

        if (_value.Differs((record?.Value, CultureInfo.CurrentCulture)))
        {
            SetLabelText(ValueText, record is null ? string.Empty : record.Value.ToString("N0", CultureInfo.CurrentCulture));
        }

        (string? mark, var colour) = record is null ? (null, "rank_out_bg") : Look(record.Rank);
        ShowMark(mark);
        if (_background.Differs(colour))
        {
            SetImageColor(Background, ColorTable.Color(colour));
        }

        SetLabelText(NameText, Rank is { } rank ? rank.Name.ColorfulName : string.Empty);
        DrawTarget(Rank);
    }

    // An alliance ranking's row shows the alliance's mark, which opens the alliance; any other row the player's picture.
    private void DrawTarget(Rank? rank)
    {
        var alliance = rank?.AllianceCenter.Active;
        var user = alliance is null ? rank?.UserCenter.Active : null;
        SetActive(AllianceButton, ref _allianceButton, alliance is not null);
        SetActive(AllianceMark, ref _allianceMark, alliance is not null);
        var mark = alliance?.AllianceMarkCenter.Active;
        if (_markLook.Differs(mark?.Record is { } look ? (look.BannerDataKey, look.BannerColorDataKey, look.EmblemDataKey, look.EmblemColorDataKey) : null) && mark is not null)
        {
            Find<BaseAllianceMark>(AllianceMark)?.Set(mark);
        }

        if (_thumbnail.Differs(user is not null))
        {
            SetActive(Thumbnail, user is not null);
            SetActive(ThumbnailButton, user is not null);
        }

        if (user is not null)
        {
            UserProfileImageLoader.Set(user, FindAll<Image>(ThumbnailImage));
        }
    }

    /// <summary>Shows the mark of the position, none without one, and hides the others.</summary>
    private void ShowMark(string? shown)
    {
        if (!_mark.Differs(shown))
        {
            return;
        }

        foreach (var mark in PlaceMarks)
        {
            SetActive(mark, shown == mark);
        }

        SetActive(OtherMark, shown == OtherMark);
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
