/*
 * Boots the game once for each test and walks it, by taps, to the march window of one monster, so
 * every test starts with that window open and already filled. Tests then act through the pointer,
 * wait with RunUntil for the frame that shows the outcome, and check three sides: what the popup
 * shows, what the client's Builder holds and which packets the server received. The private
 * helpers look windows, labels and packets up afresh on each call, so nothing found before a tap
 * is trusted after it. Enter comes before reads of static state such as My and UiSystem.
 */
using EngineHelper;
using Engine.Objects;
using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Features.MapWindows;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.UI.Heroes;

/// <summary>
/// The march window of a whole booted game against the seeded stand-in world, used with the mouse: opened from the
/// attack of the nearest huntable monster's panel on the map, with the sample player's best free heroes and troops of four
/// categories, its fill buttons cycling, and a march sent that the world's own checks accept.
/// </summary>
public sealed class MarchWindowTests : IAsyncLifetime
{
    private BootedGame _game = null!;
    private MapScreen _map = null!;
    private ScreenPointer _pointer = null!;

    // The monster whose panel opened the window.
    private MonsterSquad _target = null!;

    /// <summary>
    /// The order matters: the map must hold a monster before a target can be picked, and the
    /// target's panel must be open before its attack button can be tapped. Each wait ends in an
    /// assertion, so a boot that goes wrong is reported at the stage where it stopped.
    /// </summary>
    public async Task InitializeAsync()
    {
        // The fixed expectations below, such as heroes 103, 101 and 106 or the limit of 1,500, are
        // facts of this seeded world and change with the seed.
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        _map = new MapScreen(_game);
        _pointer = _map.Pointer;
        _game.Start();
        _pointer.GoFromTheCityToTheMap();
        Assert.True(_game.RunUntil(() => Engine.Objects.SceneObject.FindFirstOfType<KingdomEntitySpawner>() is { MonsterSquad.Container.MappedCount: > 0 } && Nearest() is not null), "no map with a monster");
        // Kept for the whole test, because later checks compare the sent hex with this very
        // monster and not with whichever is nearest by then.
        _target = Nearest()!;
        _pointer.Tap(_map.Open<MonsterInfo>(_target.Hex.World3D.ToEngineForm()), MonsterInfo.AttackButton);
        // The window can be there before its rows are, so the wait asks for both.
        Assert.True(_game.RunUntil(() => Window<HeroSquadBuilderPopup>() is { } window && window.AllTroopItems.Count() >= 4), "no march window with its troop rows");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    private UserHeroSquadBuilderCenter Builder
    {
        get
        {
            _game.Enter();
            return My.User!.HeroSquadBuilderCenter;
        }
    }

    /// <summary>
    /// Looked up on each use; once the window has closed this yields null, so ask Window directly
    /// when checking that it is gone.
    /// </summary>
    private HeroSquadBuilderPopup Popup => Window<HeroSquadBuilderPopup>()!;

    // The march takes what stands at home when that is less than its limit.
    private static long AtHome => My.User!.TroopCenter.TotalCount;

    [Fact]
    public void TheWindow_OpensWithTheBestFreeHeroes_AndTheStrongestTroopsUpToTheLimit()
    {
        // The Legendary hero is out on a march; the three strongest of the others lead, the strongest as captain.
        Assert.Equal([103L, 101L, 106L], Builder.SelectedHeroList.Select(static hero => hero!.Record.Key));
        // The smaller of the two bounds wins: with 2,000 troops at home the march takes 1,500,
        // with 900 it takes 900.
        Assert.Equal(Math.Min(Builder.MarchLimit, AtHome), Builder.TotalCurrentTroopCount);
        Assert.Equal(1500, Builder.MarchLimit);
        Assert.Equal(Builder.TotalCurrentTroopCount.ToString("N0", System.Globalization.CultureInfo.CurrentCulture) + "/1,500", Text(Popup, HeroSquadBuilderPopup.TroopNumberText));
        // The button's type names the step it offers next, not the one last done: a window that
        // opens filled offers Reset.
        Assert.Equal(HeroSquadBuilderPopup.TroopFillButtonType.Reset, Popup.FillButtonType);
    }

    [Fact]
    public void TheTotal_IsTheSumOfTheRows_AndAListLongerThanItsViewShowsItsTrack()
    {
        // Screen rectangles are read below, so frames run first to let the rows be laid out.
        _game.RunFrames(2);
        var rows = Popup.AllTroopItems.Where(static row => row.SceneObject.ActiveInHierarchy).ToList();

        Assert.Equal(Builder.TotalCurrentTroopCount, rows.Sum(static row => row.CurrentTroopCountByTier!.CurrentCount));
        var list = Popup.Find<RectTransform>(HeroSquadBuilderPopup.TroopList)!.SceneObject.GetComponentInParent<Engine.UI.Controls.ScrollView>()!;
        // A row counts as out of sight only when it does not touch the viewport at all; one cut by
        // the edge still overlaps.
        var longer = rows.Any(row => !list.Viewport!.GetScreenRect().Overlaps(row.SceneObject.GetComponent<RectTransform>()!.GetScreenRect()));
        // Guards the fixture and not the window: without a hidden row the track check below would
        // prove nothing.
        Assert.True(longer, "the fixture no longer has rows out of sight");
        Assert.True(list.SceneObject.Find(Engine.UI.Templates.ElementBuilderExtensions.ScrollTrackName) is { ActiveSelf: true }, "nothing tells that rows lie out of sight");
    }

    [Fact]
    public void TheFillButton_CyclesThroughEmptyPowerAndEqualShare()
    {
        // Each tap goes to a differently named button, and the type read afterwards is the next
        // one in the cycle: Reset, Power, Equalize, then Reset again.
        _pointer.Tap(Popup, HeroSquadBuilderPopup.EmptyButton);
        Assert.Equal((0L, HeroSquadBuilderPopup.TroopFillButtonType.Power), (Builder.TotalCurrentTroopCount, Popup.FillButtonType));

        _pointer.Tap(Popup, HeroSquadBuilderPopup.FillButton);
        Assert.Equal((Math.Min(1500L, AtHome), HeroSquadBuilderPopup.TroopFillButtonType.Equalize), (Builder.TotalCurrentTroopCount, Popup.FillButtonType));

        _pointer.Tap(Popup, HeroSquadBuilderPopup.EqualizeButton);
        // Only bounds are asked of the equal share, at least one troop and no more than the limit,
        // so its exact split may change without breaking this test.
        Assert.InRange(Builder.TotalCurrentTroopCount, 1, 1500);
        Assert.Equal(HeroSquadBuilderPopup.TroopFillButtonType.Reset, Popup.FillButtonType);
        Assert.True(Visible(Popup, HeroSquadBuilderPopup.EmptyButton));
    }

    // A row that takes all its troops shows its slider full: the fill reaches the handle at the track's end, and the
    // handle stands apart from the groove (the 3:1 contrast asked of a control's parts), so it is not read as track.
    [Fact]
    public void AFullTroopRowsSlider_ReadsFull_ItsHandleAtTheEndAndApartFromTheGroove()
    {
        _game.RunFrames(2);
        var rows = Popup.AllTroopItems.Where(static row => row.SceneObject.ActiveInHierarchy && row.CurrentTroopCountByTier!.CurrentCount == row.CurrentTroopCountByTier.HaveCount).ToList();
        // Assert.All passes on an empty list, so a full row has to exist for the checks below to
        // count.
        Assert.NotEmpty(rows);

        Assert.All(rows, row =>
        {
            var slider = row.Find<Engine.UI.Controls.Slider>(AttackPrepareTroopDetailSettingItem.CountSlider)!;
            var track = slider.SceneObject.GetComponent<RectTransform>()!.GetScreenRect();
            var handle = slider.HandleRect!.GetScreenRect();
            var groove = slider.SceneObject.Find("Background")!.GetComponent<Image>()!.Color;
            Assert.Equal(track.XMax, handle.XMax, 2);
            // The fill ends at the middle of the handle: a handle from 90 to 110 needs a fill that
            // ends at 100, to two decimals.
            Assert.Equal((handle.XMin + handle.XMax) / 2f, slider.FillRect!.GetScreenRect().XMax, 2);
            Assert.True(Contrast(slider.HandleRect.SceneObject.GetComponent<Image>()!.Color, groove) >= 3f, "the handle reads as the groove");
        });
    }

    [Fact]
    public void ATroopRowsFrame_ShowsTheEdgeColourWhileItsTierIsChosen_AndDimmedOtherwise()
    {
        // The row is held across the tap, so the second colour is read from the same row as the
        // first.
        var row = Popup.AllTroopItems.First();
        Assert.Equal(new Engine.Graphics.Color(0.74f, 0.6f, 0.33f), FrameColour(row));

        _pointer.Tap(Popup, HeroSquadBuilderPopup.EmptyButton);
        // The dimmed colour is half the edge colour in each channel: 0.74, 0.6 and 0.33 become
        // 0.37, 0.3 and 0.165. It is waited for, since it need not change in the frame of the tap.
        Assert.True(_game.RunUntil(() => FrameColour(row) == new Engine.Graphics.Color(0.37f, 0.3f, 0.165f)), $"the emptied row's frame is {FrameColour(row)}");
    }

    [Fact]
    public void TheHeroPicker_FoldsOnTheFirstBackKey_AndTheSecondClosesTheWindow()
    {
        _pointer.Tap(Popup, HeroSquadBuilderPopup.CaptainButton);
        // The message is built after RunUntil returns, because arguments are evaluated from left
        // to right, so it tells the picker's state at the end of the wait.
        Assert.True(_game.RunUntil(() => Popup.OwnedHeroFrame is { } frame && frame.SceneObject.ActiveInHierarchy && frame.AllItems.Count() == 5),
            $"no hero picker with the five free heroes: {Popup.OwnedHeroFrame?.SceneObject.ActiveInHierarchy} {Popup.OwnedHeroFrame?.AllItems.Count()} {Popup.IsDefaultState}");
        Assert.False(Popup.IsDefaultState);

        _pointer.PressKey(Engine.Inputs.Key.Escape);
        Assert.True(_game.RunUntil(() => Popup.IsDefaultState));
        // The first back key must be used up by the picker; were it also passed on to the window,
        // this would fail.
        Assert.NotNull(Window<HeroSquadBuilderPopup>());

        _pointer.PressKey(Engine.Inputs.Key.Escape);
        Assert.True(_game.RunUntil(() => Window<HeroSquadBuilderPopup>() is null), "the window stayed open");
    }

    [Fact]
    public void AMarchComposedInTheWindow_LeavesForTheMonster_WithWhatTheWindowShows_AndTheWorldAcceptsIt()
    {
        _game.Enter();
        // Heroes, troops and the world's verdict are taken before the tap, while the march is
        // still only composed; afterwards the window is gone and the heroes may already count as
        // marching.
        var heroes = Builder.SelectedHeroList.Select(static hero => hero!.Record.InstanceId).ToArray();
        var troops = Builder.GetHeroSquadTroops();
        var refusal = _game.Server.Player.CheckMarch(Builder.TroopsArgument);

        _pointer.Tap(Popup, HeroSquadBuilderPopup.AttackButton);
        Assert.True(_game.RunUntil(() => Sent<SquadWorldMonsterSquadVisit>() is not null && Window<HeroSquadBuilderPopup>() is null), "no march request, or the window stayed open");

        var sent = Sent<SquadWorldMonsterSquadVisit>()!;
        Assert.Equal(_target.Record.Hex, sent.TargetHex);
        Assert.Equal(heroes, sent.TroopsArgument.HeroInstanceIds);
        // The captain is the first of the selected heroes, so the order of the list carries
        // meaning and not just its contents.
        Assert.Equal(heroes[0], sent.TroopsArgument.LeaderHeroInstanceId);
        Assert.Equal(troops, sent.TroopsArgument.HeroSquadTroops);
        Assert.Equal(4501, sent.TroopsArgument.GuardianInstanceId);
        // CheckMarch answers null when it has nothing against the march.
        Assert.Null(refusal);
        Assert.True(_game.RunUntil(() => ServerMarchTo(_target.Record.Hex)), "the world sent no march");
    }

    [Fact]
    public void AMarchTheServerRefuses_LeavesTheWindowOpen_WithTheRefusalOverIt_AndASecondSendLeaves()
    {
        // One scripted reply is queued and the first send uses it up, so the second send is
        // answered by the world itself.
        _game.Server.Script.Enqueue<SquadWorldMonsterSquadVisit>(ScriptedReply.Packet(new MyGameDataReply { Error = true, Result = "NO TARGET" }));

        _pointer.Tap(Popup, HeroSquadBuilderPopup.AttackButton);

        Assert.True(_game.RunUntil(() => Window<NoticeMessage>() is not null), "no refusal shown");
        Assert.NotNull(Window<HeroSquadBuilderPopup>());
        _game.Enter();
        Assert.Equal(LocaleStringSystem.Text("$str_ui_target_info_change"), Text(Window<NoticeMessage>()!, MessageWindow.BodyLabel));
        // The refused march must not stay behind as the active command while the player is back at
        // the window.
        Assert.Null(CommandSystem.Instance!.ActiveCommand);

        // Nothing is tapped here: the notice has to leave by itself before the button below it is
        // tapped again.
        Assert.True(_game.RunUntil(() => Window<NoticeMessage>() is null), "the refusal never went away");
        _pointer.Tap(Popup, HeroSquadBuilderPopup.AttackButton);
        Assert.True(_game.RunUntil(() => Window<HeroSquadBuilderPopup>() is null), "the window stayed open after the march left");
    }

    [Fact]
    public void AnErrorStatusToTheMarch_EndsItsCommandAtOnce_AndTheWindowStaysOpen()
    {
        // Unlike the refusal above, this reply is a failed status with no game data in it, so the
        // command has to end without a result to read.
        _game.Server.Script.Enqueue<SquadWorldMonsterSquadVisit>(ScriptedReply.ErrorStatus(500));

        _pointer.Tap(Popup, HeroSquadBuilderPopup.AttackButton);

        Assert.True(_game.RunUntil(() => Sent<SquadWorldMonsterSquadVisit>() is not null), "no march request");
        // Frames are counted from the moment the request is seen at the server, so the time taken
        // by the tap and the sending is left out.
        var sentAt = _game.Frames;
        Assert.True(_game.RunUntil(() =>
        {
            _game.Enter();
            return CommandSystem.Instance!.ActiveCommand is null;
        }), "the march command still waits");

        // Well within the request's own time-out of a minute.
        Assert.InRange(_game.Frames - sentAt, 0, 60);
        Assert.NotNull(Window<HeroSquadBuilderPopup>());
    }

    [Fact]
    public void AMarchRefusedAtTheClientsOwnChecks_LeavesTheWindowOpen_WithTheRefusalOverIt()
    {
        // With no troops chosen the march fails the client's own check, which is why no packet may
        // reach the server.
        _pointer.Tap(Popup, HeroSquadBuilderPopup.EmptyButton);

        _pointer.Tap(Popup, HeroSquadBuilderPopup.AttackButton);

        Assert.True(_game.RunUntil(() => Window<NoticeMessage>() is not null), "no refusal shown");
        Assert.NotNull(Window<HeroSquadBuilderPopup>());
        Assert.Equal(LocaleStringSystem.Text("$str_ui_ParticipationImpossible_TroopZero"), Text(Window<NoticeMessage>()!, MessageWindow.BodyLabel));
        Assert.Null(Sent<SquadWorldMonsterSquadVisit>());
    }

    [Fact]
    public void TheGuardianBlock_ShowsThePartLevels_AndAPartsIconOpensItsAcquiredSkills()
    {
        // Text throws when the label is missing, so this waits for a label that exists to be
        // filled, not for one to appear.
        Assert.True(_game.RunUntil(() => Text(Popup, Client.UI.Components.BaseGuardianInfo.LevelText).Length > 0), "the guardian block shows no guardian");
        _game.Enter();
        var levels = string.Join(' ', new[] { Data.GuardianSkillType.Head, Data.GuardianSkillType.Wings, Data.GuardianSkillType.Skin, Data.GuardianSkillType.Talon }
            .Select(part => Text(Popup, Client.UI.Components.BaseGuardianInfo.AppliedLevelText(part))));
        var level = LocaleStringSystem.Text(Client.UI.Components.BaseGuardianInfo.LevelFormat);
        // Head, wings and skin stand at levels 2, 1 and 1, each put through the localised format;
        // the talon has no level and shows a dash.
        Assert.Equal(string.Join(' ', new[] { 2, 1, 1 }.Select(applied => string.Format(System.Globalization.CultureInfo.CurrentCulture, level, applied))) + " -", levels);

        _pointer.Tap(Popup, Client.UI.Components.BaseGuardianInfo.CategoryIcon(Data.GuardianSkillType.Head));

        // The count must be exactly one, so a tooltip that also listed skills not yet acquired
        // would fail.
        Assert.True(_game.RunUntil(() => Window<GuardianSkillTooltip>() is { } tooltip && tooltip.List.GetAllEntries<GuardianSkillTooltipEntry>(GuardianSkillTooltip.Background).Count == 1),
            "no tooltip with the head's one acquired skill");
    }

    /// <summary>
    /// Looks at the client's own squads, so it turns true only once the march has come back to it.
    /// Squads marked Serverless are passed over, and both the target hex and the monster battle
    /// purpose must match.
    /// </summary>
    private bool ServerMarchTo(Shared.HexLibrary.Hex hex)
    {
        _game.Enter();
        return My.User!.HeroSquadCenter.All.Any(squad => !squad.Record.Serverless && squad.Record.TargetEventHex == hex
            && squad.Record.HeroSquadPurpose == Data.SchedulePlayPurposeType.MonsterBattle);
    }

    // The living monster nearest to the castle that the player may hunt.
    private MonsterSquad? Nearest()
    {
        // Gives null without a castle and also when no monster qualifies, as MinBy returns null
        // for an empty sequence of objects; the set-up polls until neither is the case.
        _game.Enter();
        return My.Castle is { } castle
            ? GameManager.Instance!.Managers.MonsterSquadManager.All.Where(static m => m.Alive && m.Level <= MonsterInfo.HuntableLevel(m.EventMonster))
                .MinBy(m => Shared.HexLibrary.Hex.GetLineDistance(m.Record.Hex, castle.Hex))
            : null;
    }

    /// <summary>
    /// A window that is hidden or already asked to be destroyed counts as closed, and so does a
    /// missing UiSystem. That lets the same call wait for an opening and for a closing.
    /// </summary>
    private T? Window<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return UiSystem.Instance?.All.OfType<T>().FirstOrDefault(w => w.SceneObject.ActiveInHierarchy && !w.SceneObject.IsDestroyRequested);
    }

    /// <summary>
    /// Takes the latest packet of the type from a snapshot of the requests so far, or null if none
    /// was sent.
    /// </summary>
    private T? Sent<T>()
        where T : Packet => _game.Server.Requests.Snapshot().Select(r => r.Packet).OfType<T>().LastOrDefault();

    /// <summary>
    /// Throws with the label's name when it is missing, so a renamed control is not mistaken for an
    /// empty text.
    /// </summary>
    private static string Text(Component owner, string name) =>
        owner.SceneObject.FindControl<TextLabel>(name)?.Text ?? throw new InvalidOperationException($"no label \"{name}\"");

    private static Engine.Graphics.Color FrameColour(Component row) =>
        row.SceneObject.FindControl<Image>(AttackPrepareTroopDetailSettingItem.FrameImage)!.Color;

    /// <summary>
    /// A control that is not found reads as not visible instead of failing.
    /// </summary>
    private static bool Visible(Component owner, string name) => owner.SceneObject.FindControl<RectTransform>(name)?.SceneObject.ActiveInHierarchy == true;

    /// <summary>
    /// The WCAG contrast ratio, from 1 for equal colours to 21 for black on white: (1 + 0.05) / (0
    /// + 0.05). The lighter colour is put on top, so the order of the arguments does not matter;
    /// alpha is ignored.
    /// </summary>
    private static float Contrast(Engine.Graphics.Color a, Engine.Graphics.Color b)
    {
        // Undoes the sRGB curve, since luminance is a sum of linear light: a channel of 0.5
        // becomes about 0.214.
        static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Engine.Graphics.Color c) => (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));
        var (light, dark) = (MathF.Max(Luminance(a), Luminance(b)), MathF.Min(Luminance(a), Luminance(b)));
        return (light + 0.05f) / (dark + 0.05f);
    }
}
