using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// Tells the player why the castle was put off the map and offers to place it back; it may stand over any scene.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class MapOut : WholeGameUiBehaviour
{
    public const string BodyText = "sys_body_txt";
    public const string MapInButton = "sys_blue_btn";

    // Shown as written: the reason of a cheat has no text key.
    public const string CheatText = "어떤 사기꾼이 내게 영향력을 행사했다! 난 맵아웃 상태에 빠졌다!";

    public static string ReasonText(MapOutReason reason) => reason switch
    {
        MapOutReason.Cheat => CheatText,
        MapOutReason.LongTimeNoSee => Localized("$str_ui_mapoutreason.longtimenosee"),
        MapOutReason.PenaltyAreaDefeat => Localized("$str_ui_mapoutreason.penaltyareadefeat"),
        MapOutReason.Skill => Localized("$str_ui_mapoutreason.skill"),
        _ => Localized("$str_ui_mapoutreason.normaldefensefail"),
    };

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        OnActivated += () =>
        {
            SetLabelPlainText(BodyText, ReasonText(ParameterCenter.MyUser?.Record.MapOutReason ?? MapOutReason.__None));
            return true;
        };
        AddButtonClickHandler(MapInButton, OnClick);
    }

    private void OnClick() => PlayCommand<Client.MapIn>(_ => Close(), null);
}
