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

        if (Find<RectTransform>(Background) is { } background && UiParameterContainer.BaseControlRect is { } control && control.IsAlive())
        {
            background.SceneObject.Position = control.SceneObject.Position + new Vector3(0f, control.Size.Y / 2f, 0f);
            KeepOnTheScreen(background);
        }
    }

    // Beside a control at the screen's edge the bubble would run off it: it is moved in, as far as it runs out.
    private static void KeepOnTheScreen(RectTransform background)
    {
        if (UiSystem.Required.SceneObject.GetComponent<RectTransform>() is not { } root || background.ParentRect is not { } parent)
        {
            return;
        }

        var screen = root.GetScreenRect();
        var shown = background.GetScreenRect();
        var by = new Vector2(In(shown.XMin, shown.XMax, screen.XMin, screen.XMax), In(shown.YMin, shown.YMax, screen.YMin, screen.YMax));
        if (by != Vector2.Zero)
        {
            background.AnchoredPosition += parent.ScreenToLocalPoint(shown.Center + by) - parent.ScreenToLocalPoint(shown.Center);
        }
    }

    // How far a span must move to lie within its bounds: its start first, when it is wider than they are.
    private static float In(float min, float max, float boundMin, float boundMax) =>
        min < boundMin ? boundMin - min : max > boundMax ? Math.Max(boundMax - max, boundMin - min) : 0f;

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
