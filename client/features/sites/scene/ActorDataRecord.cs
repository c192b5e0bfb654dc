using System.Numerics;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>What an actor is told to play: a move from one world position to another, and a model to show, if any.</summary>
public readonly record struct ActorDataRecord(Vector3 MovementOrigin, Vector3 MovementTarget, TimeSpan MovementDuration, SceneObject? Template = null);
