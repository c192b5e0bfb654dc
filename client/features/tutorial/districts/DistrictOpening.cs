namespace Varnis.Client.UI.District;

/// <summary>A district's intro: it plays its animation once and closes, or closes at once on its skip button.</summary>
public sealed class DistrictOpening : LobbyUiBehaviour
{
    public const string Frame = "frame";
    public const string OpeningClip = "district_opening";
    public const string SkipButton = "sys_skip_btn";
    public const string TitleText = "sys_title_txt";
    public const string TitleKey = "$str_district_military_title";

    protected override void OnInitialize()
    {
        AddAnimationEndHandler(Frame, OpeningClip, Close);
        AddButtonClickHandler(SkipButton, Close);
        SetLabelLocalString(TitleText, TitleKey);
    }
}
