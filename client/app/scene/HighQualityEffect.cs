using Engine.Objects;

namespace Varnis.Client;

/// <summary>Marks an effect the scenes show only at high display quality.</summary>
public sealed class HighQualityEffect : Behaviour
{
}
