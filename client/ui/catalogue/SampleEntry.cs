/*
 * Builds and fills one row of the scrolling list. SampleListWindow.Register calls Register here to
 * store the row's template under Path. The window then assigns Value through OnAdded, the update
 * handler turns it into label text, and a click passes the row back to the window's Select.
 */
using System.Globalization;
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>A row of <see cref="SampleListWindow"/>: a placeholder picture, a name, a value and a select button.</summary>
public sealed class SampleEntry : SubUiBehaviour
{
    public const string Path = RowLists.SubFolder + "sample_entry";
    public const string Icon = "ui/images/icons/sample_item";
    public const float Height = 64f;

    /// <summary>
    /// Identifies the row to its window, which compares it with Count, skips values already shown
    /// and sorts by it, largest first.
    /// </summary>
    public int Value { get; set; }

    /// <summary>
    /// Right-hand offsets depend on each other: the button spans -150 to -10, the value -320 to
    /// -170, so the name ends at -340.
    /// </summary>
    internal static void Register() =>
        TemplateRegistry.Register(Path, b => b
            .Layout(preferredHeight: Height)
            .With<Image>(i => i.Color = UiLook.Panel)
            // Wide enough for the missing picture's name read at a small size.
            .PlaceholderImage("sys_icon", Icon, i => i.Anchor(new Vector2(0f, 0.5f)).Size(120f, 52f).Position(70f, 0f), textSize: 16f)
            .Label("sys_name_txt", string.Empty, t => t.Stretch().Offsets(new Vector2(140f, 0f), new Vector2(-340f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
            .Label("sys_value_txt", string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(150f, 40f).Position(-170f, 0f), UiLook.Style, TextAnchor.MiddleRight)
            .ActionButton("sys_select_button", "sys_select_txt", "Select", UiLook.PrimaryButton, 140f, place: s => s
                .Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Position(-10f, 0f).Size(140f, 48f)));

    protected override void OnInitialize()
    {
        OnUpdate += () =>
        {
            SetLabelText("sys_name_txt", string.Create(CultureInfo.InvariantCulture, $"Row {Value}"));
            SetLabelText("sys_value_txt", Value.ToString("N0", CultureInfo.InvariantCulture));
        };
        // The window is looked up at click time; without one above the row, the click does
        // nothing.
        AddButtonClickHandler("sys_select_button", () => GetComponentInParent<SampleListWindow>()?.Select(this));
    }
}
