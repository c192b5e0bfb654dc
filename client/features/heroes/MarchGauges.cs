namespace Varnis.Client;

/// <summary>
/// The three power gauges of a march's troop panel (attack, defence, load), each with its full scale, as the march
/// window and the hero-road hero builder show them for a composition.
/// </summary>
public readonly record struct MarchGauges(float Attack, float AttackMax, float Defence, float DefenceMax, float Load, float LoadMax)
{
    // The fixed full scale of the attack bar, whatever the castle level.
    public const float AttackBarMax = 7000f;

    // The hero whose full company of three changes the bars' look.
    public const long BannerHeroKey = 10007;

    public static MarchGauges Of(UserHeroSquadBuilderCenter builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var gauges = new MarchGauges(builder.TotalAttackPowerForPercentage, AttackBarMax, builder.TotalDefensePowerForPercentage, builder.CurrentMaxDefensePower, builder.TotalLoadagForPercentage, builder.CurrentMaxLoadage);
        return builder.SelectedHeroList.Count >= 3 && builder.SelectedHeroList.Any(static hero => hero?.Record.Key == BannerHeroKey)
            ? gauges with { Attack = 6500f, Defence = builder.CurrentMaxDefensePower * 0.6f, Load = builder.TotalLoadagForPercentage * 0.8f }
            : gauges;
    }
}
