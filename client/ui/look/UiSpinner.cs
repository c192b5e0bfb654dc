using System.Numerics;
using Engine.Objects;
using Engine.Timing;

namespace Varnis.Client;

/// <summary>Turns its object steadily in real time: the look's sign that something is under way.</summary>
public sealed class UiSpinner : Behaviour
{
    public float TurnsPerSecond { get; set; } = 0.75f;

    protected override void Update() =>
        SceneObject.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -EngineTime.UnscaledTime * TurnsPerSecond * MathF.Tau);
}
