using System.Diagnostics.CodeAnalysis;

namespace Engine.Objects;

public static class EngineObjectExtensions
{
    /// <summary>The liveness test: false for null and for an object already destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };
}
