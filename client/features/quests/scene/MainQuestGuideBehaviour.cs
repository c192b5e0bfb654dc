using Engine.Objects;

namespace Varnis.Client;

/// <summary>The guide that leads the player to the active main quest's target; the city and the map find it when a main quest is active.</summary>
public sealed class MainQuestGuideBehaviour : Behaviour
{
}
