/*
 * Checks that the march panel's lines follow the local player's marches as they are added, deleted
 * and replaced. The constructor brings the game to the kingdom map. Each test then changes marches
 * through Hold, which upserts and publishes them, and steps a few frames so that the panel can
 * redraw before Lines reads it. Lines are reused for later marches, so the tests look for anything
 * left over from an earlier march: its time, its tap handler or a hidden picture.
 */
using System.Globalization;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Troops.Windows;

/// <summary>The map HUD's march panel on the kingdom map, its lines redrawn by the marches' publishing.</summary>
public sealed class TroopSchedulePanelTests : IDisposable
{
    private const long Me = GameHost.LocalUser;

    private readonly GameHost _game = new();

    public TroopSchedulePanelTests()
    {
        // The order counts: the city is entered and the local user published before the field is
        // asked for, and the switch takes frames, so the constructor waits until the field is the
        // active sub-scene.
        _game.EnterCity();
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "Me" }]);
        Managers.Shout();
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Windows => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    [Fact]
    public void ALineWhoseMarchIsGone_ShowsTheNextMarch_AndATapOnItSelectsThatMarchOnly()
    {
        // The march is held before the panel opens, so the panel has to pick it up on opening and
        // not from a later publishing.
        Hold(Walking(901, SchedulePlayPurposeType.Scout, minutes: 2));
        var panel = Windows.Open<TroopSchedulePanel>()!;
        _game.Host.StepFrames(2);
        var line = Assert.Single(Lines(panel));

        // Twice: a line handed on a second time shows only its latest march.
        foreach (var (gone, next, minutes) in new[] { (901L, 904L, 5), (904L, 905L, 9) })
        {
            // The deletion and the new march go out in one publishing, so the line passes straight
            // from one to the other.
            Hold(new HeroSquadDataRecord { InstanceId = gone, UserInstanceId = Me, Deleted = true }, Walking(next, SchedulePlayPurposeType.Harvest, minutes));
            _game.Host.StepFrames(2);

            // The same line object must now carry the next march, stay visible and not sit in the
            // pool of unused lines.
            Assert.Same(line, Assert.Single(Lines(panel)));
            Assert.Equal(next, line.HeroSquad!.Record.InstanceId);
            Assert.True(line.SceneObject.ActiveInHierarchy);
            Assert.DoesNotContain(line.SceneObject, panel.List.PoolRoot);
            var shown = TimeSpan.ParseExact(line.Find<TextLabel>(TroopScheduleEntry.TimeText)!.Text, @"mm\:ss", CultureInfo.InvariantCulture);
            // The game clock runs on while frames are stepped, so a range is accepted: for 5
            // minutes, anything from 04:30 to 05:01.
            Assert.InRange(shown, TimeSpan.FromMinutes(minutes) - TimeSpan.FromSeconds(30), TimeSpan.FromMinutes(minutes) + TimeSpan.FromSeconds(1));

            var selected = new List<long>();
            void Heard(HeroSquad squad) => selected.Add(squad.Record.InstanceId);
            // The event is static and outlives this test, so the listener is removed in the
            // finally block even if the click throws.
            KingdomObjectSelectionHelper.OnHeroSquadSelected += Heard;
            try
            {
                line.Click(TroopScheduleEntry.Button);
            }
            finally
            {
                KingdomObjectSelectionHelper.OnHeroSquadSelected -= Heard;
            }

            // A single entry shows that the tap handler of the previous march is gone; otherwise
            // the second round would report 904 as well as 905.
            Assert.Equal([next], selected);
        }
    }

    [Fact]
    public void APanelOpenedAgain_ListsTheMarchesItShowedBeforeItClosed()
    {
        Hold(Walking(911, SchedulePlayPurposeType.Scout, minutes: 2), Walking(912, SchedulePlayPurposeType.Harvest, minutes: 3));
        var panel = Windows.Open<TroopSchedulePanel>()!;
        _game.Host.StepFrames(2);
        Assert.Equal([911L, 912L], Lines(panel).Select(static l => l.HeroSquad!.Record.InstanceId));

        // Closing keeps the panel object, and the next Open must return that same one with its
        // lines filled again.
        panel.Close();
        _game.Host.StepFrames(2);
        Assert.Same(panel, Windows.Open<TroopSchedulePanel>());
        _game.Host.StepFrames(2);

        var lines = Lines(panel);
        // The ids are sorted before comparing, so the order of the lines after reopening is left
        // open here.
        Assert.Equal([911L, 912L], lines.Select(static l => l.HeroSquad!.Record.InstanceId).Order());
        Assert.All(lines, static l => Assert.True(l.SceneObject.ActiveInHierarchy));
        Assert.True(panel.Find(TroopSchedulePanel.Schedule) is { ActiveInHierarchy: true });
    }

    // The first line of a panel with no march is opened while the list is still hidden; its pictures show once the
    // list does, and again for the next march once the list emptied and hid.
    [Fact]
    public void TheFirstMarchOfAnEmptyPanel_ShowsItsFaceAndStateIcon()
    {
        var panel = Windows.Open<TroopSchedulePanel>()!;
        _game.Host.StepFrames(2);
        Assert.False(panel.IsActive<Engine.Objects.SceneObject>(TroopSchedulePanel.Schedule));

        // Each pair is the march to show and the one to delete first; 0 means there is none yet.
        // The second round therefore starts from a list that was filled, emptied and hidden.
        foreach (var (id, before) in new[] { (921L, 0L), (922L, 921L) })
        {
            if (before != 0)
            {
                Hold(new HeroSquadDataRecord { InstanceId = before, UserInstanceId = Me, Deleted = true });
                _game.Host.StepFrames(2);
                Assert.False(panel.IsActive<Engine.Objects.SceneObject>(TroopSchedulePanel.Schedule));
            }

            Hold(Walking(id, SchedulePlayPurposeType.Scout, minutes: 2));
            _game.Host.StepFrames(2);

            var line = Assert.Single(Lines(panel));
            Assert.Equal(id, line.HeroSquad!.Record.InstanceId);
            // The image is looked up again at each call, so the wait below sees the line's current
            // picture.
            Image Picture(string name) => line.Find<Image>(name)!;
            Assert.True(_game.RunUntil(() => Picture(TroopScheduleEntry.Face).SpritePath is { Length: > 0 } && Picture(TroopScheduleEntry.StateIcon).SpritePath is { Length: > 0 }), "the line's pictures were never given");
            Assert.EndsWith("schedule/scout_01", Picture(TroopScheduleEntry.Face).SpritePath, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Upserting alone does not reach the panel; the publishing that follows is what makes it
    /// redraw.
    /// </summary>
    private void Hold(params HeroSquadDataRecord[] records)
    {
        Managers.HeroSquadManager.Upsert(records);
        Managers.Shout();
    }

    /// <summary>
    /// A march that starts now and arrives after the given minutes, so the remaining time on its
    /// line begins close to that number.
    /// </summary>
    private static HeroSquadDataRecord Walking(long id, SchedulePlayPurposeType purpose, int minutes)
    {
        var now = TimeHelper.UtcNow;
        return new HeroSquadDataRecord
        {
            InstanceId = id,
            UserInstanceId = Me,
            HeroSquadPurpose = purpose,
            HeroSquadState = HeroSquadStateType.Moving,
            LastHex = new Hex(500, 500),
            TargetEventHex = new Hex(510, 510),
            StateChangeStartTime = now,
            StateChangeEndTime = now.AddMinutes(minutes),
            MovingEvents = [(0f, now, MovingEventType.Start)],
        };
    }

    /// <summary>
    /// Takes the entries the list currently shows, so a line returned to the pool is not counted.
    /// </summary>
    private static IReadOnlyList<TroopScheduleEntry> Lines(TroopSchedulePanel panel) => panel.List.GetListedEntries<TroopScheduleEntry>(TroopSchedulePanel.Items);
}
