using Engine.Objects;

namespace Varnis.Client;

/// <summary>The model of a gathering march, whose tent shows while the march carries what it gathered.</summary>
public sealed class CollectorModelBehaviour : Behaviour
{
    private SceneObject? _tent;

    /// <summary>Set in the model's template.</summary>
    public SceneObject? Tent
    {
        get => _tent;
        set => _tent = value;
    }

    public void SetActiveModel(bool state) => _tent?.SetActive(state);
}
