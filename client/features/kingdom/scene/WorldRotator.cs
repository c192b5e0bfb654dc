using System.Numerics;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>Turns its object a sixth of a turn about the vertical axis when it is made.</summary>
public sealed class WorldRotator : Behaviour
{
    public const float Degrees = 60f;

    protected override void Awake() => SceneObject.LocalRotation = Quaternion.Concatenate(SceneObject.LocalRotation, Euler.ToRotation(new Vector3(0f, Degrees, 0f)));
}
