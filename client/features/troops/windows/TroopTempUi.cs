using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The battle test scene's overlay: the marching test troop's speed and time left, and the buttons that start a run
/// and speed the player's troop up. The test scene is the kingdom map's field, so the overlay belongs to it.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class TroopTempUi : KingdomUiBehaviour
{
    public const string SpeedText = "sys_speed";
    public const string TimeText = "sys_time";
    public const string GoButton = "sys_go_btn";
    public const string AccelButton = "sys_accel_btn";
    public const string SpeedPrefix = "속도 : ";

    protected override void OnInitialize()
    {
        // The troop test window works the developer's test director, which is there only while the battle test scene
        // is loaded; elsewhere its buttons do nothing.
        AddButtonClickHandler(GoButton, () => TestDirector.Instance?.Go());
        AddButtonClickHandler(AccelButton, () => TestDirector.Instance?.Accel());
        OnDraw += Draw;
    }

    private void Draw()
    {
        if (TestDirector.Instance is not { } director)
        {
            return;
        }

        SetLabelText(SpeedText, SpeedPrefix + director.Speed.ToString("F2", CultureInfo.CurrentCulture));
        var left = Math.Max(0d, (director.EndTime - TimeHelper.UtcNow).TotalSeconds);
        SetLabelText(TimeText, left.ToString("F2", CultureInfo.CurrentCulture));
    }
}
