using System.Numerics;

namespace Engine.Events;

/// <summary>One pointer in one frame: its id, where it is, and whether it is held down.</summary>
public readonly record struct PointerState(int Id, Vector2 Position, bool IsDown)
{
    /// <summary>The id of the mouse's left button as a pointer; touches use ids from 0.</summary>
    public const int MouseId = -1;
}
