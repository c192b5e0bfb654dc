/*
 * Checks the tutorial steps that create, move, switch and kill actors on the field. A step is
 * driven by a data row whose text values name objects, sides, times and counts; Initialize refuses
 * a row it cannot play, and Play carries out a good one. Steps share no references, so a later
 * step finds an actor by the name an earlier one gave it. The fixture supplies two places, "camp"
 * at the origin and "field" ten units along X. Marches and battles take time, so those tests run
 * the game until the group reaches the wanted state.
 */
using System.Numerics;
using Engine.Objects;
using Varnis.Client.Tutorials;
using Varnis.Data;
using Row = Varnis.Client.Tests.Features.Tutorial.TutorialFixture;

namespace Varnis.Client.Tests.Features.Tutorial.Steps;

public sealed class ActorStepTests : IDisposable
{
    private readonly TutorialFixture _tutorial = new();

    public ActorStepTests()
    {
        _tutorial.Named("camp", Vector3.Zero);
        _tutorial.Named("field", new Vector3(10f, 0f, 0f));
    }

    public void Dispose() => _tutorial.Dispose();

    /// <summary>
    /// Places the group under the fixture's named objects, where steps look up actors by name.
    /// </summary>
    private TutorialTroopModelHandler Group(string name) =>
        new SceneObject(name, _tutorial.Objects.SceneObject).AddComponent<TutorialTroopModelHandler>();

    /// <summary>
    /// Each entry holds a step class, a row and the exact message expected. Values are matched
    /// strictly: "2" is refused as a resource even though it is a number, and "off" is not "Off". A
    /// monster's place is refused with the same message whether it is unknown or left out.
    /// </summary>
    public static TheoryData<string, TutorialData, string> Refusals => new()
    {
        { nameof(TroopCreate), Row.Row(1, nameof(TroopCreate)), "Object Name Empty Varnis.Client.Tutorials.TroopCreate.Value1" },
        { nameof(TroopMove), Row.Row(1, nameof(TroopMove), 0, "troop_1", "nowhere", "field"), "Not Exist Varnis.Client.Tutorials.TroopMove.Value2" },
        { nameof(TroopStay), Row.Row(1, nameof(TroopStay), 0, string.Empty, "camp"), "Object Name Empty Varnis.Client.Tutorials.TroopStay.Value1" },
        { nameof(CollectorCreate), Row.Row(1, nameof(CollectorCreate), 0, "c", "Gems"), "Invalid Type Varnis.Client.Tutorials.CollectorCreate.Value2" },
        { nameof(CollectorCreate), Row.Row(1, nameof(CollectorCreate), 0, "c", "2"), "Invalid Type Varnis.Client.Tutorials.CollectorCreate.Value2" },
        { nameof(Activate), Row.Row(1, nameof(Activate), 0, "nowhere", string.Empty, "On"), "Not Exist Varnis.Client.Tutorials.Activate.Value1" },
        { nameof(Activate), Row.Row(1, nameof(Activate), 0, "camp", string.Empty, "off"), "You Must Choice Varnis.Client.Tutorials.Activate.Value3 : On or Off" },
        { nameof(MyCastleActivate), Row.Row(1, nameof(MyCastleActivate)), "Not Exist Varnis.Client.Tutorials.MyCastleActivate.Value1" },
        { nameof(SummonMonster), Row.Row(1, nameof(SummonMonster), 0, string.Empty, "camp"), "Not Exist Varnis.Client.Tutorials.SummonMonster.Value1" },
        { nameof(SummonMonster), Row.Row(1, nameof(SummonMonster), 0, "orc_9", "nowhere"), "Invalid Value Varnis.Client.Tutorials.SummonMonster.Value2" },
        { nameof(SummonMonster), Row.Row(1, nameof(SummonMonster), 0, "orc_9"), "Invalid Value Varnis.Client.Tutorials.SummonMonster.Value2" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void StepsRefuseRowsTheyCannotPlay(string action, TutorialData row, string message)
    {
        // The step is made from its class name, as the row gives it, and the error has to come
        // from Initialize, before anything is played.
        var step = TutorialStepClasses.Create(action, _tutorial.Runner.SceneObject)!;

        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => step.Initialize(row)).Message);
    }

    [Fact]
    public void TroopCreate_SwitchesOnAGroupTheFieldHas_AndBuildsOneItHasNot()
    {
        var existing = Group("troop_1");
        existing.SceneObject.SetActive(false);

        // The group exists already and is only switched on, so the unreadable hero key in this row
        // is never parsed.
        _tutorial.Play<TroopCreate>(Row.Row(1, nameof(TroopCreate), 0, "troop_1", "not a number"));
        var made = _tutorial.Play<TroopCreate>(Row.Row(2, nameof(TroopCreate), 0, "troop_9", "401", "100", string.Empty, "50"));

        Assert.True(existing.SceneObject.ActiveSelf);
        var group = _tutorial.Objects.Find("troop_9")!.GetComponent<TutorialTroopModelHandler>()!;
        // The troop count is the sum of the counts in the row: 100, an empty value that adds
        // nothing, and 50 make 150. Troop kinds without a count keep an empty model path.
        Assert.Equal((401L, 150L, string.Empty, string.Empty), (group.HeroKey, group.TroopCount, group.CavalryPrefabPath, group.ArtilleryPrefabPath));
        Assert.Equal((made.InfantryPrefabPath, made.RangedPrefabPath), (group.InfantryPrefabPath, group.ArcherPrefabPath));
        Assert.NotEqual(string.Empty, group.InfantryPrefabPath);
        Assert.True(made.Finish);
    }

    /// <summary>
    /// An unknown side, or a side given as a number, leaves the group standing. The step still
    /// finishes, so the tutorial is not held up.
    /// </summary>
    [Theory]
    [InlineData("Ally", "1.5", TutorialTroopModelHandler.State.GoToTarget)]
    [InlineData("Friend", "1.5", TutorialTroopModelHandler.State.Stay)]
    [InlineData("1", "1.5", TutorialTroopModelHandler.State.Stay)]
    public void TroopAttack_MarchesOnlyForASideItKnows(string side, string perTile, TutorialTroopModelHandler.State expected)
    {
        var group = Group("troop_1");

        var step = _tutorial.Play<TroopAttack>(Row.Row(1, nameof(TroopAttack), 0, "troop_1", "camp", "field", perTile, side));

        Assert.Equal((expected, true), (group.CurrentState, step.Finish));
    }

    [Fact]
    public void MarchTimes_AreReadTheSameInEveryCulture()
    {
        var group = Group("troop_1");
        // German writes decimals with a comma and would read "0.5" as 5. The comma in "2,0" is
        // refused outright; it is not skipped as a thousands separator, which would give 20.
        using var culture = new Support.CultureScope("de-DE");

        _tutorial.Play<TroopMove>(Row.Row(1, nameof(TroopMove), 0, "troop_1", "camp", "field", "0.5", "Me"));

        Assert.Equal(0.5f, group.MoveTimePerTile);
        Assert.Throws<FormatException>(() => _tutorial.Play<TroopAccel>(Row.Row(2, nameof(TroopAccel), 0, "troop_1", "2,0")));
    }

    [Fact]
    public void CollectorSteps_MakeAndWalkAnElf()
    {
        _tutorial.Play<CollectorCreate>(Row.Row(1, nameof(CollectorCreate), 0, "collector_1", "Wood"));
        _tutorial.Play<CollectorMove>(Row.Row(2, nameof(CollectorMove), 0, "collector_1", "camp", "field", "1", "Me"));

        var collector = _tutorial.Objects.Find("collector_1")!.GetComponent<TutorialCollectorModelHandler>()!;
        Assert.Equal((ResourceType.Wood, true), (collector.ResourceType, collector.Moving));
    }

    [Theory]
    [InlineData("On", true)]
    [InlineData("Off", false)]
    [InlineData("on", false)]
    public void MyCastleActivate_ShowsTheCastleOnlyForOn(string value, bool shown)
    {
        // The castle starts in the opposite state, so the step has to change it. Unlike Activate,
        // this step takes any other text, such as "on", as off and does not refuse it.
        _tutorial.Named(NamedTutorialObjects.MyRealCastleName, Vector3.Zero).SetActive(!shown);

        _tutorial.Play<MyCastleActivate>(Row.Row(1, nameof(MyCastleActivate), 0, value));

        Assert.Equal(shown, _tutorial.Objects.MyRealCastle!.ActiveSelf);
    }

    [Fact]
    public void Activate_SwitchesADescendantWhenNamed()
    {
        // With a second value the step switches the descendant of that name and leaves the named
        // object itself active.
        var flag = new SceneObject("flag", _tutorial.Objects.Find("camp"));

        _tutorial.Play<Activate>(Row.Row(1, nameof(Activate), 0, "camp", "flag", "Off"));

        Assert.Equal((false, true), (flag.ActiveSelf, _tutorial.Objects.Find("camp")!.ActiveSelf));
    }

    [Fact]
    public void SummonMonster_PlacesANamedOrcAtTheObject_ThatLaterStepsFindAndKill()
    {
        // A fixed seed makes the random parts of summoning, such as the facing, the same in each
        // run.
        using var seed = Core.MyRandom.Seed(7);
        _tutorial.Play<SummonMonster>(Row.Row(1, nameof(SummonMonster), 0, "orc_9", "field"));

        var orc = _tutorial.Objects.Find("orc_9")!;
        // The orc takes the place of "field" but becomes a child of the common root, which is
        // where the kill step below finds it by name.
        Assert.Equal((new Vector3(10f, 0f, 0f), _tutorial.Objects.SceneObject), (orc.Position, orc.Parent));
        var monster = orc.GetComponent<TutorialMonster>()!;
        Assert.NotNull(monster.Ani);

        _tutorial.Play<KillMonster>(Row.Row(2, nameof(KillMonster), 0, "orc_9"));
        Assert.Equal(TutorialMonster.DeathTrigger, monster.Ani!.Trigger);
        Assert.True(monster.Dead);
    }

    [Fact]
    public void SummonedOrcs_FaceDownTheField_OneTimeInThree()
    {
        using var seed = Core.MyRandom.Seed(11);
        var straight = Enumerable.Range(0, 300).Count(_ => SummonMonster.GetRandomDirection() == SpriteDirectionType.Angle180);

        // One in three of 300 draws is 100. The range leaves 30 on either side, and the seed keeps
        // the count the same from run to run.
        Assert.InRange(straight, 70, 130);
    }

    [Fact]
    public void TroopAttack_OnAMonster_KillsItWhenTheBattleBegins_AndOnlyThen()
    {
        var group = Group("troop_1");
        var orc = _tutorial.Named("orc_1", new Vector3(3f, 0f, 0f)).AddComponent<TutorialMonster>();
        var plain = _tutorial.Named("rock", new Vector3(0f, 0f, 3f));

        _tutorial.Play<TroopAttack>(Row.Row(1, nameof(TroopAttack), 0, "troop_1", "camp", "orc_1", "0.2", "Me"));
        // Engage comes before Battle, so the first wait stops at a moment when the orc must still
        // be alive. It dies when the state turns to Battle. The short time per tile keeps both
        // waits within 600 frames.
        Assert.True(_tutorial.Game.RunUntil(() => group.CurrentState == TutorialTroopModelHandler.State.Engage, 600));
        Assert.False(orc.Dead);
        Assert.True(_tutorial.Game.RunUntil(() => group.CurrentState == TutorialTroopModelHandler.State.Battle, 600));
        Assert.True(orc.Dead);

        // A target without a monster is valid too, and a group already in battle leaves it to
        // march again.
        _tutorial.Play<TroopAttack>(Row.Row(2, nameof(TroopAttack), 0, "troop_1", "camp", plain.Name, "0.2", "Me"));
        Assert.Equal(TutorialTroopModelHandler.State.GoToTarget, group.CurrentState);
    }

    [Fact]
    public void KillMonster_OnAnObjectWithoutOne_OnlyWarns()
    {
        // The camp exists but carries no monster. The step finishes all the same, so a wrong name
        // in a row does not stop the tutorial.
        var step = _tutorial.Play<KillMonster>(Row.Row(1, nameof(KillMonster), 0, "camp"));

        Assert.True(step.Finish);
    }

    [Fact]
    public void Transportwagon_HoldsTheTutorial()
    {
        var step = _tutorial.Play<Transportwagon>(Row.Row(1, nameof(Transportwagon)));
        // Five frames pass without the step finishing by itself, unlike the other steps here,
        // which are finished once played.
        _tutorial.Frames(5);

        Assert.False(step.Finish);
    }
}
