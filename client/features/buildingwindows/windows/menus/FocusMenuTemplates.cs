using System.Globalization;
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The focus menu over a city building: the building's name on a band, and a row of up to eight round buttons under
/// it, of which the menu shows the first few (hidden ones take no room, so the shown ones stay centred).
/// </summary>
[TemplateSet]
public static class FocusMenuTemplates
{
    public const string PrefabName = "building_focus_menu_bottom";
    public const int Positions = 8;
    public const int Bands = 5;
    public const float ButtonSize = 104f;

    public static readonly string Path = UiSystem.RootPath + "/" + UiLayers.Object + "/" + PrefabName;

    // Nearly opaque: the hover icons of the buildings around must not show through the buttons' names.
    // The names stay within their buttons' spacing, so two long ones never run together; a longer one wraps.
    private const float NameSize = 18f;

    private static readonly Engine.Graphics.Color Band = UiLook.Panel with { A = 0.94f };

    public static void Register() => TemplateRegistry.Register(Path, b =>
    {
        b.Size(640f, 220f).Pivot(new Vector2(0.5f, 0.5f));
        for (var band = 0; band < Bands; band++)
        {
            var width = 180f + band * 2f * (ButtonSize + 12f);
            b.Image(Numbered("sys_band_{0}", band), build: i => i.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(width, ButtonSize + 56f).Position(0f, 0f).Inactive()
                .With<Image>(p => p.RaycastTarget = false), color: Band);
        }

        b.Element("sys_even", e => e.Size(1f, 1f).Inactive()).Element("sys_odd", e => e.Size(1f, 1f).Inactive());
        b.Image("sys_name_band", build: n => n.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(360f, 48f)
            .With<Image>(p => p.RaycastTarget = false)
            .Label(BuildingFocusMenu.NameText, string.Empty, t => t.Stretch(4f), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Header);
        b.Element("sys_buttons", row =>
        {
            row.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(0f, 8f), new Vector2(0f, 8f + ButtonSize + 40f));
            row.RowLayout(12f, adjust: g =>
            {
                g.ChildAlignment = TextAnchor.MiddleCenter;
                g.ChildForceExpandWidth = false;
                g.ChildControlWidth = false;
            });
            for (var n = 0; n < Positions; n++)
            {
                var position = n;
                row.Element(Numbered("sys_{0}", position), p => p.Size(ButtonSize, ButtonSize + 40f).Layout(ButtonSize, ButtonSize + 40f).Inactive()
                    .Image(Numbered("sys_bg_{0}", position), build: bg => bg.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(ButtonSize, ButtonSize)
                        .PlaceholderImage(Numbered("sys_icon_{0}", position), string.Empty, i => i.Stretch(10f).With<Image>(x => x.RaycastTarget = false), textSize: 8f), color: UiLook.Edge)
                    .Button(Numbered("sys_button_{0}", position), string.Empty, btn => btn.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(ButtonSize, ButtonSize),
                        UiLook.Style with { Control = Engine.Graphics.Color.Clear })
                    .Label(Numbered("sys_name_{0}", position), string.Empty, t => t.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(ButtonSize + 8f, 40f)
                        .With<TextLabel>(l => l.FontSize = NameSize), UiLook.Style, TextAnchor.MiddleCenter));
            }
        });
        b.GuideMark(BuildingFocusMenu.QuestGuide);
    });

    private static string Numbered(string format, int n) => string.Format(CultureInfo.InvariantCulture, format, n);
}
