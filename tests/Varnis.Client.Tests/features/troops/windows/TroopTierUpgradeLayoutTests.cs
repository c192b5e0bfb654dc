/*
 * Builds the tier upgrade window from its template on the popup layer, steps the host once and
 * compares the screen rectangles of the named parts with each other.
 */
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Troops.Windows;

/// <summary>Where the tier upgrade window puts its time, its gold price and the buttons they belong to.</summary>
public sealed class TroopTierUpgradeLayoutTests : IDisposable
{
    private readonly BlocksHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheTimeAndTheGoldPrice_StandClearOfEachOtherAndOfTheButtons()
    {
        var window = TemplateRegistry.Instantiate(TroopTemplates.TierUpgradePath, _host.Registry.GetLayerCanvas(UiLayers.Popup)!.SceneObject)!;
        _host.Step();
        var parts = new[] { "sys_time_label", TroopTierUpgrade.ProcessingTimeText, "sys_gold_icon", TroopTierUpgrade.GoldCostText, TroopTierUpgrade.SummonButton, TroopTierUpgrade.ImmediatelyButton, "sys_resource_button4" };
        var rects = parts.ToDictionary(name => name, name => Rect(window, name));

        // Pairs each part only with those after it, so seven names give 6+5+4+3+2+1 = 21
        // comparisons and no part meets itself.
        foreach (var (first, second) in parts.SelectMany((a, i) => parts.Skip(i + 1).Select(b => (a, b))))
        {
            Assert.False(rects[first].Overlaps(rects[second]), first + " overlaps " + second);
        }
    }

    /// <summary>
    /// Single makes a missing or doubled name throw here, so a renamed part cannot slip through the
    /// overlap check.
    /// </summary>
    private static Rect Rect(Engine.Objects.SceneObject window, string name) =>
        window.GetComponentsInChildren<RectTransform>().Single(rect => rect.SceneObject.Name == name).GetScreenRect();
}
