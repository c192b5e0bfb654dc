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
        Assert.Equal(label.FontSize, label.GetLayout().FontSize);
        Assert.True(label.RectTransform.GetScreenRect().XMax <= value.X, "the name's box runs into the value column");
    }
}
