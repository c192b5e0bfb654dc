/*
 * Builds the member window from its template, lights a tab's dot and compares the caption's drawn
 * letters with it on the screen.
 */
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Varnis.Client.Tests.UI;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

/// <summary>The members window's tabs as the screen shows them: each caption whole beside its lit dot.</summary>
public sealed class AllianceMemberTemplatesTests : IDisposable
{
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(AllianceMemberInfo.AllianceButton, "sys_allience_txt", AllianceMemberInfo.AllianceDot, "Alliance Information")]
    [InlineData("sys_member_tab", "sys_member_tab_txt", AllianceMemberInfo.MemberDot, "Members of the alliance")]
    public void A_tabs_caption_stands_clear_of_its_lit_dot(string tab, string caption, string dot, string text)
    {
        var window = TemplateRegistry.Instantiate(UiSystem.RootPath + "/" + UiLayers.Popup + "/alliance_member_info", _ui.Registry.GetLayerCanvas(UiLayers.Popup)!.SceneObject)!;
        var button = window.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.SceneObject.Name == tab).SceneObject;
        // The search includes inactive objects, since a dot that is still off would not be found
        // otherwise.
        button.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.SceneObject.Name == dot).SceneObject.SetActive(true);
        var label = button.GetComponentsInChildren<TextLabel>(includeInactive: true).First(l => l.SceneObject.Name == caption);
        label.Text = text;
        _ui.Step(2);

        var glyphs = label.GetLayout().GlyphBounds!.Value;
        var rect = label.RectTransform;
        // Glyph bounds count from the label's own minimum corner, so that corner is added before
        // converting; the result is in screen coordinates, like the dot's rectangle.
        var letters = Rect.FromMinMax(rect.LocalToScreenPoint(rect.Rect.Min + glyphs.Min), rect.LocalToScreenPoint(rect.Rect.Min + glyphs.Max));
        var lit = button.GetComponentsInChildren<RectTransform>().First(r => r.SceneObject.Name == dot).GetScreenRect();
        // Ending before the dot on one axis is enough, with half a pixel allowed.
        Assert.True(letters.XMax <= lit.XMin + 0.5f || letters.YMax <= lit.YMin + 0.5f, $"the caption's letters {letters} lie under the dot {lit}");
    }
}
