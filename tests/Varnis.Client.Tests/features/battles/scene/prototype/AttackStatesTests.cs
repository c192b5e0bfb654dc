using Varnis.Client.ModelStates;
using Varnis.Client.Tests.Features.Marches;

namespace Varnis.Client.Tests.Features.Battles.Scene.Prototype;

/// <summary>The attack model's timed states, stepped in frames of 20 ms on the test's clock.</summary>
public sealed class AttackStatesTests : IDisposable
{
    private const float Frame = 0.02f;

    private readonly MarchesHost _host = new();
    private readonly TempAttackModel3 _model = new Engine.Objects.SceneObject("attack").AddComponent<TempAttackModel3>();
    private readonly List<string> _heard = [];

    public AttackStatesTests()
    {
        _model.OnAttackSuccess += (_, count) => _heard.Add("success " + count);
        _model.OnAttackFail += (_, count) => _heard.Add("fail " + count);
        _model.OnHeroSkill += (_, count) => _heard.Add("skill " + count);
        _model.OnTroopAttack += _ => _heard.Add("strike");
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, bool, string[]> Attacks => new()
    {
        // Each is told once, the result at 0.5 s even though the lunge has ended by then.
        { "hero", true, ["skill 2", "success 2"] },
        { "hero", false, ["skill 2", "fail 2"] },
        { "troop", true, ["strike", "success 2"] },
    };

    // The lunge starts at 0.2 s and takes 0.04 s, the way back a second: the state ends about 1.24 s in.
    [Theory]
    [MemberData(nameof(Attacks))]
    public void An_attack_tells_its_lunge_and_result_and_ends_after_its_way_back(string who, bool win, string[] heard)
    {
        ModelState state = who == "hero" ? new HeroAttackState(2, win) : new TroopAttackkState(2, win);

        var seconds = Run(state);

        Assert.Equal(heard, _heard);
        Assert.InRange(seconds, 1.22f, 1.32f);
    }

    [Fact]
    public void The_heros_skill_lasts_four_seconds()
    {
        Assert.InRange(Run(new HeroSkillState(1, pass: true)), 3.98f, 4.04f);
    }

    [Fact]
    public void A_hit_is_told_once_and_the_state_ends_with_its_knock_back()
    {
        var state = new DamageTakenState();
        var hits = 0;
        state.OnDamaged += () => hits++;

        var seconds = Run(state);

        Assert.Equal(1, hits);
        Assert.InRange(seconds, 0.36f, 0.42f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 0.75f, 0.375f)]
    [InlineData(1f, 1f, 0.5f)]
    public void The_way_back_leaves_fast_and_the_knock_back_stops_half_way(float ratio, float back, float knock)
    {
        Assert.Equal(back, AttackLungeState.BackEasing(ratio, 1f), 4);
        Assert.Equal(knock, DamageTakenState.KnockEasing(ratio), 4);
    }

    // The seconds from the state's first update to the update that ends it.
    private float Run(ModelState state)
    {
        var frames = 0;
        while (state.Update(_model))
        {
            _host.Items.Model.Client.Host.Step(Frame);
            Assert.True(++frames < 1_000, "the state never ended");
        }

        return frames * Frame;
    }
}
