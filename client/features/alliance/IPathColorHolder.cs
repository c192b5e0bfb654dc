using Engine.Graphics;

namespace Varnis.Client;

/// <summary>A picture and its tint, as a map flag takes them.</summary>
public interface IPathColorHolder
{
    Color SomeColor { get; }

    string? SomePath { get; }
}
