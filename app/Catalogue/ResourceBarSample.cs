using System.Collections;
using Engine.Objects;
using Engine.Scheduling;
using Engine.UI;
using Engine.UI.Catalogue;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.App.Catalogue;

/// <summary>
/// The HUD's resource bar over the built-in sample data, holding the stand-in server's sample player's balances;
/// every few seconds the player gains food, so the row's change label slides.
/// </summary>
public static class ResourceBarSample
{
    private const float GainSeconds = 2.5f;
    private const long FoodGain = 1_234;

    [CatalogueEntry("Resource bar", Order = 330)]
    public static SceneObject Create(RectTransform area) => SamplePlayerScene.Create(area, "resource_bar_sample", Show);

    private static IEnumerator Show(UiSystem registry)
    {
        registry.Open<ResourceStatusPanel>();
        var managers = GameManager.Required.Managers;
        while (true)
        {
            yield return new WaitForSeconds(GainSeconds);
            if (My.User?.PointCenter.Food is not { } food)
            {
                yield break;
            }

            var record = new PointDataRecord { InstanceId = food.Record.InstanceId, Key = food.Record.Key, Quantity = food.Quantity + FoodGain, UserInstanceId = food.Record.UserInstanceId };
            managers.PointManager.Upsert([record]);
            GameManager.Required.UpdateDataRecords();
        }
    }
}
