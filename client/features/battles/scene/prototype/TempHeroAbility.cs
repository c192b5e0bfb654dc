namespace Varnis.Client;

/// <summary>A placeholder ability of a hero for the battle tests.</summary>
public sealed class TempHeroAbility
{
    public float Attack { get; init; }

    public float Defence { get; init; }

    public float Loaded { get; init; }
}
