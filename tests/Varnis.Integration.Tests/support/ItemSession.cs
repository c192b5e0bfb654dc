using System.Text;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Packets;

namespace Varnis.Integration.Tests.Support;

/// <summary>What the item window tests share: extra item rows beside the shipped ones, and the requests the server saw.</summary>
internal static class ItemSession
{
    /// <summary>Adds item rows to the shipped item table of the entered client.</summary>
    public static void AddItemRows(Harness harness, string rows)
    {
        harness.Client.Enter();
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "StackableList.xml"));
        DataManager.Instance!.DataCaches.Stackable.Import(Encoding.UTF8.GetBytes(shipped.Replace("</ArrayOfStackableData>", rows + "</ArrayOfStackableData>", StringComparison.Ordinal)));
    }

    /// <param name="price">The gold price; 0 for an item gold cannot buy.</param>
    public static string ItemRow(long key, string type, string category, int value = 1, string subType = "", bool singleUse = false, string displayName = "", int price = 0) =>
        $"<StackableData><Key>{key}</Key><Type>{type}</Type><Category>{category}</Category><SubType>{subType}</SubType><Value1>{value}</Value1>"
        + $"<DisplayName>{displayName}</DisplayName><InventoryUsable>true</InventoryUsable><SingleUse>{(singleUse ? "true" : "false")}</SingleUse>"
        + $"<IsPurchaseByGold>{(price > 0 ? "true" : "false")}</IsPurchaseByGold><PurchaseGold>{price}</PurchaseGold>"
        + "<PageCode>Inventory</PageCode></StackableData>";

    /// <summary>Opens the bag in the entered client and selects the row of the item <paramref name="key"/> once it is listed.</summary>
    public static InventoryPopup OpenInventoryAt(Harness harness, UiSystem registry, long key)
    {
        harness.Client.Enter();
        var window = registry.Open<InventoryPopup>()!;
        Assert.True(harness.RunUntil(() => window.ScrollToRow(key) is not null));
        window.ScrollToRow(key)!.Select = true;
        harness.StepAll();
        return window;
    }

    /// <summary>Steps until the server has seen a request of that name, and gives the last one.</summary>
    public static Packet WaitForRequest(Harness harness, string packet)
    {
        Assert.True(harness.RunUntil(() => harness.Server.Requests.Snapshot().Any(r => r.PacketName == packet)), "no " + packet + " request");
        return harness.Server.Requests.Snapshot().Last(r => r.PacketName == packet).Packet!;
    }

    /// <summary>The names of the requests the server saw, oldest first.</summary>
    public static IReadOnlyList<string> RequestNames(Harness harness) => [.. harness.Server.Requests.Snapshot().Select(r => r.PacketName)];
}
