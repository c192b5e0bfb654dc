/*
 * Registers the layout that AddTroopButton drives, using that class's name constants so its click
 * handlers and label writes find their objects. Register stacks rows downward from the panel's
 * top, moving a running offset by one row and gap each time. Labels start empty and are filled
 * when the window activates.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The performance-test panel at the left edge: troop count and buttons, quality level and buttons, then the five switches.</summary>
[TemplateSet]
public static class AddTroopTemplates
{
    public static readonly string Path = UiSystem.RootPath + "/" + UiLayers.Hud + "/add_troop_button";

    private const float Width = 280f;
    private const float Row = 44f;
    private const float Inner = Width - 20f;
    /// <summary>
    /// Two buttons share a row with a gap of 8: (260 - 8) / 2 = 126.
    /// </summary>
    private const float Half = (Inner - 8f) / 2f;

    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>
    /// Matched by index to AddTroopButton.Switches, so both must keep the same order and this one
    /// needs at least as many entries.
    /// </summary>
    private static readonly string[] SwitchTexts =
    [
        "$str_ui_dev_vignetting", "$str_ui_dev_troop_ani", "$str_ui_dev_line", "$str_ui_dev_mob_ani", "$str_ui_dev_hero_model",
    ];

    public static void Register() => TemplateRegistry.Register(Path, b => b
        .Stretch()
        .Image("sys_panel", build: p =>
        {
            // The height is 10 + 10 * 50 = 510; the nine rows end 454 below the top.
            p.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(Width, 10f + (10f * (Row + 6f))).Position(UiLook.Gap, 0f);
            var top = -10f;
            Label(p, AddTroopButton.TroopCountText, top);
            top -= Row + 6f;
            Pair(p, AddTroopButton.IncreaseTroopButton, "+", AddTroopButton.DecreaseTroopButton, "-", top);
            top -= Row + 6f;
            Label(p, AddTroopButton.QualityLevelText, top);
            top -= Row + 6f;
            Pair(p, AddTroopButton.IncreaseQualityButton, "+", AddTroopButton.DecreaseQualityButton, "-", top);
            for (var i = 0; i < AddTroopButton.Switches.Length; i++)
            {
                top -= Row + 6f;
                var (button, marker) = AddTroopButton.Switches[i];
                // A copy for each pass, because the lambda captures variables, not values, and top
                // keeps changing.
                var at = top;
                // The marker starts inactive, so the first click shows it; it ignores raycasts so
                // that clicks on it reach the button.
                p.ActionButton(button, button + "_txt", SwitchTexts[i], UiLook.SecondaryButton, Inner, x => x
                    .Anchor(TopLeft).Pivot(TopLeft).Position(10f, at).Size(Inner, Row)
                    .Image(marker, build: m => m.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(24f, 24f).Position(-10f, 0f).Inactive()
                        .With<Image>(im => im.RaycastTarget = false), color: UiLook.Increase));
            }
        }, color: UiLook.Backdrop));

    private static void Label(ObjectBuilder panel, string name, float top) =>
        panel.Label(name, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(Inner, Row).Position(10f, top), UiLook.Style, TextAnchor.MiddleLeft);

    private static void Pair(ObjectBuilder panel, string first, string firstText, string second, string secondText, float top)
    {
        panel.ActionButton(first, first + "_txt", firstText, UiLook.PrimaryButton, Half, x => x.Anchor(TopLeft).Pivot(TopLeft).Position(10f, top).Size(Half, Row));
        // Starts at 18 + 126 = 144 and ends at 270, leaving the same margin of 10 as on the left.
        panel.ActionButton(second, second + "_txt", secondText, UiLook.SecondaryButton, Half, x => x.Anchor(TopLeft).Pivot(TopLeft).Position(18f + Half, top).Size(Half, Row));
    }
}
