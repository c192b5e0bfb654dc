using System.Numerics;

namespace Engine.Inputs;

/// <summary>What a host reports of a finger that is down: its id (stable while it stays down) and where it is.</summary>
public readonly record struct TouchPoint(int FingerId, Vector2 Position);
