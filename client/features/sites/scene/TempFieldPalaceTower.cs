using Engine.Objects;

namespace Varnis.Client;

/// <summary>Marks a tower of the royal palace: a tap on it is answered by the palace.</summary>
public sealed class TempFieldPalaceTower : Behaviour
{
}
