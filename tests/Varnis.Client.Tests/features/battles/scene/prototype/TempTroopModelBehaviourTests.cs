/*
 * Checks how TempTroopModelBehaviour fills a formation's anchors with models, row by row, and how
 * the formation plays its attacks. The constructor registers small templates: a root with 11
 * anchors and empty units. Build() runs the CreateNew routine on a helper component until its
 * callback sets _model, and Run() does the same for a single row. Tests then step frames and count
 * AnimationInPlay components under the anchors, or watch OnAttacked and the position.
 */
using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Templates;
using Engine.World;
using Varnis.Client.Tests.Support;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Battles.Scene.Prototype;

public sealed class TempTroopModelBehaviourTests : IDisposable
{
    private const string Root = "test/temp_troop/root";
    private const string Unit = "test/temp_troop/unit";

    /// <summary>
    /// Turns on all the troop kinds. Tests switch off what they don't need by a with-copy, so this
    /// shared instance stays unchanged.
    /// </summary>
    private static readonly TempTroopModelInfo EveryKind = new()
    {
        RootPrefabPath = Root,
        UseLeader = true,
        HeroPrefabPath = "hero_08",
        FootmanPrefabPath = Unit,
        FootmanQuantity = 30,
        RiderPrefabPath = Unit,
        RiderQuantity = 5,
        RangedPrefabPath = Unit,
        RangedQuantity = 60,
        SiegeWeaponPrefabPath = Unit,
        SiegeWeaponQuantity = 100,
        UseGuidian = true,
        GuardianPrefabPath = Unit,
    };

    private readonly ClientHost _client = new();
    private readonly SceneObject _parent = new("map");
    /// <summary>
    /// Null until the callback of CreateNew delivers the formation, so a test must call Build()
    /// before using it.
    /// </summary>
    private TempTroopModelBehaviour? _model;

    public TempTroopModelBehaviourTests()
    {
        _client.StartStandIns();
        TemplateRegistry.Register(Root, b =>
        {
            // The anchors run backwards from the front, 0.4 apart, from raw_0 at z = 0 to raw_10
            // at z = -4. The waiting test depends on this spacing.
            for (var i = 0; i < 11; i++)
            {
                b.Child("raw_" + i, c => c.At(new Vector3(0f, 0f, -0.4f * i)));
            }

            b.With<TempTroopModelBehaviour>(m => m.Raws = [.. m.SceneObject.Children]);
        });
        // The unit is registered empty, so the AnimationInPlay components that tests count come
        // from the code that places the models.
        TemplateRegistry.Register(Unit, _ => { });
        TemplateRegistry.Register(TempTroopModelBehaviour.HeroFolder + "hero_08", _ => { });
        TemplateRegistry.Register(TempTroopModelBehaviour.SummonEffectPath, b => b.Child("sparks", c => c.With<ParticleSystem>()));
    }

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// The upper edge of a sector belongs to it: 22.5 is still Angle0 and 22.6 is Angle45. -90
    /// reads as 270, but 400 and -400 are not folded back into the circle and give Angle180.
    /// </summary>
    [Theory]
    [InlineData(-90d, SpriteDirectionType.Angle270)]
    [InlineData(22.5d, SpriteDirectionType.Angle0)]
    [InlineData(22.6d, SpriteDirectionType.Angle45)]
    [InlineData(337.5d, SpriteDirectionType.Angle315)]
    [InlineData(337.6d, SpriteDirectionType.Angle0)]
    [InlineData(360d, SpriteDirectionType.Angle0)]
    [InlineData(400d, SpriteDirectionType.Angle180)]
    [InlineData(-400d, SpriteDirectionType.Angle180)]
    public void AnAngle_GivesItsFacingVariant(double angle, SpriteDirectionType expected) =>
        Assert.Equal(expected, TempTroopModelBehaviour.GetDirection(angle));

    /// <summary>
    /// The first offset is minus 0.4 times the count halved as an integer: 4 gives -0.8, 3 gives
    /// -0.4 and 1 gives 0. Even rows are therefore centred on -0.2, odd rows on 0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { -0.4f, 0f })]
    [InlineData(3, new[] { -0.4f, 0f, 0.4f })]
    [InlineData(4, new[] { -0.8f, -0.4f, 0f, 0.4f })]
    public void ARow_SitsHalfAGapOffForEvenCounts_AndCentredForOdd(int count, float[] offsets)
    {
        // The formation is built without any troops, so the row created below is all that its
        // anchor holds.
        Build(EveryKind with { UseLeader = false, FootmanQuantity = 0, RiderQuantity = 0, RangedQuantity = 0, SiegeWeaponQuantity = 0, UseGuidian = false }, immediately: true);
        var row = _model!.Raws[4];

        Run(_model.CreateRowItem(row, Unit, Vector3.Zero, count, immediately: true, null));

        Assert.Equal(offsets, row.GetComponentsInChildren<AnimationInPlay>().Select(m => MathF.Round(m.SceneObject.LocalPosition.X, 4)));
    }

    [Fact]
    public void EveryKind_LandsOnItsAnchors_AndTheGuardiansWrapAroundToTheFirst()
    {
        Build(EveryKind, immediately: true);

        // Leader and a guardian, a guardian, two footman rows of 4, riders 2, ranged 6, siege weapons 8.
        Assert.Equal([2, 1, 4, 4, 0, 2, 0, 6, 0, 8, 0], _model!.Raws.Select(r => r.GetComponentsInChildren<AnimationInPlay>().Count));
        // Only the folder's template exists: a bare key that were loaded as it stands would have thrown.
        Assert.Equal("hero_08", _model.Leader!.Name);
        Assert.Equal(new Vector3(1.2f), _model.Leader.LocalScale);
    }

    /// <summary>
    /// With a leader the footmen begin at the third anchor, 2 x 0.4 = 0.8 behind the front, without
    /// one at the first. The distance must be exceeded: at the threshold itself nothing appears.
    /// </summary>
    [Theory]
    [InlineData(true, 0.8f)]
    [InlineData(false, 0f)]
    public void TheFirstFootmanRow_WaitsUntilTheFormationHasMovedPastItsAnchor(bool leader, float threshold)
    {
        Build(EveryKind with { UseLeader = leader }, immediately: false);
        var footmen = _model!.Raws[leader ? 2 : 0];
        // Counts anew at each call, since models are added while the test runs.
        int Made() => footmen.GetComponentsInChildren<AnimationInPlay>().Count;

        _client.Host.StepFrames(10);
        _model.SetMoveDistance(threshold);
        _client.Host.StepFrames(10);
        Assert.Equal(0, Made());

        _model.SetMoveDistance(threshold + 0.01f);
        _client.Host.StepFrames(10);
        Assert.Equal(4, Made());
    }

    [Fact]
    public void ASuccessDash_TellsItsSubscribersOnce()
    {
        Build(EveryKind with { UseLeader = false, UseGuidian = false }, immediately: true);
        var attacked = 0;
        _model!.OnAttacked += () => attacked++;

        _model.DoDashForSuccess();
        _client.Host.StepFrames(10);
        // The second dash starts after ten more frames, and must not raise OnAttacked again.
        _model.DoDashForSuccess();
        _client.Host.StepFrames(10);

        Assert.Equal(1, attacked);
    }

    [Fact]
    public void AFailedAttack_PullsBackLungesReturnsAndRecoilsHalfTheWay()
    {
        Build(EveryKind with { UseLeader = false, UseGuidian = false }, immediately: true);
        var start = _model!.SceneObject.Position;
        var attacked = 0;
        _model.OnAttacked += () => attacked++;

        _model.PlayAttackFail();
        _client.Host.Step(0.3f);
        _client.Host.Step(0.45f);
        // After 0.75 s the formation is still behind its start. The attack is reported during the
        // next 0.6 s, in the lunge.
        Assert.True(_model.SceneObject.Position.Z < start.Z);
        _client.Host.Step(0.6f);
        Assert.Equal(1, attacked);
        _client.Host.StepFrames(120);

        // The recoil runs from 0.2 tiles ahead towards 2 tiles behind, and stops half way.
        Assert.Equal(start.Z - (0.9f * Hex.Size), _model.SceneObject.Position.Z, 3);
    }

    // Anchors "on", "off" (switched off) and "gone" (destroyed before its turn), one model every 0.3 s; the
    // figures are models and flashes under each anchor after 0.25, 0.45, 0.8 and 1.15 s (the flash loads a frame later).
    [Theory]
    [InlineData("on on on", "0/0 0/0 0/0|1/1 0/0 0/0|1/1 1/1 0/0|1/1 1/1 1/1")]
    [InlineData("gone on off", "0/0 0/0 0/0|0/0 0/0 0/0|0/0 1/1 0/0|0/0 1/1 1/0")]
    public void Summoned_models_appear_one_anchor_at_a_time_each_with_a_flash_where_shown(string anchors, string timeline)
    {
        var unit = new SceneObject("summoned_unit");
        var row = anchors.Split(' ').Select((state, i) =>
        {
            var anchor = new SceneObject("anchor_" + i, _parent);
            anchor.SetActive(state != "off");
            return (State: state, Anchor: anchor);
        }).ToArray();
        var model = new SceneObject("formation", _parent).AddComponent<TempTroopModelBehaviour>();
        model.StartRoutine(model.CreateModeling(unit, SpriteDirectionType.Angle90, new Queue<SceneObject?>(row.Select(static r => (SceneObject?)r.Anchor))));
        foreach (var (state, anchor) in row.Where(static r => r.State == "gone"))
        {
            // Destroyed after the routine has been started with the full queue, so the routine
            // itself has to cope with the dead entry.
            anchor.Destroy();
        }

        var seen = new List<string>();
        var elapsed = 0f;
        foreach (var until in new[] { 0.25f, 0.45f, 0.8f, 1.15f })
        {
            // Time carries on from one reading to the next, and the tolerance keeps summed float
            // steps from adding a frame.
            for (; elapsed < until - 0.001f; elapsed += 0.05f)
            {
                _client.Host.Step(0.05f);
            }

            // A destroyed anchor is written as 0/0 without being searched. Inactive objects are
            // included, or the model under the switched-off anchor would not be counted.
            seen.Add(string.Join(" ", row.Select(static r => r.Anchor.IsDestroyed ? "0/0"
                : $"{r.Anchor.GetComponentsInChildren<AnimationInPlay>(includeInactive: true).Count}/{r.Anchor.GetComponentsInChildren<EffectInPlay>(includeInactive: true).Count}")));
        }

        Assert.Equal(timeline, string.Join("|", seen));
    }

    private void Build(TempTroopModelInfo info, bool immediately)
    {
        _client.Host.Step();
        var routine = new SceneObject("runner").AddComponent<RoutineRunner>();
        routine.StartRoutine(TempTroopModelBehaviour.CreateNew(_parent, Vector3.UnitZ, info, immediately, m => _model = m));
        _client.RunUntil(() => _model is not null);
        // An immediate build gets 30 frames to finish its rows. A gradual one gets a single frame,
        // so the test itself controls the movement that releases them.
        _client.Host.StepFrames(immediately ? 30 : 1);
    }

    private void Run(IEnumerator routine)
    {
        var runner = new SceneObject("row runner").AddComponent<RoutineRunner>();
        var done = false;
        runner.StartRoutine(Then(routine, () => done = true));
        _client.RunUntil(() => done);
    }

    private static IEnumerator Then(IEnumerator routine, Action after)
    {
        // Waiting on the inner routine first means that the callback runs after its last step,
        // which is what Run() waits for.
        yield return routine;
        after();
    }

    private sealed class RoutineRunner : Behaviour;
}
