using System.Collections;
using Engine.Objects;
using Engine.Scheduling;
using Engine.UI;
using Engine.UI.Catalogue;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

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
    public static SceneObject Create(RectTransform area)
    {
        var root = UiFactory.CreateStretched("resource_bar_sample", area.SceneObject).SceneObject;
        var log = Log.Instance ?? new SceneObject(nameof(Log), root).AddComponent<Log>();
        TextsCatalogue.MirrorDownloadableTable(Configuration.LocaleName);
        var texts = LocaleStringSystem.Instance ?? new SceneObject(nameof(LocaleStringSystem), root).AddComponent<LocaleStringSystem>();
        _ = GameManager.Instance ?? new SceneObject(nameof(GameManager), root).AddComponent<GameManager>();
        _ = DataManager.Instance ?? new SceneObject(nameof(DataManager), root).AddComponent<DataManager>();
        var registry = UiRoot.CreateIn(root);
        var loaded = false;
        DataBuilder.OnFinish += () => loaded = true;
        DataBuilder.StartNew(log);
        registry.StartRoutine(Show(registry, () => loaded || texts is { Loaded: true } && DataManager.Instance is { Loaded: true }));
        return root;
    }

    private static IEnumerator Show(UiSystem registry, Func<bool> ready)
    {
        yield return new WaitUntil(ready);
        var player = new SamplePlayerBuilder().Build();
        var managers = GameManager.Instance!.Managers;
        managers.UserManager.Upsert([player.User()]);
        managers.CastleManager.Upsert([player.Castle()]);
        managers.PointManager.Upsert(player.Points());
        managers.StackableManager.Upsert(player.Items());
        My.SetComplete(SamplePlayer.UserInstanceId);
        GameManager.Instance.UpdateDataRecords();
        registry.Open<ResourceStatusPanel>();
        while (true)
        {
            yield return new WaitForSeconds(GainSeconds);
            if (My.User?.PointCenter.Food is not { } food)
            {
                yield break;
            }

            var record = new PointDataRecord { InstanceId = food.Record.InstanceId, Key = food.Record.Key, Quantity = food.Quantity + FoodGain, UserInstanceId = food.Record.UserInstanceId };
            managers.PointManager.Upsert([record]);
            GameManager.Instance.UpdateDataRecords();
        }
    }
}
