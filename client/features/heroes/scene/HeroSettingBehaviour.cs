using Engine.Objects;

namespace Varnis.Client;

/// <summary>The hero setting scene's object.</summary>
public sealed class HeroSettingBehaviour : Behaviour
{
}
