using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>The city wall's vitality in one phase, as a gauge.</summary>
public sealed class ArticleMoraleCityWallVital : SubUiBehaviour
{
    public const string VitalSlider = "sys_vital_slider";

    public void SetData(float vitalRatio)
    {
        if (Find<Slider>(VitalSlider) is { } slider)
        {
            slider.Value = vitalRatio;
        }
    }

    protected override void OnInitialize()
    {
    }
}
