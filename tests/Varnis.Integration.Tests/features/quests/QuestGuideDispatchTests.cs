/*
 * Starts a guide from a quest address and checks where the game ends up: the sub-scene, the
 * indicator, the focused building or the prepared search. The quest is made up on the client by
 * Guided, which puts a row into the sub quest table and a record into the manager, so that the
 * address is the part that varies. Set-up leaves the game in the city with the academy known, and
 * a case that starts on the map goes there first.
 */
using System.Xml.Serialization;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Shared.DataRecords;

namespace Varnis.Integration.Tests.Features.Quests;

/// <summary>
/// A sub quest guide of each kind of action, started in the city or on the map of a booted game: the sub-scene it
/// ends in, the guide indicator it leaves (named after the objective "buildinglevelupcomplete") or none, what it
/// focuses and what it prepares for the search window.
/// </summary>
public sealed class QuestGuideDispatchTests : IAsyncLifetime
{
    /// <summary>
    /// The row is added beside those already in the table, so its key must not be one of theirs.
    /// </summary>
    private const long GuidedKey = 990_001;
    private const string Objective = "buildinglevelupcomplete";

    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _pointer = new ScreenPointer(_game);
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && My.BuildingsAs.Academy is not null), "not in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// The first two cases differ in capitals as well as in the starting scene, so both spellings
    /// have to reach the same action.
    /// </summary>
    public static TheoryData<string, bool, bool, bool> Guides => new()
    {
        // address, started on the map, ends on the map, leaves the indicator
        { "quest://Building?type=Academy", true, false, true },
        { "quest://building?type=academy", false, false, true },
        { "quest://FieldHud", false, true, true },
        { "quest://HUD", true, true, true },
        { "quest://SceneChange?type=kingdomscene", false, true, false },
        { "quest://SceneChange?type=LobbyScene", true, false, false },
        { "quest://Searching?type=Monster&key=3", false, true, true },
        { "quest://Searching?type=Stronghold", true, true, true },
    };

    [Theory]
    [MemberData(nameof(Guides))]
    public void AGuide_EndsInTheSubSceneOfItsAction_WithTheIndicatorTheTableGives(string address, bool fromTheMap, bool onTheMap, bool indicator)
    {
        if (fromTheMap)
        {
            _pointer.Tap(Window<LobbyOutButton>()!, MapSwitchTemplates.WorldButton);
            Assert.True(_game.RunUntil(() => SceneSystem.Instance is { Changing: false, Current.ActiveSubScene: FieldSubScene }), "not on the map");
        }

        var quest = Guided(address);
        SubQuestGuideBehaviour.Guide(quest);

        // Both flags are awaited, because an ended guide with a scene still changing would not yet
        // show its final sub-scene.
        Assert.True(_game.RunUntil(() => SubQuestGuideBehaviour.Instance is { Playing: false } && SceneSystem.Instance is { Changing: false }), "the guide did not end");
        _game.RunFrames(5);
        _game.Enter();
        Assert.Equal(onTheMap, SceneSystem.Instance!.Current!.ActiveSubScene is FieldSubScene);
        // The name expected is the part of the quest's objective after the scheme; a case that
        // leaves no indicator expects null.
        Assert.Equal(indicator ? Objective : null, IndicatorSystem.Instance!.CurrentIndicatorName);
        Assert.Null(Window<Throbber>());
    }

    [Fact]
    public void ABuildingGuide_FocusesTheBuildingOfItsKind()
    {
        SubQuestGuideBehaviour.Guide(Guided("quest://Building?type=Academy"));

        Assert.True(_game.RunUntil(() => LobbyObjectSelectionHelper.FocusedBuilding?.Data?.BuildingLevelType == BuildingLevelType.Academy), "the academy is not focused");
    }

    [Fact]
    public void AMonsterSearchGuide_WithoutAMarchOnSuchAMonster_PreparesTheSearchWindowOnItsLevel()
    {
        SubQuestGuideBehaviour.Guide(Guided("quest://Searching?type=Monster&key=3"));

        Assert.True(_game.RunUntil(() => SubQuestGuideBehaviour.Instance is { Playing: false } && SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene), "the guide did not end on the map");
        _game.Enter();
        Assert.Equal(SearchingType.Monster, UiParameterContainer.LastSearchingType);
        Assert.Equal(3, UiParameterContainer.GuideSelectedMonsterLevel);
    }

    // The guided quest is the client's own row and record: the guide reads nothing else of it.
    private SubQuest Guided(string address)
    {
        _game.Enter();
        var tables = DataManager.Instance!.DataCaches;
        // The present rows are copied into an array with the new one added, then imported
        // together, so the table keeps what it had. The import takes XML bytes, which is why the
        // rows are serialized first.
        var rows = tables.SubQuest.Values.Append(new SubQuestData
        {
            Key = GuidedKey,
            GoalValue = 5,
            GuideUri = address,
            ObjectiveUri = "quest://" + Objective,
            Indicator = ["AcademyMenu"],
        }).ToArray();
        using var xml = new MemoryStream();
        new XmlSerializer(typeof(SubQuestData[]), new XmlRootAttribute("ArrayOfSubQuestData")).Serialize(xml, rows);
        tables.SubQuest.Import(xml.ToArray());
        var managers = GameManager.Instance!.Managers;
        // The record comes after the row because it points to it by data key, and it carries the
        // player's id as its owner.
        managers.SubQuestManager.Upsert([new SubQuestDataRecord { InstanceId = 990_001, DataKey = GuidedKey, UserInstanceId = My.UserInstanceId }]);
        return managers.SubQuestManager.FindByInstanceId(990_001)!;
    }

    /// <summary>
    /// A window counts when its object is active and not marked for destruction; null stands for
    /// none, or for a UI system that is not there yet.
    /// </summary>
    private T? Window<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return UiSystem.Instance?.All.OfType<T>().FirstOrDefault(w => w.SceneObject.ActiveInHierarchy && !w.SceneObject.IsDestroyRequested);
    }
}
