/*
 * Shows a titled list of options whose content travels through shared state, not through the
 * window itself. Show writes the title, the lines and the anchor into UiParameterContainer and
 * then opens the window; Redraw reads the title and lines back on each update. Set and Get
 * translate a line number from 1 to 6 into the matching pair of numbered fields, and shutting the
 * window clears the texts.
 */
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// A title and up to six option lines beside the control that asked (a set's bonuses, a material's description),
/// from the one shared <see cref="ForgeOptionTooltipInfo"/>. Any input elsewhere or a drag closes it; shut, it
/// empties the six lines so that a later caller never shows an earlier caller's line.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ForgeOptionTooltip : MainUiBehaviour
{
    /// <summary>
    /// Bound to the six option fields of the shared info: Set and Get send any number outside 1 to
    /// 5 to the sixth, so a higher count would make lines overwrite each other there.
    /// </summary>
    public const int LineCount = 6;
    public const string NameText = "sys_name_text";
    public const string ContentsBackground = "contents_bg";
    public const string OpenTrigger = "open";
    public const string OnTrigger = "on";
    public const string OffTrigger = "off";

    public static string Line(int n) => "sys_option_" + n.ToString(CultureInfo.InvariantCulture) + "_txt";

    /// <summary>Fills the title and the lines, the active ones bright and the others dimmed, and opens beside <paramref name="anchor"/>.</summary>
    public static void Show(string title, RectTransform? anchor, params (string? Text, bool Active)[] lines)
    {
        var info = UiParameterContainer.ForgeOptionTooltipInfo;
        info.forgeSetOptionTooltipName = title;
        for (var n = 1; n <= LineCount; n++)
        {
            // Line numbers start at 1 and the array at 0. With two lines given, n = 1 and 2 read
            // lines[0] and lines[1], while 3 to 6 get null and are hidden; a seventh line is
            // ignored, and a null array gives no lines.
            var (text, active) = n <= (lines?.Length ?? 0) ? lines![n - 1] : (null, false);
            Set(info, n, text, active);
        }

        // Content and anchor are stored before Open, so a redraw caused by opening already finds
        // them.
        UiParameterContainer.BaseControlRect = anchor;
        UiSystem.Required.Open<ForgeOptionTooltip>();
    }

    protected override void OnInitialize()
    {
        CloseWhenUnfocusing = true;
        ScreenDragListening = true;
        OnUpdate += Redraw;
        OnScreenDragBegin += _ => Close();
        // Only the texts are emptied. The title and the active flags stay, which does not matter
        // for the lines because Redraw hides one without text whatever its flag says.
        OnShutdown += () =>
        {
            var info = UiParameterContainer.ForgeOptionTooltipInfo;
            (info.option1, info.option2, info.option3, info.option4, info.option5, info.option6) = (string.Empty, string.Empty, string.Empty, string.Empty, string.Empty, string.Empty);
        };
    }

    private static void Set(ForgeOptionTooltipInfo info, int n, string? text, bool active)
    {
        switch (n)
        {
            case 1: (info.option1, info.optionEnable1) = (text, active); break;
            case 2: (info.option2, info.optionEnable2) = (text, active); break;
            case 3: (info.option3, info.optionEnable3) = (text, active); break;
            case 4: (info.option4, info.optionEnable4) = (text, active); break;
            case 5: (info.option5, info.optionEnable5) = (text, active); break;
            default: (info.option6, info.optionEnable6) = (text, active); break;
        }
    }

    private static (string? Text, bool Active) Get(ForgeOptionTooltipInfo info, int n) => n switch
    {
        1 => (info.option1, info.optionEnable1),
        2 => (info.option2, info.optionEnable2),
        3 => (info.option3, info.optionEnable3),
        4 => (info.option4, info.optionEnable4),
        5 => (info.option5, info.optionEnable5),
        _ => (info.option6, info.optionEnable6),
    };

    private void Redraw()
    {
        var info = UiParameterContainer.ForgeOptionTooltipInfo;
        SetAnimationTrigger(OpenTrigger);
        SetLabelLocalString(NameText, info.forgeSetOptionTooltipName ?? string.Empty);
        for (var n = 1; n <= LineCount; n++)
        {
            var (text, active) = Get(info, n);
            // Visibility is set for each line in both directions, since an earlier redraw may have
            // left it shown or hidden.
            SetActive(Line(n), !string.IsNullOrEmpty(text));
            if (!string.IsNullOrEmpty(text))
            {
                SetLabelLocalString(Line(n), text);
                SetLabelColor(Line(n), active ? UiLook.Text : UiLook.MutedText);
                SetAnimationTrigger(Line(n), active ? OnTrigger : OffTrigger);
            }
        }

        if (Find<RectTransform>(ContentsBackground) is { } background && UiParameterContainer.BaseAnchorRect is { } control && control.IsAlive())
        {
            // Half the control's height is added to its Y position, so a height of 44 gives an
            // offset of 22. The screen fit comes after the move because it has to judge the new
            // position.
            background.SceneObject.Position = control.SceneObject.Position + new Vector3(0f, control.Size.Y / 2f, 0f);
            ScreenFit.KeepPartOnScreen(background);
        }
    }
}
