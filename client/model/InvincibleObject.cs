using Engine.Objects;

namespace Varnis.Client;

/// <summary>Makes the object that carries it survive every later scene load, from its creation on.</summary>
public sealed class InvincibleObject : Behaviour
{
    protected override void Awake() => SceneObject.KeepAcrossLoads();
}
