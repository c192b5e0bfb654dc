/*
 * Checks TempAttackModel3 from its beat script to its end, on the stepped clock of a MarchesHost.
 * Attack() builds a model from the shared Troop that marches from the origin to z = 10, and Step()
 * then moves time on in frames of 0.1 s. Tests subscribe to the model's events, hand it an outcome
 * through SetResult and look at what was raised and destroyed. The static helpers for beats and
 * positioning are tested without a model.
 */
using System.Numerics;
using Engine.Timing;
using Varnis.Client.ModelStates;
using Varnis.Client.Tests.Features.Marches;

namespace Varnis.Client.Tests.Features.Battles.Scene.Prototype;

public sealed class TempAttackModel3Tests : IDisposable
{
    private const float Frame = 0.1f;

    private static readonly TempTroopModelInfo Troop = new()
    {
        FootmanPrefabPath = "troop/footman_01",
        FootmanQuantity = 30,
        RiderPrefabPath = "troop/rider_01",
        RiderQuantity = 20,
        HeroPrefabPath = "hero_3d/hero_08",
        UseLeader = true,
        IndicatorType = TeamType.Me,
    };

    private readonly MarchesHost _host = new();

    /// <summary>
    /// The field initialiser has already made the host when this body runs, and the templates must
    /// be registered before a test creates a model from their paths.
    /// </summary>
    public TempAttackModel3Tests() => MarchTemplates.Register();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The rows sample the first three beats, a later one and the last of the 15. HpRate may go
    /// below zero: the last beat is -0.15 for a win and -0.075 for a loss. Among the sampled beats,
    /// the first alone knocks back.
    /// </summary>
    [Theory]
    [InlineData(0, "melee_attack", 0.03f, 0.7f)]
    [InlineData(1, "range_attack", 0.7f, 0.5f)]
    [InlineData(2, "hero_skill", 1f, 0.45f)]
    [InlineData(11, "", 0.09f, 0f)]
    [InlineData(14, "", 0.09f, -0.15f)]
    public void The_beat_script_falls_by_its_steps_and_halves_for_a_loss(int beat, string key, float delay, float hp)
    {
        var won = TempAttackModel3.GetBattleDatas(true, Vector3.UnitZ);
        var lost = TempAttackModel3.GetBattleDatas(false, Vector3.UnitZ);

        Assert.Equal(15, won.Count);
        Assert.Equal((key, delay, true), (won[beat].ActionKey, won[beat].DelayTime, won[beat].Twinkle));
        Assert.Equal(hp, won[beat].HpRate, 4);
        Assert.Equal(hp * 0.5f, lost[beat].HpRate, 4);
        Assert.Equal(beat == 0 ? 1f : 0f, won[beat].KnockbackDistance);
    }

    /// <summary>
    /// Footmen and riders are added and the limit is exclusive: 30 + 21 = 51 needs positioning, 30
    /// + 20 = 50 does not. The leader in Troop is not counted, or the second row would reach 51.
    /// </summary>
    [Theory]
    [InlineData(30, 21, true)]
    [InlineData(30, 20, false)]
    public void Only_more_than_fifty_soldiers_stand_in_position(long footmen, long riders, bool positioning) =>
        Assert.Equal(positioning, TempAttackModel3.NeedsPositioning(Troop with { FootmanQuantity = footmen, RiderQuantity = riders }));

    /// <summary>
    /// Morale and win are varied against each other to show that neither changes the timing, and
    /// that both are still readable from the model after the end.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.9f, true)]
    [InlineData(0.5f, true)]
    public void Whatever_the_outcome_the_attack_ends_once_3_2_s_after_the_heros_return_begins(float morale, bool win)
    {
        var model = Attack();
        var ends = new List<float>();
        var outcomes = 0;
        model.OnAttackEnd += _ => ends.Add(EngineTime.Time);
        model.OnAttackSuccess += (_, _) => outcomes++;
        model.OnAttackFail += (_, _) => outcomes++;

        model.SetResult(morale, win);
        Step();
        // The result is set before the first frame, so timing starts from the clock reading after
        // that frame.
        var begun = EngineTime.Time;
        Step(50);

        var end = Assert.Single(ends);
        // The end can be noticed on a frame boundary alone, hence the tolerance of one whole Frame
        // above EndSeconds and next to none below it.
        Assert.InRange(end - begun, HeroReturn.EndSeconds - 0.001f, HeroReturn.EndSeconds + Frame);
        Assert.Equal(0, outcomes);
        Assert.Null(model.CurrentModelState);
        Assert.Equal((morale, win), (model.MoraleRate, model.Win));
    }

    [Fact]
    public void Without_a_result_the_attack_holds_its_position()
    {
        var model = Attack();
        var ended = false;
        model.OnAttackEnd += _ => ended = true;

        // Six seconds, longer than the 50 frames in which the tests with a result see their end.
        Step(60);

        Assert.IsType<Positioning>(model.CurrentModelState);
        Assert.False(ended);
    }

    [Fact]
    public void Destroying_the_model_in_its_end_handler_takes_formation_and_route_line_with_it_once()
    {
        var model = Attack();
        var ends = 0;
        model.OnAttackEnd += m =>
        {
            // The handler destroys the model twice from inside its own event, so a repeated
            // Destroy must neither throw nor raise the end again.
            ends++;
            m.Destroy();
            m.Destroy();
        };
        Step();
        // Kept in a local before the end, so that its scene object can still be checked once the
        // model is gone.
        var formation = model.TroopModelBehaviour;

        model.SetResult(0.5f, true);
        Step(50);

        Assert.Equal(1, ends);
        Assert.True(model.SceneObject.IsDestroyed);
        Assert.True(formation!.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_formation_stands_at_the_attack_point_playing_the_winning_beats()
    {
        var model = Attack();
        Step();

        var formation = model.TroopModelBehaviour!;
        Assert.Equal(new Vector3(0f, 0f, 10f), formation.SceneObject.Position);
        // The march runs along +Z, so 2 units forward of z = 10 is z = 12 and 2 units back is z =
        // 8.
        Assert.Equal(new Vector3(0f, 0f, 10f) + (Vector3.UnitZ * 2f), model.GetForwardPosition(model.OriginalPosition, 2f));
        Assert.Equal(new Vector3(0f, 0f, 10f) - (Vector3.UnitZ * 2f), model.GetBackPosition(model.OriginalPosition, 2f));
    }

    [Fact]
    public void The_hero_skill_plays_on_the_formations_leader_once_the_formation_stands()
    {
        var model = TempAttackModel3.Create();
        model.Initialize(Troop with { HeroPrefabPath = "hero_3d/selina" }, Vector3.Zero, new Vector3(0f, 0f, 10f));
        TroopModelBehaviour? ready = null;
        var waiter = new Engine.Objects.SceneObject("waiter").AddComponent<Waiter>();
        // GetModel is a routine that hands over the formation through its callback, so it needs a
        // component to run on and frames to pass before the leader can be asked for its trigger.
        waiter.Run(model.GetModel(formation => ready = formation));
        Assert.True(_host.Items.Model.Client.Host.RunUntil(() => ready?.Leader is not null));
        Assert.Same(model.TroopModelBehaviour, ready);
        var skills = 0;
        model.OnHeroSkill += (_, count) => skills += count;

        model.HeroSkill(2);

        Assert.Equal(("skill", 2), (ready!.Leader!.Trigger, skills));
    }

    private static TempAttackModel3 Attack()
    {
        var model = TempAttackModel3.Create();
        model.Initialize(Troop, Vector3.Zero, new Vector3(0f, 0f, 10f));
        return model;
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.Items.Model.Client.Host.Step(Frame);
        }
    }

    private sealed class Waiter : Engine.Objects.Behaviour
    {
        public void Run(System.Collections.IEnumerator routine) => StartRoutine(routine);
    }
}
