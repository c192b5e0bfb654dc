using Engine.Objects;

namespace Varnis.Client;

/// <summary>The world scene's root of the hero squads' models.</summary>
public sealed class HeroSquadsRootBehaviour : Behaviour
{
}
