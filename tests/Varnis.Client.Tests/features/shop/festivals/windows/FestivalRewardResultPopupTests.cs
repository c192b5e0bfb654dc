/*
 * Opens the reward result popup on two items and measures its rows. The rewards reach the popup
 * through the static dictionary UiParameterContainer.FestivalRewards, which must be filled before
 * Open, and the layout is read after a step of time.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Shop.Festivals.Windows;

/// <summary>The popup of what a milestone gave: two items of the host, one with a long name.</summary>
public sealed class FestivalRewardResultPopupTests : IDisposable
{
    private readonly FestivalHost _host = new(windows: true);

    public FestivalRewardResultPopupTests()
    {
        _host.Items.WithTexts(("speedup", "5m Speed-up x2"), ("elixir", "Elixir of the Long Road"));
        TableRows.Import(
            _host.Items.Tables.Stackable,
            TableRows.Row<StackableData>(7, "<DisplayName>speedup</DisplayName>"),
            TableRows.Row<StackableData>(8, "<DisplayName>elixir</DisplayName>"));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EachRewardsName_StandsOnOneLine_InsideItsRowAndThePopup()
    {
        var tables = _host.Items.Tables.Stackable;
        // The dictionary is static, so rewards left from earlier use would add rows and break the
        // count of two.
        UiParameterContainer.FestivalRewards.Clear();
        // Keyed by the item's table row, with the quantity as value; the rows must therefore be
        // imported first, as the constructor does.
        UiParameterContainer.FestivalRewards[tables.Find(7)!] = 2;
        UiParameterContainer.FestivalRewards[tables.Find(8)!] = 1;

        var popup = UiSystem.Instance!.Open<FestivalRewardResultPopup>()!;
        _host.StepSeconds(0.1f);

        var frame = popup.Find<RectTransform>("sys_frame")!.GetScreenRect();
        Assert.Equal(2, popup.Rows.Count);
        Assert.All(popup.Rows, row =>
        {
            var box = row.SceneObject.GetComponent<RectTransform>()!.GetScreenRect();
            var label = row.Find<TextLabel>(RandomBoxResult.NameText)!;
            var text = label.RectTransform.GetScreenRect();
            Assert.InRange(box.XMin, frame.XMin, frame.XMax);
            Assert.InRange(box.XMax, frame.XMin, frame.XMax);
            Assert.InRange(text.XMin, box.XMin, box.XMax);
            Assert.InRange(text.XMax, box.XMin, box.XMax);
            // PreferredWidth is what the text needs unwrapped, so fitting the label's width means
            // one line.
            Assert.True(label.PreferredWidth <= text.Width, $"\"{label.Text}\" needs {label.PreferredWidth} of {text.Width}");
        });
    }
}
