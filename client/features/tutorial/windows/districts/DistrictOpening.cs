namespace Varnis.Client.UI.District;

/// <summary>A district's intro: it plays its animation once and closes, or closes at once on its skip button.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class DistrictOpening : LobbyUiBehaviour
{
    public const string Frame = "frame";
    public const string OpeningClip = "district_opening";
    public const string SkipButton = "sys_skip_btn";
    public const string TitleText = "sys_title_txt";
    public const string TitleKey = "$str_district_military_title";

    private static readonly Type[] SubSceneTypes = [typeof(LobbySubScene), typeof(LockedDistrict.SubScenes.MilitaryDistrictSubScene)];

    /// <summary>The intro plays as the military district is entered, over the city it is part of.</summary>
    public override IReadOnlyCollection<Type> TargetSubSceneTypes => SubSceneTypes;

    protected override void OnInitialize()
    {
        AddAnimationEndHandler(Frame, OpeningClip, Close);
        AddButtonClickHandler(SkipButton, Close);
        SetLabelLocalString(TitleText, TitleKey);
    }
}
