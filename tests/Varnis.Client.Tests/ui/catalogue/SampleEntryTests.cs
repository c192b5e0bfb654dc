using Engine.UI;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI.Catalogue;

// The catalogue's rows show their sample picture's name on its placeholder: the name is read at a legible size, not
// shrunk to fit a box too small for it.
public sealed class SampleEntryTests : IDisposable
{
    // The smallest size, in units, a player reads a word at.
    private const float LegibleSize = 11f;

    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_rows_missing_picture_is_named_whole_at_a_legible_size()
    {
        _ui.Registry.CreateZombie<SampleListWindow>(1);
        ((SampleListWindow)_ui.Registry.PoolOf(typeof(SampleListWindow)).First()).Count = 1;
        var window = _ui.Registry.Open<SampleListWindow>()!;
        _ui.Step();
        var icon = window.List.GetAllEntries<SampleEntry>(SampleListWindow.ListName).Single().Find<PictureCaption>("sys_icon")!;
        icon.ShowMissing(SampleEntry.Icon);
        _ui.Step();

        var caption = icon.SceneObject.Find(PictureCaption.LabelName)!.GetComponent<TextLabel>()!;
        var layout = caption.GetLayout();
        Assert.Equal("sample_item", caption.Text);
        Assert.True(layout.FontSize >= caption.FontSize && layout.FontSize >= LegibleSize && layout.Width <= caption.RectTransform.Size.X,
            $"\"{caption.Text}\" is drawn at {layout.FontSize} ({caption.FontSize} asked), {layout.Width} wide in {caption.RectTransform.Size.X}");
    }
}
