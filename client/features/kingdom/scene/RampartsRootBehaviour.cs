using Engine.Objects;

namespace Varnis.Client;

/// <summary>The world scene's root of the ramparts.</summary>
public sealed class RampartsRootBehaviour : Behaviour
{
}
