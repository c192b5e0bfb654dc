/*
 * Checks which rows of the villagers' squad model are shown, where they stand and which slots
 * receive units. The constructor registers a root prefab whose builder wires rows, slots,
 * intervals and offsets into the component, and an empty unit template. Build runs CreateNew as a
 * routine, waits until its callback stores the model in _squad and then steps further frames, so a
 * test must call it before reading _squad.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Templates;
using EngineHelper;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Marches.Scene.SquadModels;

public sealed class VillagersModelBehaviourTests : IDisposable
{
    private const string Unit = "test/villagers/unit";
    /// <summary>
    /// Offsets by place in the line of rows. The values all differ, so a row's Z shows which place
    /// it was given.
    /// </summary>
    private static readonly float[] Offsets = [1f, 2f, 3f, 4f, 5f, 6f];

    private readonly ClientHost _client = new();
    private readonly SceneObject _map = new("map");
    private VillagersModelBehaviour? _squad;

    public VillagersModelBehaviourTests()
    {
        _client.StartStandIns();
        TemplateRegistry.Register(VillagersModelBehaviour.RootPrefabPath, b =>
        {
            b.Child("effect_root")
                .Child("leader", c => Slots(c, "hero", 2))
                .Child("foot_a", c => Slots(c, "foot", 4))
                .Child("foot_b", c => Slots(c, "foot", 4, first: 4))
                .Child("guardian", c => Slots(c, "guard", 1));
            b.With<VillagersModelBehaviour>(m =>
            {
                // The result is taken as present, so each name asked for here must match one
                // created by the Child and Slots calls above.
                SceneObject Find(string name) => m.SceneObject.GetChildRecursively(name)!;
                m.LeaderRow = Find("leader");
                m.Heroes = [Find("hero_0"), Find("hero_1")];
                m.FootManRows = [Find("foot_a"), Find("foot_b")];
                m.FootMans = [.. Enumerable.Range(0, 8).Select(i => Find("foot_" + i))];
                m.FootManInterval = 0.5f;
                m.GuardianRow = Find("guardian");
                m.Guardians = [Find("guard_0")];
                m.GuardianInterval = 3f;
                m.Positions = Offsets;
            });
        });
        TemplateRegistry.Register(Unit, _ => { });
    }

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// The second footman row opens at exactly 50 soldiers. With 49 the four slots of the first row
    /// are filled, with 50 two more in the second row, and with 100 all eight.
    /// </summary>
    [Theory]
    [InlineData(49, false, 4)]
    [InlineData(50, true, 6)]
    [InlineData(100, true, 8)]
    public void ASmallSquad_ShowsOneRowOfEachKind_AndTheUnitsFillTheFirstSlots(long soldiers, bool secondRow, int units)
    {
        Build(hero: Unit, footman: Unit, guardian: string.Empty, soldiers);

        Assert.Equal(secondRow, _squad!.FootManRows[1].ActiveSelf);
        // Inactive objects are counted too, so a unit put into a slot of the hidden second row
        // would not go unnoticed.
        var filled = _squad.FootMans.Select(slot => slot!.GetComponentsInChildren<AnimationInPlay>(includeInactive: true).Count).ToArray();
        Assert.Equal([.. Enumerable.Repeat(1, units), .. Enumerable.Repeat(0, 8 - units)], filled);
    }

    [Fact]
    public void WithoutAHero_TheLeaderRowHides_AndTheFirstFootmanRowTakesTheFirstOffsetTimesItsInterval()
    {
        // A path of a single space counts as having no hero. Sixty soldiers are enough to open
        // both footman rows.
        Build(hero: " ", footman: Unit, guardian: Unit, 60);

        Assert.False(_squad!.LeaderRow!.ActiveSelf);
        // The hidden leader row uses up no offset. The first footman row gets 1 x 0.5 = 0.5, while
        // the second gets the plain offset 2; with the interval it would have been 1.
        Assert.Equal(new[] { 0.5f, 2f }, _squad.FootManRows.Select(r => r.LocalPosition.Z));
        // The guardian row comes third: its offset is multiplied by its interval.
        Assert.Equal(9f, _squad.GuardianRow!.LocalPosition.Z);
    }

    [Fact]
    public void AGuardianRowPlacedFirst_TakesTheFirstOffsetWithoutItsInterval()
    {
        Build(hero: string.Empty, footman: string.Empty, guardian: Unit, 10);

        // The interval is 3, so a Z of 1 proves that it was not applied to the first place.
        Assert.Equal(1f, _squad!.GuardianRow!.LocalPosition.Z);
        Assert.Single(_squad.Guardians[0]!.GetComponentsInChildren<AnimationInPlay>());
    }

    [Fact]
    public void TheMoves_HideAndShowEverySlot()
    {
        Build(hero: Unit, footman: Unit, guardian: Unit, 10);

        _squad!.PlayMoveStart();
        // ActiveSelf is each slot's own flag, so the slots of the second footman row are checked
        // as well, although ten soldiers leave that row hidden.
        Assert.All(_squad.FootMans.Concat(_squad.Heroes).Concat(_squad.Guardians), slot => Assert.False(slot!.ActiveSelf));

        _squad.PlayMove();
        Assert.All(_squad.FootMans.Concat(_squad.Heroes).Concat(_squad.Guardians), slot => Assert.True(slot!.ActiveSelf));
    }

    private static void Slots(Engine.Templates.ObjectBuilder row, string prefix, int count, int first = 0)
    {
        for (var i = 0; i < count; i++)
        {
            row.Child(prefix + "_" + (first + i));
        }
    }

    private void Build(string hero, string footman, string guardian, long soldiers)
    {
        var runner = new SceneObject("runner").AddComponent<Runner>();
        // CreateNew returns a routine that advances only while a behaviour runs it, hence the
        // runner object. The model itself arrives through the callback.
        runner.StartRoutine(VillagersModelBehaviour.CreateNew(_map, Vector3.UnitZ, hero, footman, string.Empty, string.Empty, string.Empty, guardian, soldiers, m => _squad = m));
        Assert.True(_client.RunUntil(() => _squad is not null));
        _client.Host.StepFrames(20);
    }

    /// <summary>
    /// Has no behaviour of its own; it exists to run the creation routine.
    /// </summary>
    private sealed class Runner : Behaviour;
}
