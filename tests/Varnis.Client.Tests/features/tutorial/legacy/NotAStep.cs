using Engine.Objects;

namespace Varnis.Client.Tutorials;

/// <summary>A component of the steps' namespace that is no step: a stored name must not make it.</summary>
public sealed class NotAStep : Behaviour
{
}
