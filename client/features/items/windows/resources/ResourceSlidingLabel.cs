using Engine.Objects;

namespace Varnis.Client.UI;

/// <summary>
/// The signed change of a resource, sliding off its row; it closes when its slide ends. The back key passes it by:
/// a press meant for the window beneath or the quit question is not spent on a passing label.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class ResourceSlidingLabel : PlayingFieldUiBehaviour
{
    public const string Root = "root";
    public const string Text = "sys_text";
    public const string UpTrigger = "text_up";
    public const string DownTrigger = "text_down";
    public const string UpState = "sliding_label_up";
    public const string DownState = "sliding_label_down";

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        AddAnimationEndHandler(Root, UpState, Shutdown);
        AddAnimationEndHandler(Root, DownState, Shutdown);
        OnActivated += SlidingLabel_OnActivated;
    }

    private bool SlidingLabel_OnActivated()
    {
        if (UiParameterContainer.BaseControlRect is { } rect && rect.IsAlive())
        {
            SceneObject.Position = rect.SceneObject.Position;
        }

        SetAnimationTrigger(UiParameterContainer.Path ?? string.Empty);
        if (!string.IsNullOrWhiteSpace(UiParameterContainer.Message))
        {
            SetLabelText(Text, UiParameterContainer.Message);
        }

        return true;
    }
}
