using Core;

namespace Varnis.Shared.Tests.Support;

/// <summary>
/// Seeds the battle's random draws and mirrors them: a second generator with the same seed yields, in order,
/// the draws the battle makes, so a test can work out each hit by hand.
/// </summary>
internal sealed class BattleRandom : IDisposable
{
    private readonly IDisposable _scope;
    private readonly Random _mirror;

    private BattleRandom(int seed)
    {
        _scope = MyRandom.Seed(seed);
        _mirror = new Random(seed);
    }

    public static BattleRandom Seeded(int seed) => new(seed);

    /// <summary>The damage spread of the next hit on a troop actor, in [-0.01, 0.01).</summary>
    public float NextSpread() => Range(-0.01f, 0.01f);

    /// <summary>The next skill draw of an archer or sky rider attack, in [0, 1).</summary>
    public float NextChance() => Range(0f, 1f);

    public void Dispose() => _scope.Dispose();

    private float Range(float min, float max) => (float)(((double)max - min) * _mirror.NextDouble() + min);
}
