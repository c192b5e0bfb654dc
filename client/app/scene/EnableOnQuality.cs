using Engine.Objects;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>Shows its object only at the highest and high display qualities, following every options change.</summary>
public sealed class EnableOnQuality : Behaviour
{
    protected override void Awake() => GameStateHelper.OnOptionsChanged += OnOptionsChanged;

    protected override void OnDestroy() => GameStateHelper.OnOptionsChanged -= OnOptionsChanged;

    // Scene code also runs in hosts that start only part of the game (the scene, march and battle tests start the
    // basics or nothing): without the root object, what needs it is skipped.
    private void OnOptionsChanged() =>
        SceneObject.SetActive(GameManager.Instance?.QualityLevel is QualityLevelType.High or QualityLevelType.Highest);
}
