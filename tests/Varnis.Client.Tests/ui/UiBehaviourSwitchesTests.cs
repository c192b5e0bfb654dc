/*
 * Checks the boolean window properties that start and stop listening to game-wide announcements. A
 * test turns a switch on, raises the sources and reads what the window noted through Take, which
 * also empties the notes. Raising all the sources together shows that a switch relays its own
 * source and none of the others. Further tests cover quitting the game, running outside the
 * editor, owning no castle and waiting in the pool.
 */
using System.Globalization;
using Engine.Templates;
using Engine.UI.Templates;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI;

public sealed class UiBehaviourSwitchesTests : IDisposable
{
    private const long Me = 42;

    private readonly UiHost _ui = new();
    private readonly SwitchWindow _window;

    public UiBehaviourSwitchesTests()
    {
        // The mission selection switch listens only if this flag is set at the moment it is turned
        // on, so it must precede the tests' writes.
        _ui.Client.Facts.IsEditor = true;
        TemplateRegistry.Register(SwitchWindow.Path, static b => b.Stretch());
        My.SetComplete(Me);
        _ui.Game.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me }]);
        // Castle 3 belongs to user 42, the current user; without such a castle, focusing announces
        // nothing and the first route would stay silent.
        _ui.Game.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 3, UserInstanceId = Me }]);
        _window = _ui.Registry.Open<SwitchWindow>()!;
    }

    /// <summary>
    /// Pairs a property name with the text the window notes. The numbers come from
    /// RaiseEverySource, such as InstanceId 7 giving "monster battle 7", so both must change
    /// together.
    /// </summary>
    public static TheoryData<string, string> Routes => new()
    {
        { "MyCastleFocusedListening", "my castle focused" },
        { "MonsterBattleEndListening", "monster battle 7" },
        { "DebugSelectSecretOperationMissionListening", "mission 8" },
        { "FieldViewLayerChangeBegin", "layer begin Layer2" },
        { "FieldViewLayerChangeEnd", "layer end Layer3" },
        { "FieldZoomChanged", "field zoom 0.5" },
        { "LobbyZoomChanged", "lobby zoom 1.5" },
        { "ProfileChangedListening", "profile" },
        { "LobbyScheduleEndTimeChangedListening", "schedule 2030-01-02" },
        { "BackButtonIgnoreUpdateListening", "back ignore True" },
    };

    /// <summary>
    /// Switches whose relaying ends when the game quits. ProfileChangedListening is left out
    /// because it goes on afterwards, as its own test shows.
    /// </summary>
    public static TheoryData<string> WhilePlayingOnly => new()
    {
        "MyCastleFocusedListening",
        "MonsterBattleEndListening",
        "DebugSelectSecretOperationMissionListening",
        "FieldViewLayerChangeBegin",
        "LobbyZoomChanged",
        "BackButtonIgnoreUpdateListening",
    };

    public void Dispose() => _ui.Dispose();

    [Theory]
    [MemberData(nameof(Routes))]
    public void ASwitchOn_RelaysItsSourceOnce_EvenWrittenTwice_AndOff_RelaysNothing(string name, string heard)
    {
        Switch(name, true);
        // Writing true again must not subscribe a second time, or the text would be heard twice
        // and the one-item comparison would fail.
        Switch(name, true);
        RaiseEverySource();
        Assert.Equal([heard], _window.Take());

        Switch(name, false);
        RaiseEverySource();
        Assert.Empty(_window.Take());
    }

    [Theory]
    [MemberData(nameof(WhilePlayingOnly))]
    public void AfterTheGameQuits_ThePlayingSwitches_RelayNothing(string name)
    {
        Switch(name, true);
        GameStateHelper.Quit();

        RaiseEverySource();

        Assert.Empty(_window.Take());
    }

    [Fact]
    public void TheProfileSwitch_RelaysAfterTheGameQuits_Too()
    {
        _window.ProfileChangedListening = true;
        GameStateHelper.Quit();

        GameStateHelper.ProfileChange();

        Assert.Equal(["profile"], _window.Take());
    }

    [Fact]
    public void OutsideTheEditor_TheMissionSelectionSwitch_ListensToNothing()
    {
        // The flag is down only while the switch is written and up again before the sources are
        // raised, so the silence stems from the moment of subscribing.
        _ui.Client.Facts.IsEditor = false;
        _window.DebugSelectSecretOperationMissionListening = true;
        _ui.Client.Facts.IsEditor = true;

        RaiseEverySource();

        Assert.Empty(_window.Take());
    }

    [Fact]
    public void WithoutACastle_FocusingMyCastle_AnnouncesNothing()
    {
        _window.MyCastleFocusedListening = true;
        // Reusing InstanceId 3 replaces the owner with user 43, which leaves user 42 without a
        // castle while the switch is still on.
        _ui.Game.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 3, UserInstanceId = Me + 1 }]);

        KingdomObjectSelectionHelper.FocusToMyCastle();

        Assert.Empty(_window.Take());
    }

    [Fact]
    public void APooledWindow_HearsOnlyItsUnstoredSwitches_AndReopened_ItsStoredOnesAgain()
    {
        _window.MyCastleFocusedListening = true;
        _window.MonsterBattleEndListening = true;

        // Closing suspends the castle switch but not the battle one. Reopening the same instance
        // brings the castle switch back without it being written again, and the two notes follow
        // the order of raising.
        _window.Close();
        RaiseEverySource();
        Assert.Equal(["monster battle 7"], _window.Take());

        Assert.Same(_window, _ui.Registry.Open<SwitchWindow>());
        RaiseEverySource();
        Assert.Equal(["my castle focused", "monster battle 7"], _window.Take());
    }

    /// <summary>
    /// Reflection lets the theories pass property names as data; a name that matches no public
    /// property gives null and fails the test here.
    /// </summary>
    private void Switch(string name, bool value) => typeof(SwitchWindow).GetProperty(name)!.SetValue(_window, value);

    /// <summary>
    /// Paired sources get different values, Layer2 against Layer3 and 0.5 against 1.5, so a switch
    /// wired to its neighbour would be noticed.
    /// </summary>
    private static void RaiseEverySource()
    {
        KingdomObjectSelectionHelper.FocusToMyCastle();
        GameStateHelper.StartMonsterBattle(new Battle(new BattleDataRecord { InstanceId = 7 }, null));
        GameStateHelper.DebugSelectSecretOperationMission(new SecretOperationMission(new SecretOperationMissionDataRecord { InstanceId = 8 }, null));
        GameStateHelper.BeginChangeViewLayer(ViewLayerType.Layer2);
        GameStateHelper.EndChangeViewLayer(ViewLayerType.Layer3);
        GameStateHelper.FieldZoomChanged(0.5f);
        GameStateHelper.LobbyZoomChanged(1.5f);
        GameStateHelper.ProfileChange();
        GameStateHelper.UpdateLobbyScheduleEndTime(new DateTime(2030, 1, 2, 0, 0, 0, DateTimeKind.Utc));
        GameStateHelper.UpdateBeforeUIBackButtonIgnore(true);
    }
}
