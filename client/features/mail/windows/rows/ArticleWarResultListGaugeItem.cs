/*
 * Shows one battle figure as two bars, the player's and the enemy's, that grow to their values.
 * Every SetData overload ends in the longest one, which stores the targets, zeroes the drawn
 * values and takes the first step at once. The draw handler set in OnInitialize then skips one
 * draw and steps on each later one through UpdateGauge. Both sides share MaxValue as their scale,
 * so their widths can be compared.
 */
using System.Globalization;
using System.Numerics;
using Engine.Graphics;
using Engine.Timing;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// Two gauges of one battle figure, the player's and the enemy's, each with a sub-gauge for an added amount; the bars
/// grow from nothing to their values over the frames after each <c>SetData</c>.
/// </summary>
public sealed class ArticleWarResultListGaugeItem : SubUiBehaviour
{
    public const string TitleText = "sys_title_txt";
    public const string MyGauge = "sys_my_gauge_img";
    public const string EnemyGauge = "sys_enemy_gauge_img";
    public const string MySubGauge = "sys_my_sub_gauge_img";
    public const string EnemySubGauge = "sys_enemy_sub_gauge_img";
    public const string MyInText = "sys_my_in_txt";
    public const string EnemyInText = "sys_enemy_in_txt";
    public const string MyOutText = "sys_my_out_txt";
    public const string EnemyOutText = "sys_enemy_out_txt";

    /// <summary>
    /// The width of a bar whose value equals MaxValue.
    /// </summary>
    public const float FullWidth = 90f;

    public long MyValue { get; private set; }

    public long EnemyValue { get; private set; }

    public long MaxValue { get; private set; }

    public long MyAddValue { get; private set; }

    public long EnemyAddValue { get; private set; }

    public long MyCurrentValue { get; private set; }

    public long EnemyCurrentValue { get; private set; }

    public Color MyColor { get; private set; }

    public Color EnemyColor { get; private set; }

    public Color SubColor { get; private set; }

    public bool DrawStarted { get; private set; }

    public string Title
    {
        set => SetLabelPlainText(TitleText, value);
    }

    /// <summary>One step of a drawn value toward its target: 8 times the gap a second, at least 2, landing on it when close.</summary>
    public static long Step(long current, long target, float frameSeconds)
    {
        // This also catches a target at or below the current value, which is taken at once: the
        // bars only animate upward.
        if (target - current < 2)
        {
            return target;
        }

        // With 0 of 100 drawn and a frame of 0.05 seconds the step is 8 * 0.05 * 100 = 40. Near
        // the end the minimum of 2 takes over, so cutting the result to a whole number does not
        // stall the bar.
        var next = current + Math.Max(2.0, 8.0 * frameSeconds * (target - current));
        // A frame longer than an eighth of a second would overshoot, hence the cap at the target.
        return (long)Math.Min(next, target);
    }

    /// <summary>
    /// There are no added amounts here, so the sub-gauges get width zero and black is only a
    /// filler.
    /// </summary>
    public void SetData(string title, Color mainColor, long myValue, long enemyValue, long maxValue) =>
        SetData(title, myValue, enemyValue, maxValue, 0, 0, mainColor, mainColor, Color.Black);

    public void SetData(string title, Color mainColor, Color subColor, long myValue, long enemyValue, long maxValue, long myAddValue, long enemyAddValue) =>
        SetData(title, myValue, enemyValue, maxValue, myAddValue, enemyAddValue, mainColor, mainColor, subColor);

    public void SetData(string title, Color myColor, Color enemyColor, long myValue, long enemyValue, long maxValue) =>
        SetData(title, myValue, enemyValue, maxValue, 0, 0, myColor, enemyColor, Color.Black);

    public void SetData(string title, long myValue, long enemyValue, long maxValue, long myAddValue, long enemyAddValue, Color myColor, Color enemyColor, Color subColor)
    {
        Title = title;
        (MyValue, EnemyValue, MaxValue, MyAddValue, EnemyAddValue) = (myValue, enemyValue, maxValue, myAddValue, enemyAddValue);
        (MyColor, EnemyColor, SubColor) = (myColor, enemyColor, subColor);
        (MyCurrentValue, EnemyCurrentValue, DrawStarted) = (0, 0, false);
        UpdateColor();
        UpdateGauge();
    }

    public void UpdateColor()
    {
        SetImageColor(MyGauge, MyColor);
        SetImageColor(EnemyGauge, EnemyColor);
        SetImageColor(MySubGauge, SubColor);
        SetImageColor(EnemySubGauge, SubColor);
    }

    public void UpdateGauge()
    {
        var frame = EngineTime.DeltaTime;
        MyCurrentValue = Step(MyCurrentValue, MyValue, frame);
        EnemyCurrentValue = Step(EnemyCurrentValue, EnemyValue, frame);
        DrawSide(MyGauge, MyInText, MyOutText, MySubGauge, MyCurrentValue, MyAddValue);
        DrawSide(EnemyGauge, EnemyInText, EnemyOutText, EnemySubGauge, EnemyCurrentValue, EnemyAddValue);
    }

    protected override void OnInitialize() => OnDraw += () =>
    {
        // The first draw after SetData only raises the flag, so its frame time does not advance
        // the bars.
        if (!DrawStarted)
        {
            DrawStarted = true;
            return;
        }

        UpdateGauge();
    };

    private void DrawSide(string gauge, string inText, string outText, string subGauge, long current, long added)
    {
        Width(gauge, Share(current));
        SetActive(inText, true);
        SetLabelPlainText(inText, current.ToString(CultureInfo.CurrentCulture));
        SetActive(outText, false);
        // The added amount is drawn at full size from the first step, not grown like the main bar.
        Width(subGauge, Share(added));
    }

    /// <summary>
    /// Dividing as double keeps the fraction: 50 of 200 gives 0.25 * 90 = 22.5. A MaxValue of zero
    /// gives empty bars, and keeping value within MaxValue is left to the caller.
    /// </summary>
    private float Share(long value) => MaxValue == 0 ? 0f : (float)((double)value / MaxValue * FullWidth);

    private void Width(string name, float width)
    {
        if (Find<RectTransform>(name) is { } rect)
        {
            rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
        }
    }
}
