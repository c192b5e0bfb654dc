using System.Numerics;
using Engine.Objects;
using Varnis.Data.AnimationEventData;

namespace Varnis.Client;

/// <summary>
/// What an actor is told to play: a move from one world position to another, and a model to show, if any, with the
/// model's effect events (an animated model is only taken with them).
/// </summary>
public readonly record struct ActorDataRecord(
    Vector3 MovementOrigin,
    Vector3 MovementTarget,
    TimeSpan MovementDuration,
    SceneObject? Template = null,
    EffectEventData[]? Effects = null);
