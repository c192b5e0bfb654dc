/*
 * Builds one OptionEntry row without its window, sets its width and texts, steps the host once for
 * the layout and measures the result on screen. The first test compares the boxes of name and
 * value, the second the drawn letters, which Letters works out from the glyph bounds.
 */
using Engine.UI;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Gear.Windows;

/// <summary>A gear ability row as the armory's 512-wide sections lay it out.</summary>
public sealed class OptionEntryLayoutTests : IDisposable
{
    private readonly BlocksHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Campaign army attack power")]
    [InlineData("Alliance members")]
    public void An_ability_name_reads_at_its_size_and_ends_before_the_value_column(string name)
    {
        var row = _host.BuildComponent<OptionEntry>();
        row.SceneObject.GetComponent<RectTransform>()!.SetSizeWithCurrentAnchors(Axis.Horizontal, 512f);
        var label = row.Find<TextLabel>(OptionEntry.NameText)!;
        label.Text = name;
        _host.Step();

        var value = row.Find<TextLabel>(OptionEntry.CountText)!.RectTransform.GetScreenRect();
        // The laid-out size equals the label's own size only if the text was not shrunk to fit.
        Assert.Equal(label.FontSize, label.GetLayout().FontSize);
        Assert.True(label.RectTransform.GetScreenRect().XMax <= value.X, "the name's box runs into the value column");
    }

    // The enhance popup's section is 436 wide: a long name shrinks to its box, whose end keeps a space before the value
    // ("Campaign army vitality 5.00 %", not "vitality5.00 %").
    [Theory]
    [InlineData(436f, "Campaign army vitality")]
    [InlineData(512f, "Campaign army attack power of the alliance")]
    public void A_names_last_letter_keeps_a_space_before_the_values_first(float width, string name)
    {
        var row = _host.BuildComponent<OptionEntry>();
        row.SceneObject.GetComponent<RectTransform>()!.SetSizeWithCurrentAnchors(Axis.Horizontal, width);
        var label = row.Find<TextLabel>(OptionEntry.NameText)!;
        label.Text = name;
        var count = row.Find<TextLabel>(OptionEntry.CountText)!;
        count.Text = "5.00 %";
        _host.Step();

        var nameEnd = Letters(label).XMax;
        var valueStart = Letters(count).X;
        // The gap is measured against the size actually drawn, which may have shrunk: at size 20
        // it must be at least 5.
        Assert.True(valueStart - nameEnd >= label.GetLayout().FontSize * 0.25f, $"the name ends at {nameEnd}, the value starts at {valueStart}");
    }

    /// <summary>
    /// Needs a laid-out text, since GlyphBounds is read without a null check. The bounds count from
    /// the corner of the label's rect, so Rect.Min is added before the change to screen points.
    /// </summary>
    private static Engine.Graphics.Rect Letters(TextLabel label)
    {
        var glyphs = label.GetLayout().GlyphBounds!.Value;
        var rect = label.RectTransform;
        return Engine.Graphics.Rect.FromMinMax(rect.LocalToScreenPoint(rect.Rect.Min + glyphs.Min), rect.LocalToScreenPoint(rect.Rect.Min + glyphs.Max));
    }
}
