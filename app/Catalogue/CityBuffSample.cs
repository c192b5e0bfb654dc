using Engine.Objects;
using Engine.UI;
using Engine.UI.Catalogue;
using Varnis.Client.UI;

namespace Varnis.App.Catalogue;

/// <summary>The city buff window over the built-in sample data: the shield, veil and banner items for sale, and no running effect.</summary>
public static class CityBuffSample
{
    [CatalogueEntry("City buffs", Order = 355)]
    public static SceneObject Create(RectTransform area) => SamplePlayerScene.CreateWindow<CityBuffEffectInformationPopup>(area, "city_buff_sample");
}
