using System.Globalization;
using Core;
using Engine.Timing;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// The loading window of the kingdom scene's change: a bar that follows the build's progress without ever moving
/// back, its percentage, and one loading tip picked at random.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class SceneChangeToOpening : WholeGameUiBehaviour
{
    public const string ScrollBar = "sys_scroll_bar";
    public const string PercentText = "sys_complete_percent_txt";
    public const string TipText = "sys_tip_txt";

    public bool CoverOpened { get; private set; }

    public float CurrentProgressValue { get; private set; }

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            SetFillAmount(ScrollBar, 0f);
            CoverOpened = false;
            CurrentProgressValue = 0f;
            var tip = MyRandom.Select(DataCaches?.LoadScreenTip.Values);
            SetLabelText(TipText, tip?.Content is { } content ? LocaleStringSystem.Text(content) : string.Empty);
            return true;
        };
        OnDraw += Follow;
    }

    /// <summary>One frame of the bar: toward the target at a rate of the gap per second; all the way once the build is done.</summary>
    public static float Advance(float value, float target, float deltaTime) =>
        target >= 1f ? 1f : value + (Math.Max(target - value, 0f) * deltaTime);

    private void Follow()
    {
        var target = GameStateHelper.KingdomLoadingProgress;
        CurrentProgressValue = Advance(CurrentProgressValue, target, EngineTime.DeltaTime);
        if (target >= 1f && !CoverOpened)
        {
            UiSystem.Required.Open<OpeningEndCover>();
            CoverOpened = true;
        }

        SetFillAmount(ScrollBar, CurrentProgressValue);
        SetLabelText(PercentText, CurrentProgressValue.ToString("P2", CultureInfo.InvariantCulture));
    }
}
