using System.Collections;
using Engine.Objects;
using Engine.Scheduling;
using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.StandInServer;

namespace Varnis.App.Catalogue;

/// <summary>
/// A catalogue scene of the client over the built-in sample data: texts, data, a window registry and the quest guide's
/// pointer the windows ask, and once the data is built the stand-in server's sample player as the local player; then
/// <c>play</c> runs as a routine.
/// </summary>
public static class SamplePlayerScene
{
    public static SceneObject Create(RectTransform area, string name, Func<UiSystem, IEnumerator> play)
    {
        var root = UiFactory.CreateStretched(name, area.SceneObject).SceneObject;
        var log = StandIn.Real(Log.Instance) ?? new SceneObject(nameof(Log), root).AddComponent<Log>();
        TextsCatalogue.MirrorDownloadableTable(Configuration.LocaleName);
        _ = StandIn.Real(LocaleStringSystem.Instance) ?? new SceneObject(nameof(LocaleStringSystem), root).AddComponent<LocaleStringSystem>();
        _ = StandIn.Real(GameManager.Instance) ?? new SceneObject(nameof(GameManager), root).AddComponent<GameManager>();
        _ = StandIn.Real(DataManager.Instance) ?? new SceneObject(nameof(DataManager), root).AddComponent<DataManager>();
        _ = StandIn.Real(IndicatorSystem.Instance) ?? new SceneObject(nameof(IndicatorSystem), root).AddComponent<IndicatorSystem>();
        var registry = UiRoot.CreateIn(root);
        var loaded = false;
        DataBuilder.OnFinish += () => loaded = true;
        DataBuilder.StartNew(log);
        // Every scene builds the data anew; tables already loaded by an earlier scene read as loaded before this build
        // has made the item placeholders, so only its end counts.
        registry.StartRoutine(Run(registry, () => loaded, play));
        return root;
    }

    /// <summary>The scene with one window of type <typeparamref name="T"/> opened over the sample player.</summary>
    public static SceneObject CreateWindow<T>(RectTransform area, string name)
        where T : UiBehaviour => Create(area, name, Open<T>);

    private static IEnumerator Open<T>(UiSystem registry)
        where T : UiBehaviour
    {
        registry.Open<T>();
        yield break;
    }

    private static IEnumerator Run(UiSystem registry, Func<bool> ready, Func<UiSystem, IEnumerator> play)
    {
        yield return new WaitUntil(ready);
        var player = new SamplePlayerBuilder().Build();
        var managers = GameManager.Required.Managers;
        managers.UserManager.Upsert([player.User()]);
        managers.CastleManager.Upsert([player.Castle()]);
        managers.PointManager.Upsert(player.Points());
        managers.StackableManager.Upsert(player.Items());
        My.SetComplete(SamplePlayer.UserInstanceId);
        GameManager.Required.UpdateDataRecords();
        yield return play(registry);
    }
}
