/*
 * Drives building models through triggers, job events and record changes, then checks the effect
 * player, animator state and sprites that result. Most tests share the city inside _movables and
 * must step or refresh it before a change can be read; animator states are awaited with RunUntil
 * because they may arrive some frames later. The sprite tests need no city content: they build
 * bare scene objects and call the changer directly.
 */
using Engine.Objects;
using Engine.World;
using Varnis.Client.Buildings;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.Features.BuildingWindows.Movable;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.City.Buildings;

/// <summary>The building models' effect player, their sprites by the castle's grade, and the movable slots' model.</summary>
public sealed class BuildingModelTests : IDisposable
{
    private readonly MovableWindowsHost _movables = new();

    public void Dispose() => _movables.Dispose();

    /// <summary>
    /// Searched anew at each access, as is SlotModel, so a read after RefreshCity sees whatever
    /// then stands in the slot.
    /// </summary>
    private static SceneObject SlotObject => SceneObject.FindAllOfType<MovableBuildingSlotBehaviour>(includeInactive: true)
        .Single(slot => slot.SlotDataKey == MovableWindowsHost.Slot).SceneObject;

    private static BuildingModelBehaviour SlotModel => SlotObject.Find(MovableBuildingSlotBehaviour.ModelName)!.GetComponent<BuildingModelBehaviour>()!;

    [Fact]
    public void ATriggerReachesTheEffectPlayer_UnlessTheModelIsHidden_AndIsNotReplayedWhenItShowsAgain()
    {
        var model = CityWindowsHost.ObjectOf(BuildingLevelType.Academy).Model!;
        model.PlayActionOne();
        Assert.Equal(BuildingModelAnimator.Work, model.AnimationInPlay!.Trigger);

        model.SceneObject.SetActive(false);
        // The trigger comes while the model is inactive. The effect player still reports Work
        // after the model is shown and stepped, so the upgrade was dropped and not queued.
        model.PlayUpgrade();
        model.SceneObject.SetActive(true);
        _movables.City.Step();

        Assert.Equal(BuildingModelAnimator.Work, model.AnimationInPlay.Trigger);
    }

    [Fact]
    public void AReleasedModel_LetsItsEffectPlayerGo_AndStillAnimates()
    {
        var model = CityWindowsHost.ObjectOf(BuildingLevelType.Academy).Model!;

        model.Release();
        _movables.City.Step();
        // The trigger comes after the effect player has gone: the animator must still reach Work
        // without it.
        model.PlayActionOne();

        Assert.Null(model.AnimationInPlay);
        Assert.Null(model.SceneObject.GetComponent<Client.AnimationInPlay>());
        Assert.True(_movables.City.Game.RunUntil(() => model.State == BuildingModelAnimator.Work, 5));
    }

    [Theory]
    [InlineData(0, "normal_1", "construct_1")]
    [InlineData(2, "normal_1", "construct_1")]
    [InlineData(3, "shown", "shown")]
    [InlineData(-1, "shown", "shown")]
    public void TheSecondSpritePair_IsTakenForGradesZeroToTwo_OtherGradesKeepTheSprites(int grade, string normal, string construct)
    {
        var model = new SceneObject("sprite_model");
        var changer = model.AddComponent<BuildingModelSpriteChangeBehaviour>();
        changer.NormalSpriteRenderer = new SceneObject("normal", model).AddComponent<SpriteRenderer>();
        changer.ConstructingSpriteRenderer = new SceneObject("construct", model).AddComponent<SpriteRenderer>();
        // Both renderers start on a sprite that belongs to neither set, so finding "shown"
        // afterwards proves that the changer left them alone.
        changer.NormalSpriteRenderer.Sprite = changer.ConstructingSpriteRenderer.Sprite = "shown";
        (changer.NormalSprite0, changer.NormalSprite1, changer.NormalSprite2) = ("normal_0", "normal_1", "normal_2");
        (changer.ConstructSprite0, changer.ConstructSprite1, changer.ConstructSprite2) = ("construct_0", "construct_1", "construct_2");

        // The grade does not pick the pair with its own number: 0 and 2 both end on normal_1 and
        // construct_1, while 3 and -1 fall outside the range and change nothing.
        changer.Initialize(null, grade);

        Assert.Equal((normal, construct), (changer.NormalSpriteRenderer.Sprite, changer.ConstructingSpriteRenderer.Sprite));
    }

    [Fact]
    public void AModelWithoutItsConstructionRenderer_TakesOnlyTheNormalSprite()
    {
        // ConstructingSpriteRenderer stays unset, so the call must skip the construction sprite
        // without throwing.
        var changer = new SceneObject("sprite_model").AddComponent<BuildingModelSpriteChangeBehaviour>();
        changer.NormalSpriteRenderer = new SceneObject("normal").AddComponent<SpriteRenderer>();

        changer.ChangeModelSprite("normal", "construct");

        Assert.Equal("normal", changer.NormalSpriteRenderer.Sprite);
    }

    /// <summary>
    /// Only a leading "lobby/" is cut off. In the second row it stands after "movable/", so the
    /// path comes back whole, as does a path with no folder.
    /// </summary>
    [Theory]
    [InlineData("lobby/movable_farm_01", "movable_farm_01")]
    [InlineData("movable/lobby/farm_01", "movable/lobby/farm_01")]
    [InlineData("farm_01", "farm_01")]
    public void ASlotsModelName_DropsTheCitysFolderOnlyWhereItStandsFirst(string path, string expected) =>
        Assert.Equal(expected, MovableBuildingSlotBehaviour.ModelPath(path));

    /// <summary>
    /// The first value is matched by the switch in the test below, whose last arm takes whatever
    /// the others do not name; a new happening therefore needs an arm of its own.
    /// </summary>
    public static TheoryData<string, string> SlotJobs => new()
    {
        { "level-up doing", BuildingModelAnimator.LevelUpRunning },
        { "tear-down doing", BuildingModelAnimator.LevelUpRunning },
        { "level-up end", BuildingModelAnimator.LevelUpDone },
        { "tear-down cancel", BuildingModelAnimator.Stay },
    };

    [Theory]
    [MemberData(nameof(SlotJobs))]
    public void ASlotsModel_PlaysItsBuildingsJobs(string happening, string state)
    {
        var camp = (SuperBuilding)_movables.Camp(level: 1);
        _movables.City.RefreshCity();
        // Moves the model out of its resting state first, so that the cancel row, which expects
        // Stay, does not start from the very state it waits for.
        SlotModel.PlayActionOne();
        _movables.City.Step(2);

        var hub = happening switch
        {
            "level-up doing" => GameStateHelper.BuildingLevelUpDoingEvent,
            "tear-down doing" => GameStateHelper.BuildingTearDownDoingEvent,
            "level-up end" => GameStateHelper.BuildingLevelUpEndEvent,
            _ => GameStateHelper.BuildingTearDownCancelEvent,
        };
        // Raises the event by hand, without running a real job, so only the model's reaction to it
        // is tested.
        hub.Handlers?.Invoke(camp);

        // LevelUpDone can give way to Stay between two checks, so that row accepts either state.
        Assert.True(_movables.City.Game.RunUntil(() => SlotModel.State == state || (state == BuildingModelAnimator.LevelUpDone && SlotModel.State == BuildingModelAnimator.Stay), 5), happening + " played " + SlotModel.State);
    }

    [Fact]
    public void ASlotShownWithARunningLevelUp_StartsInItsLevelUpState_AndAnEmptiedSlotLetsItsEffectsGo()
    {
        var camp = _movables.Camp(level: 1);
        // The job is registered before the refresh that shows the slot, so no job event is raised
        // by hand here. Five minutes keep it running for the whole test.
        _movables.Working(camp, ConstructionActionType.LevelUp, TimeSpan.FromMinutes(5));
        _movables.City.RefreshCity();

        Assert.True(_movables.City.Game.RunUntil(() => SlotModel.State == BuildingModelAnimator.LevelUpRunning, 5));
        Assert.NotNull(SlotModel.AnimationInPlay);

        // A record marked as deleted empties the slot once it is published and the city refreshed.
        // The model object can still be found under the slot; only its effect player is gone.
        _movables.Managers.MovableMilitaryCampManager.Upsert([new Shared.DataRecords.MovableMilitaryCampDataRecord { InstanceId = MovableWindowsHost.CampId, Deleted = true }]);
        _movables.City.Publish();
        _movables.City.RefreshCity();

        Assert.Null(SlotModel.AnimationInPlay);
    }
}
