using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Scheduling;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The one explanation bubble: a title and an optional description under a bar, just above the control that asked.
/// Callers fill <see cref="UiParameterContainer.LocaleStringKey"/>, <see cref="UiParameterContainer.TooltipDescriptionKey"/>
/// and <see cref="UiParameterContainer.BaseControlRect"/> and open it; any input elsewhere or a drag closes it.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class Tooltip : MainUiBehaviour
{
    public const string Background = "sys_bg_img";
    public const string Title = "sys_title_txt";
    public const string Bar = "sys_bar";
    public const string Description = "sys_description_txt";

    private Routine? _openTooltip;

    /// <summary>Lays the tooltip out from the slots.</summary>
    public void UpdateData()
    {
        SetLabelLocalString(Title, UiParameterContainer.LocaleStringKey ?? string.Empty);
        var description = UiParameterContainer.TooltipDescriptionKey;
        var described = !string.IsNullOrEmpty(description);
        SetActive(Bar, described);
        SetActive(Description, described);
        if (described)
        {
            SetLabelLocalString(Description, description!);
        }

        if (Find<RectTransform>(Background) is not { } background)
        {
            return;
        }

        FitTitle(background);
        if (UiParameterContainer.BaseControlRect is { } control && control.IsAlive())
        {
            background.SceneObject.Position = control.SceneObject.Position + new Vector3(0f, control.Size.Y / 2f, 0f);
            // Beside a control at the screen's edge the bubble would run off it.
            ScreenFit.KeepPartOnScreen(background);
        }
    }

    // A long title wraps: the bubble grows by its lines rather than cutting them.
    private void FitTitle(RectTransform background)
    {
        if (Find<TextLabel>(Title) is { } title && Find<RectTransform>(Bar) is { } bar && Find<RectTransform>(Description) is { } description)
        {
            TooltipTemplates.GrowTitle(background, title.RectTransform, bar, description, MathF.Max(0f, MathF.Ceiling(title.PreferredHeight) - TooltipTemplates.TitleHeight));
        }
    }

    protected override void OnInitialize()
    {
        CloseWhenUnfocusing = true;
        ScreenDragListening = true;
        OnActivated += () =>
        {
            SetAnimationTrigger("open");
            UpdateData();
            return true;
        };
        OnUpdate += () =>
        {
            StopRoutine(_openTooltip);
            _openTooltip = StartRoutine(OpenTooltip());
        };
        OnScreenDragBegin += _ => Close();
        OnClose += () => true;
    }

    // The labels of this frame have their sizes only at its end, so the layout is made once more then.
    private IEnumerator OpenTooltip()
    {
        yield return new WaitForEndOfFrame();
        _openTooltip = null;
        UpdateData();
    }
}
