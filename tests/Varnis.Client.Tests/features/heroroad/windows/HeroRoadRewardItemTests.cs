/*
 * Builds a hero road reward item in a test UI host, gives it a short and a long quantity, and
 * checks that the label keeps at least 4 units inside the rarity frame.
 */
using Engine.UI;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.HeroRoad.Windows;

public sealed class HeroRoadRewardItemTests : IDisposable
{
    private readonly BlocksHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("1")]
    [InlineData("1500000")]
    public void TheQuantity_StandsInsideTheFrame_ClearOfItsBorder(string quantity)
    {
        var item = _host.BuildComponent<HeroRoadRewardItem>();
        var label = item.Find<TextLabel>(HeroRoadRewardItem.QuantityText)!;
        label.Text = quantity;
        _host.Step();

        var frame = item.Find<RectTransform>(HeroRoadRewardItem.RarityImage)!.GetScreenRect();
        var text = label.RectTransform.GetScreenRect();

        const float border = 4f;
        Assert.InRange(text.XMin, frame.XMin + border, frame.XMax - border);
        Assert.InRange(text.XMax, frame.XMin + border, frame.XMax - border);
        Assert.InRange(text.YMin, frame.YMin + border, frame.YMax - border);
        Assert.InRange(text.YMax, frame.YMin + border, frame.YMax - border);
        // The label's rectangle can lie inside the frame while its text is wider than the
        // rectangle, so the width the text needs is compared as well.
        Assert.True(label.PreferredWidth <= text.Width, $"\"{quantity}\" needs {label.PreferredWidth} of {text.Width}");
    }
}
