/*
 * Shows the player's troop and lets the first slider divide it. Init loads the counts through the
 * base class, sets the slider to the infantry share and raises _init; from then on OnSliderChange1
 * works out both counts again and redraws the gauge and the label. Clear lowers _init, and slider
 * changes are ignored until the next Init.
 */
using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;

namespace Varnis.Client.Prototype;

/// <summary>The player's troop panel: the first slider shares the total between foot soldiers and archers.</summary>
public sealed class MyTroop : CommonTroop
{
    public const string SliderName1 = "slider_1";
    public const string SliderName2 = "slider_2";
    public const string SliderName3 = "slider_3";
    public const string SliderLabelName = "slider_1_name";

    /// <summary>The archer count, then the foot soldier count.</summary>
    public const string SliderLabelFormat = "{0} 궁병/보병 {1}";

    private bool _init;

    public bool Initialized => _init;

    public override void Clear()
    {
        base.Clear();
        _init = false;
    }

    public override void Init(IEnumerable<(long Key, long Count)> troopDatas, string rootName, string aniClipName)
    {
        base.Init(troopDatas, rootName, aniClipName);
        var kinds = TroopTypeCount;
        Show(SliderName1, kinds > 1);
        Show(SliderName2, kinds > 2);
        Show(SliderName3, kinds > 3);
        // Set without an event: when Init runs again with no Clear between, _init is still true,
        // and the handler would recalculate the counts just loaded.
        Find<Slider>(SliderName1)?.SetValueWithoutNotify(InfantryTroopRate);
        WriteSliderLabel();

        // Only the first slider is in use so far.
        Show(SliderName2, false);
        Show(SliderName3, false);
        _init = true;
    }

    public void OnSliderChange1(float rate)
    {
        if (!_init)
        {
            return;
        }

        var total = TotalTroopCount;
        // The cast drops the fraction and the archers take the rest, so the sum stays equal to the
        // total: 251 at rate 0.5 gives 125 foot soldiers and 126 archers.
        var infantry = (long)(total * rate);
        InfantryTroopCount = infantry;
        RangedTroopCount = total - infantry;
        UpdateGauge(1f);
        WriteSliderLabel();
    }

    public void OnSliderChange2(float rate)
    {
    }

    public void OnSliderChange3(float rate)
    {
    }

    private void WriteSliderLabel()
    {
        if (Find<TextLabel>(SliderLabelName) is { } label)
        {
            label.Text = string.Format(CultureInfo.CurrentCulture, SliderLabelFormat, RangedTroopCount, InfantryTroopCount);
        }
    }

    private void Show(string name, bool shown)
    {
        if (Find(name) is SceneObject node)
        {
            node.SetActive(shown);
        }
    }
}
