/*
 * Checks which HUD windows show while FieldSubScene is active, and that its reactions stop once
 * LobbySubScene takes over. The tests enter the city, activate the field, then either change party
 * records and call Shout or announce a view layer through GameStateHelper. Window visibility is
 * read from the shared UiSystem straight afterwards, without stepping a frame, so these reactions
 * have to happen within the call.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.App;

public sealed class FieldSubSceneTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    private Scene Kingdom => _game.Scenes.Current!;

    [Fact]
    public void OnTheMap_ThePartyPanelTakesTheQuestPanelsPlace_WhileThePlayerIsInAParty()
    {
        _game.EnterCity();
        var managers = _game.Game.Managers;
        Kingdom.Active<FieldSubScene>();
        Assert.True(Ui.IsVisible<QuestPanel>());
        Assert.True(Ui.IsVisible<FieldSideGradation>());

        managers.PartyManager.Upsert([new PartyDataRecord { InstanceId = 5 }]);
        managers.PartyMemberManager.Upsert([new PartyMemberDataRecord { InstanceId = 8, PartyInstanceId = 5, UserInstanceId = GameHost.LocalUser }]);
        // Shout comes after both upserts, so the HUD sees the party and the local user's
        // membership together.
        managers.Shout();

        Assert.True(Ui.IsVisible<BossMonsterAPartyPanel>());
        Assert.False(Ui.IsVisible<QuestPanel>());
        // The party panel takes its data from this shared container, so the very objects of the
        // managers must be in it, not equal ones.
        Assert.Same(managers.PartyManager.FindByInstanceId(5), UiParameterContainer.Party);
        Assert.Same(My.User, UiParameterContainer.User);

        // Leaving is the same membership record, instance 8, sent again with Deleted set; the
        // party record itself stays.
        managers.PartyMemberManager.Upsert([new PartyMemberDataRecord { InstanceId = 8, PartyInstanceId = 5, UserInstanceId = GameHost.LocalUser, Deleted = true }]);
        managers.Shout();

        Assert.False(Ui.IsVisible<BossMonsterAPartyPanel>());
        Assert.True(Ui.IsVisible<QuestPanel>());
    }

    [Fact]
    public void InTheCity_PartyChangesLeaveTheHudAlone()
    {
        _game.EnterCity();
        var managers = _game.Game.Managers;
        // The field is entered and left first, so a reaction still attached from that visit would
        // show up here.
        Kingdom.Active<FieldSubScene>();
        Kingdom.Active<LobbySubScene>();

        managers.PartyManager.Upsert([new PartyDataRecord { InstanceId = 5 }]);
        managers.PartyMemberManager.Upsert([new PartyMemberDataRecord { InstanceId = 8, PartyInstanceId = 5, UserInstanceId = GameHost.LocalUser }]);
        managers.Shout();

        Assert.False(Ui.IsVisible<BossMonsterAPartyPanel>());
        Assert.True(Ui.IsVisible<QuestPanel>());
    }

    [Fact]
    public void TheFarthestViewLayer_ClosesTheMapHud_AndANearerOneOpensItAgainButNotTheMenuOrPopup()
    {
        _game.EnterCity();
        Kingdom.Active<FieldSubScene>();
        Ui.Open<FieldTacticsMenu>();
        Ui.Open<WorldInfoPopup>();
        // The tactics menu and the popup are left out on purpose: they close with the rest at
        // Layer3 but must stay closed at Layer2.
        Type[] reopened = [typeof(FinderButton), typeof(MapButton), typeof(QuestPanel), typeof(ResourceStatusPanel), typeof(SecretOperationButton), typeof(EventButton)];

        GameStateHelper.EndChangeViewLayer(ViewLayerType.Layer3);
        Type[] closed = [typeof(FieldTacticsMenu), typeof(FinderButton), typeof(QuestPanel), typeof(ResourceStatusPanel), typeof(SecretOperationButton), typeof(WorldInfoPopup), typeof(EventButton)];
        Assert.All(closed, window => Assert.False(Ui.IsVisible(window), window.Name));
        Assert.True(Ui.IsVisible<MapButton>());
        // Layer3 leaves the map button open, so it is closed by hand; otherwise its being visible
        // at Layer2 would not prove that it was opened again.
        Ui.Close<MapButton>();

        GameStateHelper.EndChangeViewLayer(ViewLayerType.Layer2);
        Assert.All(reopened, window => Assert.True(Ui.IsVisible(window), window.Name));
        Assert.False(Ui.IsVisible<FieldTacticsMenu>());
        Assert.False(Ui.IsVisible<WorldInfoPopup>());
    }

    [Fact]
    public void LeavingTheMap_EndsItsViewLayerHandling_AndResetsTheCamerasZoom()
    {
        _game.EnterCity();
        Kingdom.Active<FieldSubScene>();
        var camera = Engine.Objects.SceneObject.FindFirstOfType<FieldCameraBehaviour>()!;
        // Moves the zoom away from Layer1 before leaving, so that finding Layer1 afterwards proves
        // a reset.
        FieldCameraBehaviour.MainCamera!.SceneObject.GetComponent<Behaviours.ViewLayerBehaviour>()!.ViewLayer = ViewLayerType.Layer3;
        Assert.Equal(ViewLayerType.Layer3, FieldCameraBehaviour.ViewLayer);
        Kingdom.Active<LobbySubScene>();

        Assert.Equal(ViewLayerType.Layer1, FieldCameraBehaviour.ViewLayer);
        Assert.False(camera.SceneObject.ActiveSelf);
        // On the map this call would close the quest panel; after leaving it must have no effect.
        GameStateHelper.EndChangeViewLayer(ViewLayerType.Layer3);
        Assert.True(Ui.IsVisible<QuestPanel>());
    }
}
