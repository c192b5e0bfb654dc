using System.Collections;
using Engine.Objects;
using Engine.Scheduling;
using Engine.UI;
using Engine.UI.Catalogue;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.App.Catalogue;

/// <summary>
/// The HUD's resource bar over the built-in sample data, holding the stand-in server's sample player's balances.
/// In turn the player gains food, which slides its change label at once, and receives wood shown in the reward
/// popup, whose result flies to the wood row when the popup closes; the row shows the new wood when it arrives.
/// </summary>
public static class ResourceBarSample
{
    private const float PauseSeconds = 1.5f;
    private const long FoodGain = 1_234;
    private const long WoodGain = 5_000;
    private const long FirstRewardInstanceId = 90_001;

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
        for (var reward = FirstRewardInstanceId; ; reward++)
        {
            if (My.User?.PointCenter is not { Food: { } food, Wood: { } wood })
            {
                yield break;
            }

            Gain(food, FoodGain);
            yield return new WaitForSeconds(PauseSeconds);

            managers.RewardManager.Upsert([new RewardDataRecord
            {
                InstanceId = reward,
                Reason = RewardReasonType.Coupon,
                UserInstanceId = SamplePlayer.UserInstanceId,
                Results = [new RewardResult { Type = RewardResultType.Point, DataKey = wood.Record.Key, PreviousQuantity = wood.Quantity, Quantity = wood.Quantity + WoodGain }],
            }]);
            UiParameterContainer.Reward = managers.RewardManager.All.FirstOrDefault(r => r.Record.InstanceId == reward);
            var popup = registry.Open<RewardCommonPopup2>();
            yield return new WaitForSeconds(PauseSeconds);
            popup?.Close();
            yield return null;
            Gain(wood, WoodGain);
            yield return new WaitForSeconds(PauseSeconds * 2f);
        }
    }

    private static void Gain(Point point, long quantity)
    {
        var record = new PointDataRecord { InstanceId = point.Record.InstanceId, Key = point.Record.Key, Quantity = point.Quantity + quantity, UserInstanceId = point.Record.UserInstanceId };
        GameManager.Instance!.Managers.PointManager.Upsert([record]);
        GameManager.Instance.UpdateDataRecords();
    }
}
