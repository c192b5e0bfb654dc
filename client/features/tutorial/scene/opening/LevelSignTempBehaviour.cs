using Engine.Objects;

namespace Varnis.Client;

/// <summary>A marker the opening's scenes put on level signs; it has no behaviour of its own.</summary>
public sealed class LevelSignTempBehaviour : Behaviour
{
}
