namespace Varnis.Client.Prototype;

/// <summary>A troop of the hero-road scene with nothing of its own yet.</summary>
public sealed class HeroesRoadTroop : PrototypeBase
{
}
