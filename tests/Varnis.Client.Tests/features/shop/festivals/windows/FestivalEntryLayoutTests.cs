/*
 * Builds one calendar row from its template on the popup layer, lights both marks, sets a title
 * and compares screen rectangles. The title is measured by its drawn letters and not by its
 * label's box.
 */
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Varnis.Client.Tests.UI;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Shop.Festivals.Windows;

/// <summary>A festival's row in the calendar with its new mark and its alarm dot lit: its title read whole beside them.</summary>
public sealed class FestivalEntryLayoutTests : IDisposable
{
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData("Harvest Festival")]
    [InlineData("Kingdom Contest")]
    public void A_festivals_title_stands_clear_of_its_marks_and_the_dot_stays_inside_the_row(string title)
    {
        var row = TemplateRegistry.Instantiate(FestivalCalendarTemplates.EntryPath, _ui.Registry.GetLayerCanvas(UiLayers.Popup)!.SceneObject)!;
        // Inactive parts are included so that unlit marks are found too. ToDictionary throws on a
        // repeated name, so part names must stay unique within the row.
        var parts = row.GetComponentsInChildren<RectTransform>(includeInactive: true).ToDictionary(static r => r.SceneObject.Name, static r => r);
        parts[FestivalEntry.NewMark].SceneObject.SetActive(true);
        parts[FestivalEntry.AlarmMark].SceneObject.SetActive(true);
        var label = parts[FestivalEntry.TitleText].GetComponent<TextLabel>()!;
        label.Text = title;
        // The text and the marks change the layout, so it must settle before anything is measured.
        _ui.Step(2);

        var glyphs = label.GetLayout().GlyphBounds!.Value;
        // Glyph bounds are counted from the label's lower corner; adding Rect.Min puts them in the
        // label's own space, from which both corners can be taken to the screen.
        var letters = Rect.FromMinMax(label.RectTransform.LocalToScreenPoint(label.RectTransform.Rect.Min + glyphs.Min), label.RectTransform.LocalToScreenPoint(label.RectTransform.Rect.Min + glyphs.Max));
        var whole = row.GetComponent<RectTransform>()!.GetScreenRect();
        foreach (var mark in new[] { FestivalEntry.NewMark, FestivalEntry.AlarmMark })
        {
            var at = parts[mark].GetScreenRect();
            Assert.False(letters.Overlaps(at), $"the title's letters {letters} lie under the {mark} {at}");
            Assert.True(at.XMax <= whole.XMax + 0.5f && at.YMax <= whole.YMax + 0.5f, $"the {mark} {at} stands out of its row {whole}");
        }
    }
}
