namespace Varnis.Data;

/// <summary>An ability row with the number fed to its formula: the hero's level for a captain ability,
/// the ability's own skill points for an aide ability.</summary>
public sealed class HeroAbilityInfo
{
    private readonly HeroAbilityData _heroAbilityData;
    private readonly int _value;

    public HeroAbilityInfo(HeroAbilityData data, int value)
    {
        _heroAbilityData = data;
        _value = value;
    }

    public HeroAbilityData HeroAbilityData => _heroAbilityData;

    public int Value => _value;
}
