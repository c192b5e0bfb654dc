using Engine.Objects;

namespace Varnis.Client;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class SturdyObject : Behaviour
{
    protected override void Awake() => SceneObject.KeepAcrossLoads();
}
