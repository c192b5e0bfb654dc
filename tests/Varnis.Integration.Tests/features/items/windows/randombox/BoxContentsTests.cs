/*
 * Opens the random box window for boxes of the sample player and reads what it lists. xUnit makes
 * a new instance for each case, so each one gets its own harness, sign-in and window registry from
 * InitializeAsync before the test body runs. The test then opens the inventory at the box, clicks
 * its random box button and steps the game before it reads the list window.
 */
using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.UI.RandomBox;

/// <summary>The "Contents" window of the sample player's boxes, filled from the shipped tables.</summary>
public sealed class BoxContentsTests : IAsyncLifetime
{
    private Harness _harness = null!;
    private UiSystem _registry = null!;

    public async Task InitializeAsync()
    {
        _harness = await Harness.StartAsync();
        SamplePlayerSession.SignIn(_harness);
        _registry = WindowLayer.Start();
    }

    public async Task DisposeAsync() => await _harness.DisposeAsync();

    [Theory]
    [InlineData(220001, "Supply Box", new[] { "x 2 Normal", "x 5000 Normal" })]
    [InlineData(220002, "Treasure Box", new[] { "x 2 Normal", "x 5000 Normal", "x 1 Normal", "x 1 Normal", "x 100 Low" })]
    public void ABox_ListsWhatItCanGive_WithQuantitiesAndChances(long box, string title, string[] expected)
    {
        var inventory = ItemSession.OpenInventoryAt(_harness, _registry, box);

        inventory.Click(InventoryPopup.RandomBoxButton);
        _harness.StepAll();

        var list = _registry.All.OfType<RandomBoxProductList>().Single(w => w.IsOpen);
        // Entries that are not active and enabled are dropped, so the expected arrays count the
        // enabled rows alone.
        var rows = list.List.GetAllEntries<RandomBoxProduct>(RandomBoxProductList.ProductList).Where(static r => r.IsActiveAndEnabled).ToList();
        // Rows are compared in order, each as count text, a space and chance text, such as "x 100
        // Low".
        Assert.Equal(expected, rows.Select(r => Text(r, RandomBoxProduct.CountText) + " " + Text(r, RandomBoxProduct.ProbabilityText)));
        Assert.All(rows, row => Assert.False(string.IsNullOrEmpty(Text(row, RandomBoxProduct.NameText))));
        Assert.Equal(title, list.Find<TextLabel>(RandomBoxProductList.TitleText)!.Text);
    }

    private static string Text(RandomBoxProduct row, string label) => row.Find<TextLabel>(label)!.Text;
}
