using Engine.Objects;

namespace Varnis.Client;

/// <summary>What the registry hears from the rest of the client: scene flow, the developer test flag.</summary>
public sealed partial class UiSystem
{
    private readonly List<Subscription> _subscriptions = [];

    private void StartListening()
    {
        _subscriptions.Add(Listen<Action<Scene>>(h => GameStateHelper.OnSceneChangeStart += h, h => GameStateHelper.OnSceneChangeStart -= h, OnSceneChangeStart));
        _subscriptions.Add(Listen<Action<SubScene>>(h => GameStateHelper.OnSubSceneChanged += h, h => GameStateHelper.OnSubSceneChanged -= h, OnSubSceneChanged));
        _subscriptions.Add(Listen<Action<string, bool>>(h => Configuration.OnTestFlagChanged += h, h => Configuration.OnTestFlagChanged -= h, OnTestFlagChanged));
    }

    private void EndListening()
    {
        foreach (var subscription in _subscriptions)
        {
            subscription.Dispose();
        }

        _subscriptions.Clear();
    }

    private void OnSceneChangeStart(Scene scene)
    {
        HeardScene = scene;
        HeardSubScene = null;
        _useBlurCount = 0;
        _hideHudLayerCount = 0;
        _hideObjectLayerCount = 0;
        _attachedLordStatusCount = 0;
        _attachedResourceStatusCount = 0;
        foreach (var window in _values.ToArray())
        {
            if (!window.TargetSceneTypes.Contains(scene.GetType()))
            {
                window.Shutdown();
            }
        }
    }

    private void OnSubSceneChanged(SubScene subScene)
    {
        HeardSubScene = subScene;
        foreach (var window in _values.ToArray())
        {
            if (!window.TargetSubSceneTypes.Contains(subScene.GetType()))
            {
                window.Shutdown();
            }
        }
    }

    private void OnTestFlagChanged(string name, bool value)
    {
        if (name != "QuantityDetailFlag")
        {
            return;
        }

        foreach (var window in _values.ToArray())
        {
            window.OpenOrUpdate(window.Buddy);
        }
    }
}
