/*
 * Opens the secret operation window over five stored missions and follows its rows while records
 * change. The constructor stores the missions, and Open shows the window and waits until its list
 * has settled. A test then clicks a button or upserts the information record, steps frames and
 * compares rows, buttons or the level popup. The list is rebuilt over several frames, with
 * Updating true meanwhile, so rows are read only once it is false. The missions' state lives in
 * their records, and the Deleted flag there decides whether a row is shown.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Operations;

/// <summary>
/// The secret operation window over the player's missions: the list's order and each row's buttons, and a reward
/// claim that does not go through bringing its row back.
/// </summary>
public sealed class SecretOperationWindowTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private readonly GameHost _game = new();

    public SecretOperationWindowTests()
    {
        _game.EnterCity();
        OperationTables.Load();
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = 1, NickName = "Me" }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = new Hex(200, 200), Level = 5 }]);
        Managers.SecretOperationInformationManager.Upsert([new SecretOperationInformationDataRecord { InstanceId = 50, UserInstanceId = Me, DifficultyLevel = 1, OperationLevel = 1, LastOperationRenewTime = TimeHelper.UtcNow }]);
        // The ids are out of step with the expected order, so a list in id order would fail.
        // Mission 4 is deleted and must not appear, mission 2 is cleared, and mission 5 has a hero
        // squad on it.
        Managers.SecretOperationMissionManager.Upsert([
            Record(1, hours: 2),
            Record(2, hours: 3, clear: true),
            Record(3, hours: 1),
            Record(4, hours: 1, deleted: true),
            Record(5, hours: 4, march: 77),
        ]);
        Managers.Shout();
    }

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    [Fact]
    public void Cleared_missions_come_first_then_the_earliest_to_run_out_each_row_offering_what_its_state_allows()
    {
        var window = Open();

        // Mission 2 leads because it is cleared, although it has three hours left. The others
        // follow by time left: 3 with one hour, 1 with two, 5 with four.
        Assert.Equal([2L, 3L, 1L, 5L], window.AllItems.Select(static row => row.SecretOperationMission!.Record.InstanceId));
        // Row 2 is left out, since mission 1 is in the same state as mission 3 in row 1.
        var (cleared, offered, engaged) = (window.AllItems[0], window.AllItems[1], window.AllItems[3]);
        Assert.Equal((false, true, false), Buttons(cleared));
        Assert.Equal((true, false, false), Buttons(offered));
        Assert.Equal((false, false, true), Buttons(engaged));
        Assert.False(window.Find(SecretOperationWindow.ListEmptyText)!.ActiveSelf);
    }

    [Fact]
    public void A_claimed_reward_hides_its_row_at_once_and_a_claim_that_ends_refused_brings_it_back()
    {
        var window = Open();
        var mission = Managers.SecretOperationMissionManager.FindByInstanceId(2)!;

        // Row 0 is the cleared mission 2. The click marks its record deleted in the same call,
        // before a frame has run or an answer has come.
        window.AllItems[0].Click(SecretOperationEntry.RewardGetButton);
        Assert.True(mission.Record.Deleted);
        // The row itself goes later, through the list update, which takes the count from four to
        // three.
        Assert.True(_game.RunUntil(() => window.AllItems.Count == 3 && !window.Updating));

        Assert.IsType<SecretOperationMissionRewardGet>(CommandSystem.Instance!.ActiveCommand);
        // Stopping the command ends the claim without success, which must clear the Deleted flag
        // again.
        CommandSystem.Instance!.Stop();

        Assert.True(_game.RunUntil(() => !mission.Record.Deleted && window.AllItems.Count == 4 && !window.Updating));
        // The returned row takes its sorted place at the top and is not appended at the end.
        Assert.Equal(2L, window.AllItems[0].SecretOperationMission!.Record.InstanceId);
    }

    // The list routine then has nothing to destroy or add and ends as it starts.
    [Fact]
    public void A_redraw_that_leaves_the_missions_as_they_are_ends_the_list_update()
    {
        var window = Open();

        // Only LevelClearCount differs in substance from the constructor's record, so the window
        // redraws while its missions stay the same.
        Managers.SecretOperationInformationManager.Upsert([new SecretOperationInformationDataRecord { InstanceId = 50, UserInstanceId = Me, DifficultyLevel = 1, OperationLevel = 1, LevelClearCount = 1, LastOperationRenewTime = TimeHelper.UtcNow }]);
        Managers.Shout();
        // Two frames must be enough here, so Updating is checked directly and not awaited.
        _game.Host.StepFrames(2);

        Assert.False(window.Updating);
        Assert.Equal([2L, 3L, 1L, 5L], window.AllItems.Select(static row => row.SecretOperationMission!.Record.InstanceId));
    }

    [Fact]
    public void A_level_that_rises_while_the_window_is_open_announces_the_level_before_and_the_new_one_once()
    {
        SceneSystem.Instance!.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => SceneSystem.Instance.Current.ActiveSubScene is FieldSubScene));
        Open();

        // OperationLevel goes from 1 to 2. The window has to remember the earlier level, since the
        // popup shows both.
        Managers.SecretOperationInformationManager.Upsert([new SecretOperationInformationDataRecord { InstanceId = 50, UserInstanceId = Me, DifficultyLevel = 1, OperationLevel = 2, LastOperationRenewTime = TimeHelper.UtcNow }]);
        Managers.Shout();
        SecretOperationLevelResultPopup? popup = null;
        Assert.True(_game.RunUntil(() => (popup = UiSystem.Instance!.Find<SecretOperationLevelResultPopup>(null)) is { } shown && UiSystem.Instance.IsVisible<SecretOperationLevelResultPopup>()));
        _game.Host.StepFrames(2);

        Assert.Equal(("Lv. 1", "3", "Lv. 2", "4"), (Label(popup!, SecretOperationLevelResultPopup.PrevLevelText), Label(popup!, SecretOperationLevelResultPopup.PrevCountText), Label(popup!, SecretOperationLevelResultPopup.CurrentLevelText), Label(popup!, SecretOperationLevelResultPopup.CurrentCountText)));
        popup!.Close();
        _game.Host.StepFrames(2);

        // Another change at the same level announces nothing.
        Managers.SecretOperationInformationManager.Upsert([new SecretOperationInformationDataRecord { InstanceId = 50, UserInstanceId = Me, DifficultyLevel = 1, OperationLevel = 2, LevelClearCount = 1, LastOperationRenewTime = TimeHelper.UtcNow }]);
        // The record changed in LevelClearCount but stays at level 2, so the level comparison
        // finds no rise.
        Managers.Shout();
        _game.Host.StepFrames(5);
        Assert.False(UiSystem.Instance!.IsVisible<SecretOperationLevelResultPopup>());
    }

    private static string Label(UiControlBehaviour window, string name) => window.Find<Engine.UI.TextLabel>(name)!.Text;

    /// <summary>
    /// Reads the three buttons in the order move, reward, focus, so (false, true, false) means that
    /// only the reward can be claimed.
    /// </summary>
    private static (bool Move, bool Reward, bool Focus) Buttons(SecretOperationEntry row) =>
        (row.Find(SecretOperationEntry.MoveButton)!.ActiveSelf, row.Find(SecretOperationEntry.RewardGetButton)!.ActiveSelf, row.Find(SecretOperationEntry.HeroFocusButton)!.ActiveSelf);

    private SecretOperationWindow Open()
    {
        UiSystem.Instance!.Open<SecretOperationWindow>();
        SecretOperationWindow? window = null;
        // Four is the constructor's five missions less the deleted one. A test that stores another
        // number of visible missions before opening would wait here in vain.
        Assert.True(_game.RunUntil(() => (window = UiSystem.Instance.Find<SecretOperationWindow>(null)) is { AllItems.Count: 4, Updating: false }));
        return window!;
    }

    /// <summary>
    /// The defaults give an open mission nobody has marched to. The hours count from the moment of
    /// the call, so their differences set the order in the list.
    /// </summary>
    private static SecretOperationMissionDataRecord Record(long id, double hours, bool clear = false, bool deleted = false, long march = 0) => new()
    {
        InstanceId = id,
        UserInstanceId = Me,
        SecretOperationMissionDataKey = OperationTables.MonsterMission,
        ExpireTime = TimeHelper.UtcNow.AddHours(hours),
        Clear = clear,
        Deleted = deleted,
        HeroSquadInstanceId = march,
    };
}
