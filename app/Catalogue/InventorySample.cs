using Engine.Objects;
using Engine.UI;
using Engine.UI.Catalogue;
using Varnis.Client.UI;

namespace Varnis.App.Catalogue;

/// <summary>The inventory window over the built-in sample data, holding the stand-in server's sample player's items.</summary>
public static class InventorySample
{
    [CatalogueEntry("Inventory", Order = 350)]
    public static SceneObject Create(RectTransform area) => SamplePlayerScene.CreateWindow<InventoryPopup>(area, "inventory_sample");
}
