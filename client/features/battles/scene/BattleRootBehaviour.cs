using Engine.Objects;

namespace Varnis.Client;

/// <summary>The world scene's root of the battles shown on the map.</summary>
public sealed class BattleRootBehaviour : Behaviour
{
}
