/*
 * Checks the resource bar shown during the tutorial, which lists resource rows but keeps gold and
 * its shop button hidden. Each test opens the bar through the host's registry and steps a frame
 * before reading it. One test changes balances while the bar is open; the other closes and reopens
 * it to see that the same bar and rows come back. The private helpers find labels, rows and images
 * by searching the bar's object tree.
 */
using Engine.UI;
using Varnis.Client.UI;
using static Varnis.Client.Tests.UI.Resources.ResourceBarHost;

namespace Varnis.Client.Tests.UI.Resources;

public sealed class ResourceStatusPanelForTutorialTests : IDisposable
{
    private readonly ResourceBarHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheTutorialBar_ShowsTheResourceRows_ButNoGoldNorItsShopButton()
    {
        var bar = Open();

        Assert.Equal(string.Empty, Text(bar, ResourceStatusRows.GoldQuantityText));
        Assert.False(bar.Find(ResourceStatusRows.GoldPlusButton)!.ActiveSelf);
        // Its gold box, which would stand empty, is not shown.
        Assert.False(bar.Find(ResourceStatusRows.GoldBox)!.ActiveInHierarchy);
        // Stone and iron have balances too, but at castle level 1 the bar lists just food and
        // wood.
        Assert.Equal([(Food, "10K"), (Wood, "8K")], Rows(bar).Select(row => (row.Point!.Record.Key, Text(row, ResourceStatusItem.QuantityText))));

        // Gold changes along with food, to show that a gold update does not bring back the text,
        // the button or the box.
        _host.SetBalances((Food, 12_500), (Gold, 900));
        _host.Step();

        Assert.Equal("12.5K", Text(FoodRow(bar), ResourceStatusItem.QuantityText));
        Assert.Equal(string.Empty, Text(bar, ResourceStatusRows.GoldQuantityText));
        Assert.False(bar.Find(ResourceStatusRows.GoldPlusButton)!.ActiveSelf);
        Assert.False(bar.Find(ResourceStatusRows.GoldBox)!.ActiveInHierarchy);
    }

    [Fact]
    public void AReopenedTutorialBar_KeepsItsRows_AndNoneOfItsImagesTakesPointerHits()
    {
        var bar = Open();
        var food = FoodRow(bar);
        // On the first opening the images inside the rows are left out of this check; after the
        // reopening below they are included.
        Assert.All(bar.SceneObject.GetComponentsInChildren<Image>(includeInactive: true).Except(RowImages(bar)), image => Assert.False(image.RaycastTarget));
        bar.Close();
        _host.Step();

        var again = Open();

        Assert.Same(bar, again);
        // The row survives closing here, unlike in ResourceStatusPanel, whose reopened bar builds
        // new rows.
        Assert.Same(food, FoodRow(again));
        Assert.Equal(2, Rows(again).Count);
        Assert.All(again.SceneObject.GetComponentsInChildren<Image>(includeInactive: true), image => Assert.False(image.RaycastTarget));
    }

    private static string Text(Engine.Objects.Component owner, string name) =>
        owner.SceneObject.GetComponentsInChildren<TextLabel>(includeInactive: true).First(l => l.SceneObject.Name == name).Text;

    /// <summary>
    /// Rows already marked for destruction can still be among the entries until they are gone, so
    /// they are left out.
    /// </summary>
    private static List<ResourceStatusPanelItem> Rows(ResourceStatusPanelForTutorial bar) =>
        bar.List.GetAllEntries<ResourceStatusPanelItem>(ResourceStatusRows.List).Where(static row => !row.SceneObject.IsDestroyRequested).ToList();

    private static IEnumerable<Image> RowImages(ResourceStatusPanelForTutorial bar) =>
        Rows(bar).SelectMany(static row => row.SceneObject.GetComponentsInChildren<Image>(includeInactive: true));

    private static ResourceStatusPanelItem FoodRow(ResourceStatusPanelForTutorial bar) => Rows(bar).Single(row => row.Point!.Record.Key == Food);

    private ResourceStatusPanelForTutorial Open()
    {
        var bar = _host.Registry.Open<ResourceStatusPanelForTutorial>()!;
        _host.Step();
        return bar;
    }
}
