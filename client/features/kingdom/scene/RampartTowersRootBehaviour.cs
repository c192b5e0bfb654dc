using Engine.Objects;

namespace Varnis.Client;

/// <summary>The world scene's root of the rampart towers.</summary>
public sealed class RampartTowersRootBehaviour : Behaviour
{
}
