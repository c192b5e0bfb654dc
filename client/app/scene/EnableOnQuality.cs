using Engine.Objects;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>Shows its object only at the highest and high display qualities, following every options change.</summary>
public sealed class EnableOnQuality : Behaviour
{
    protected override void Awake() => GameStateHelper.OnOptionsChanged += OnOptionsChanged;

    protected override void OnDestroy() => GameStateHelper.OnOptionsChanged -= OnOptionsChanged;

    private void OnOptionsChanged() =>
        SceneObject.SetActive(GameManager.Required.QualityLevel is QualityLevelType.High or QualityLevelType.Highest);
}
