/*
 * Checks how three markers show the outcome of an attack. The constructor hands three animators to
 * a BattleHpState and ties it to an attack model; the tests then raise results on that model or
 * call the state directly, step the clock and read the animators' current states through Shown.
 */
using Engine.Animation;
using Engine.Objects;
using Varnis.Client.Tests.Features.Marches;

namespace Varnis.Client.Tests.Features.Battles.Scene.Prototype;

public sealed class BattleHpStateTests : IDisposable
{
    /// <summary>
    /// Each state has the same name as its trigger, so Shown can compare state names with the
    /// triggers that were set. The controller is shared, while each animator keeps its own current
    /// state.
    /// </summary>
    private static readonly AnimatorController Markers = TriggeredClips.Create(
        "marker",
        (BattleHpState.StayTrigger, BattleHpState.StayTrigger, 5f),
        (BattleHpState.ReadyTrigger, BattleHpState.ReadyTrigger, 5f),
        (BattleHpState.SuccessTrigger, BattleHpState.SuccessTrigger, 5f),
        (BattleHpState.FailTrigger, BattleHpState.FailTrigger, 5f));

    private readonly MarchesHost _host = new();
    private readonly TempAttackModel3 _attack = new SceneObject("attack").AddComponent<TempAttackModel3>();
    private readonly BattleHpState _state = new SceneObject("hp").AddComponent<BattleHpState>();

    public BattleHpStateTests()
    {
        _state.AnimatorOne = Marker("one");
        _state.AnimatorTwo = Marker("two");
        _state.AnimatorThree = Marker("three");
        // The animators are assigned before Initialize ties the state to the attack. The short
        // step afterwards lets them settle, so a test starts from "stay stay stay".
        _state.Initialize(_attack);
        Step(0.02f);
    }

    public void Dispose() => _host.Dispose();

    // What the three markers show after each tenth of a second.
    [Theory]
    [InlineData(true, 3, "success stay stay|success success stay|success success success|success success success")]
    [InlineData(true, 1, "success stay stay|success stay stay")]
    [InlineData(false, 3, "fail stay stay|fail stay stay")]
    public void A_success_plays_every_marker_it_reached_a_tenth_apart_and_a_failure_one(bool success, int count, string shown)
    {
        if (success)
        {
            _attack.AttackSuccess(count);
        }
        else
        {
            _attack.AttackFail(count);
        }

        var seen = new List<string>();
        foreach (var _ in shown.Split('|'))
        {
            // The two steps add up to a tenth of a second, with the reading 0.02 s in. A success
            // of 3 is therefore read at 0.02, 0.12, 0.22 and 0.32 s, and the last reading shows
            // that the markers hold.
            Step(0.02f);
            seen.Add(Shown());
            Step(0.08f);
        }

        Assert.Equal(shown, string.Join('|', seen));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_marker_number_outside_one_to_three_does_nothing(int count)
    {
        _state.SetAniTrigger(count, BattleHpState.FailTrigger);
        Step(0.02f);

        Assert.Equal("stay stay stay", Shown());
    }

    [Fact]
    public void An_attack_try_readies_the_next_marker_no_further_than_the_try()
    {
        _attack.AttackSuccess(1);
        Step(0.02f);

        // One success is already shown, so a try of 2 readies marker two, and marker three stays
        // as it was.
        _state.Instance_OnAttackTry(_attack, 2);
        Step(0.02f);

        Assert.Equal("success ready stay", Shown());
    }

    private static Animator Marker(string name)
    {
        var animator = new SceneObject(name).AddComponent<Animator>();
        animator.Controller = Markers;
        return animator;
    }

    private string Shown() => string.Join(' ', new[] { _state.AnimatorOne!, _state.AnimatorTwo!, _state.AnimatorThree! }.Select(a => a.GetCurrentAnimatorStateInfo(0).Name));

    private void Step(float seconds) => _host.Items.Model.Client.Host.Step(seconds);
}
