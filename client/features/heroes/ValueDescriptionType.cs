namespace Varnis.Client;

/// <summary>What the value a march target shows stands for: a power to fight, a resource amount, or nothing.</summary>
public enum ValueDescriptionType
{
    Battle = 0,
    Loadage = 1,
    Empty = 2,
}
