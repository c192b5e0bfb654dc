/*
 * Measures one research group row on the window layer's canvas, to prove that no two of its labels
 * are drawn over each other and that the description fits its box. The row comes straight from its
 * template; the test fills three texts by hand, steps the host and then compares the rectangles
 * that Drawn works out from each label's layout.
 */
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Varnis.Client.UI;
using Varnis.Client.UI.Components;

namespace Varnis.Client.Tests.Features.Alliance.Windows.Research;

/// <summary>A research category's row with a research running and another ready to start, every text at its longest English form.</summary>
public sealed class AllianceResearchGroupRowLayoutTests : IDisposable
{
    private readonly Varnis.Client.Tests.UI.UiHost _ui = new("en-US");

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Both_state_marks_stand_clear_of_the_name_the_description_and_the_count_and_the_description_fits()
    {
        var canvas = _ui.Registry.GetLayerCanvas(UiLayers.Window)!.SceneObject;
        var row = TemplateRegistry.Instantiate(BlockTemplates.Path<AllianceResearchGroupEntry>(), canvas)!;
        Label(row, AllianceResearchGroupEntry.NameText).Text = "Development";
        Label(row, AllianceResearchGroupEntry.DescText).Text = "Training and arms that strengthen every member's troops.";
        Label(row, AllianceResearchGroupEntry.AcquireStateText).Text = "(11/31)";
        _ui.Step(2);

        // The two state marks keep the text their template gives them. Drawn ignores whether a
        // label is active, so both marks count at once.
        var texts = new[] { AllianceResearchGroupEntry.NameText, AllianceResearchGroupEntry.DescText, AllianceResearchGroupEntry.AcquireStateText, AllianceResearchGroupEntry.ResearchingImage, AllianceResearchGroupEntry.AvailableObj }
            .Select(name => (Name: name, Shown: Drawn(Label(row, name)))).ToArray();
        // Skip(i + 1) pairs each label only with those after it: five labels give 4 + 3 + 2 + 1 =
        // 10 pairs.
        var overlapping = texts.SelectMany((one, i) => texts.Skip(i + 1).Where(other => one.Shown.Overlaps(other.Shown)).Select(other => $"{one.Name} {one.Shown} / {other.Name} {other.Shown}"));

        Assert.Empty(overlapping);
        var description = Label(row, AllianceResearchGroupEntry.DescText);
        var layout = description.GetLayout();
        // Half a unit is allowed for rounding. The font size is checked too, so a text that fits
        // only by being laid out below 11 fails.
        Assert.True(layout.Height <= description.RectTransform.Size.Y + 0.5f && layout.FontSize >= 11f, $"the description needs {layout.Height} at {layout.FontSize} in {description.RectTransform.Size}");
    }

    // Where the label's text is drawn: its box, narrowed to the text's own width on the side it is aligned to.
    private static Engine.Graphics.Rect Drawn(TextLabel label)
    {
        var box = label.RectTransform.GetScreenRect();
        // Text wider than its box counts as the box's width. With a box at 100 of width 200 and a
        // text of 80, x becomes 220 right-aligned, 160 centred and 100 otherwise.
        var width = MathF.Min(label.GetLayout().Width, box.Width);
        var x = label.Alignment switch
        {
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => box.XMax - width,
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => box.X + ((box.Width - width) / 2f),
            _ => box.X,
        };
        return new Engine.Graphics.Rect(x, box.Y, width, box.Height);
    }

    /// <summary>
    /// Inactive labels are searched as well, and First throws if the template has no label of that
    /// name.
    /// </summary>
    private static TextLabel Label(SceneObject root, string name) =>
        root.GetComponentsInChildren<TextLabel>(includeInactive: true).First(l => l.SceneObject.Name == name);
}
