/*
 * Tests three sample list windows over one small item table: Tovrin adds rows frame by frame for
 * the items held, Kelbar lists them after a wait, and Pellor draws its rows by table index. The
 * constructor loads three table rows and signs in; Give then hands out items whose keys match
 * those rows from the first on. Time moves only through Step, Steps and Run, so the number and
 * length of frames are part of what is tested.
 */
using Engine.UI;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.DevTools;

public sealed class SampleWindowsTests : IDisposable
{
    private readonly ItemsHost _host = new(StartUpLayer.Windows);

    public SampleWindowsTests()
    {
        ItemsHost.Import(_host.Tables.Stackable,
            ItemsHost.Row<StackableData>(("Key", 10), ("DisplayName", "Apple"), ("Description", "Red")),
            ItemsHost.Row<StackableData>(("Key", 11), ("DisplayName", "Pear"), ("Description", "Green")),
            ItemsHost.Row<StackableData>(("Key", 12), ("DisplayName", "Plum"), ("Description", "Blue")));
        _host.SignIn();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Tovrin_AddsOneRowAFrame_AndNeverTwiceForOneItem()
    {
        Give(3);
        var window = UiSystem.Instance!.Open<ClientOlympiadTovrin>()!;
        var counts = new List<int>();
        // The count is taken before each step, so the leading 1 shows that opening already adds a
        // row. The same item comes again in each round with a new quantity, 5 to 8, and must not
        // gain a second row.
        for (var i = 0; i < 4; i++)
        {
            counts.Add(Rows<ClientOlympiadTovrinEntity>(window, ClientOlympiadTovrin.ListName).Count);
            _host.Managers.StackableManager.Upsert([ItemsHost.Item(900, 10, 5 + i)]);
            Step();
        }

        Assert.Equal([1, 2, 3, 3], counts);
        Assert.False(window.Listing);
        UiSystem.Instance.Close<ClientOlympiadTovrin>();
        window = UiSystem.Instance.Open<ClientOlympiadTovrin>()!;
        Steps(5);
        var rows = Rows<ClientOlympiadTovrinEntity>(window, ClientOlympiadTovrin.ListName);
        Assert.Equal(3, rows.Count);
        Assert.Equal(3, rows.Select(r => r.Stackable).Distinct().Count());
        Assert.Contains(rows, r => r.Find<TextLabel>(ClientOlympiadTovrinEntity.NameText)!.Text == "Apple");
    }

    // A listing with no item to add ends as it starts; an item that comes after it is listed all the same.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Tovrin_ListsAnItemThatComesAfterAListingWithNothingToAdd(int held)
    {
        Give(held);
        var window = UiSystem.Instance!.Open<ClientOlympiadTovrin>()!;
        Steps(held + 2);
        // The held items come again with quantity 6, which leaves nothing to add; with none held
        // the array is empty. The item sent afterwards has key 12, which no held item uses.
        Publish([.. Enumerable.Range(0, held).Select(static i => ItemsHost.Item(900 + i, 10 + i, 6))]);
        Steps(2);

        Publish([ItemsHost.Item(950, 12, 5)]);
        Steps(2);

        Assert.Equal(held + 1, Rows<ClientOlympiadTovrinEntity>(window, ClientOlympiadTovrin.ListName).Count);
        Assert.False(window.Listing);
    }

    [Fact]
    public void Kelbar_ListsAfterItsWait_AndWithNoItemsShowsNoRows()
    {
        var empty = UiSystem.Instance!.Open<ClientOlympiadKelbar>()!;
        Run(0.5f);
        Assert.Empty(Rows<ClientOlympiadSampleEntity>(empty, ClientOlympiadKelbar.ListName));
        Assert.False(empty.Listing);
        UiSystem.Instance.Close<ClientOlympiadKelbar>();

        Give(3);
        var window = UiSystem.Instance.Open<ClientOlympiadKelbar>()!;
        // The two runs bracket the wait: no rows after 0.2 s, all three by 0.5 s.
        Run(0.2f);
        Assert.Empty(Rows<ClientOlympiadSampleEntity>(window, ClientOlympiadKelbar.ListName));
        Run(0.3f);

        var rows = Rows<ClientOlympiadSampleEntity>(window, ClientOlympiadKelbar.ListName);
        Assert.Equal(3, rows.Count);
        Assert.Equal(["Red", "Green", "Blue"], rows.Select(r => r.Find<TextLabel>(ClientOlympiadTovrinEntity.DescriptionText)!.Text));
    }

    [Theory]
    [InlineData(0, true, "Apple")]
    [InlineData(2, true, "Plum")]
    [InlineData(3, false, "")]
    [InlineData(-1, false, "")]
    public void APellorRow_DrawsTheItemRowAtItsIndex_AndRefusesIndexesOutsideTheTable(int index, bool shown, string name)
    {
        // No items are given, so the names come from the table itself. Its three rows make 0 to 2
        // the valid indexes, and the row and the scroll list must agree on each case.
        var window = UiSystem.Instance!.Open<ClientOlympiadPellor>()!;
        var row = window.SceneObject.GetComponentsInChildren<ClientOlympiadSampleEntityPellor>(includeInactive: true).First();
        var scroll = window.Find<InfiniteScrollRect>(ClientOlympiadPellor.ScrollName)!;

        Assert.Equal(shown, row.Update(index));
        Assert.Equal(shown, scroll.OnVerifyIndex!(index));
        if (shown)
        {
            Assert.Equal(name, row.Find<TextLabel>(ClientOlympiadTovrinEntity.NameText)!.Text);
        }
    }

    private static List<T> Rows<T>(UiBehaviour window, string list)
        where T : SubUiBehaviour => [.. window.List.GetAllEntries<T>(list)];

    /// <summary>
    /// Item i has id 900 + i and key 10 + i, so a count above three would go past the table's last
    /// key, 12.
    /// </summary>
    private void Give(int count) =>
        _host.Managers.StackableManager.Upsert([.. Enumerable.Range(0, count).Select(i => ItemsHost.Item(900 + i, 10 + i, 5))]);

    // Merged and published, as a reply's records are.
    private void Publish(StackableDataRecord[] items)
    {
        _host.Managers.StackableManager.Upsert(items);
        _host.Managers.StackableManager.Shout();
    }

    private void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    private void Run(float seconds)
    {
        // Frames last 0.05 s, so 0.2 s takes four. The 0.001 margin keeps a float remainder from
        // adding one more.
        for (var left = seconds; left > 0.001f; left -= 0.05f)
        {
            _host.Model.Client.Host.Step(0.05f);
        }
    }

    private void Step() => _host.Model.Client.Host.Step();
}
