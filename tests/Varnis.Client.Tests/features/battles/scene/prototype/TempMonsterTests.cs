/*
 * Checks the motions of TempMonster (knockback, counter, death, push to death) and the ability
 * table of TempHeroAbilityHelper. The constructor places a monster at Home facing along X, and
 * each motion test triggers one or more motions, steps frames of 0.05 s and compares the position
 * with Home.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;

namespace Varnis.Client.Tests.Features.Battles.Scene.Prototype;

public sealed class TempMonsterTests : IDisposable
{
    private static readonly Vector3 Home = new(2f, 0f, 3f);

    // Frames of 0.05 s put the motions' ends (0.07, 0.23, 0.5 s) between whole frames or on them.
    private readonly HeadlessHost _host = new(frameDelta: 0.05f);
    private readonly TempMonster _monster;

    public TempMonsterTests()
    {
        // The position is set before the component is added. Home is the point that later
        // knockbacks, the counter and the reset are measured from.
        _monster = new SceneObject("monster") { Position = Home }.AddComponent<TempMonster>();
        _monster.Init(180f, Vector3.UnitX);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AKnockback_TravelsHalfThePushFromHomeIn05s_AndEveryOneStartsFromHome()
    {
        _monster.SetKnockback(Vector3.UnitZ);
        _host.StepFrames(5);
        // Halfway through the time the monster has covered three quarters of its 0.5 units, about
        // 0.375, so the motion slows towards its end.
        Assert.InRange(_monster.Position.Z - Home.Z, 0.37f, 0.38f);
        _host.StepFrames(5);
        AssertNear(Home + new Vector3(0f, 0f, 0.5f), _monster.Position);

        _monster.SetKnockback(Vector3.UnitZ);
        _host.Step();

        // The monster stood 0.5 units out. Going on from there would leave it beyond 0.2 after
        // this frame, while a start from Home keeps it below.
        Assert.True(_monster.Position.Z - Home.Z < 0.2f);
    }

    [Fact]
    public void ACounter_StartsAfter05s_AndGlidesHomePlusATenthOfTheDirectionIn023s()
    {
        _monster.Position = Home + new Vector3(0f, 0f, 1f);
        _monster.SetCounter();
        // Ten frames are exactly the 0.5 s wait, so it must not have moved yet. The next six give
        // 0.3 s, enough for the 0.23 s glide.
        _host.StepFrames(10);
        AssertNear(Home + new Vector3(0f, 0f, 1f), _monster.Position);

        _host.StepFrames(6);

        // The offset is a tenth of the X direction given to Init.
        AssertNear(Home + new Vector3(0.1f, 0f, 0f), _monster.Position);
    }

    [Fact]
    public void Death_HoldsAgainstKnockbacks_UntilTheReset()
    {
        _monster.SetDeath();
        _monster.SetKnockback(Vector3.UnitZ);
        _host.StepFrames(4);
        Assert.Equal(Home, _monster.Position);

        _monster.Position = Vector3.Zero;
        _monster.ResetMonster();

        Assert.False(_monster.Dead);
        Assert.Equal(Home, _monster.Position);
    }

    [Fact]
    public void APushToDeath_EndsDeadAfter007s()
    {
        _monster.SetPushDied(new Vector3(1f, 0f, 0f));
        // One frame is 0.05 s, short of 0.07, and the second reaches 0.10. Unlike a knockback,
        // this push is travelled in full.
        _host.Step();
        Assert.False(_monster.Dead);

        _host.Step();

        Assert.True(_monster.Dead);
        AssertNear(Home + Vector3.UnitX, _monster.Position);
    }

    /// <summary>
    /// Keys match by case and by their two digits, and an unknown or null key gives an ability of
    /// zeros instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("hero_01", 50f)]
    [InlineData("hero_12", 30f)]
    [InlineData("hero_02", 100f)]
    [InlineData("hero_34", 100f)]
    [InlineData("hero_35", 0f)]
    [InlineData("HERO_01", 0f)]
    [InlineData("hero_1", 0f)]
    [InlineData(null, 0f)]
    public void HeroAbilities_AreATableByExactKey(string? key, float attack)
    {
        var ability = TempHeroAbilityHelper.GetHeroAbility(key);

        Assert.Equal(attack, ability.Attack);
        Assert.Equal(attack == 0f ? (0f, 0f) : (90f, 80f), (ability.Defence, ability.Loaded));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
