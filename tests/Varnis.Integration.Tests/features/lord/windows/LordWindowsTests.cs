/*
 * Plays the lord's windows through pointer taps on a booted game and checks the outcome in the
 * player's records, the windows' texts and the requests the server logged. Setup ends with the
 * profile open, and each test starts from it. Taps only start work, so each is followed by a
 * RunUntil that waits for the reply to show before the next step. The helpers that read windows
 * enter the game first, because the client's state is reached through statics. The talent popup
 * test also adds its own quest data, so that the guide has a quest it can follow.
 */
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;

namespace Varnis.Integration.Tests.Features.Lord.Windows;

/// <summary>
/// The lord's windows of a booted game against the stand-in world, used with the mouse: the profile, a rename, a
/// motto, a picture, a talent raised, a page changed and a skill used, each seen in the records that come back.
/// </summary>
public sealed class LordWindowsTests : IAsyncLifetime
{
    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _pointer = new ScreenPointer(_game);
        _game.Start();
        // The status panel is awaited along with the city because the next tap is made on it.
        Assert.True(_game.RunUntil(() => _game.InCity && Window<LordStatusPanel>() is not null), "not in the city");
        _pointer.Tap(Window<LordStatusPanel>()!, LordStatusPanel.ProfileButton);
        Assert.True(_game.RunUntil(() => Window<LordProfile>() is not null), "no lord profile");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void TheProfile_ShowsTheSampleLord_AndARenameInTheNormalizedForm_ComesBackOnIt()
    {
        var profile = Window<LordProfile>()!;
        Assert.Equal(("Sample Lord", "Lv.3", "15,840", "1,500"), (Text(profile, LordProfile.NameText), Text(profile, LordProfile.LevelText), Text(profile, LordProfile.PowerText), Text(profile, LordProfile.KillText)));

        _pointer.Tap(profile, LordProfile.NameButton);
        Assert.True(_game.RunUntil(() => Window<LordNameChangePopup>() is not null), "no rename popup");
        var rename = Window<LordNameChangePopup>()!;
        // The outer spaces go and the run of space, tab and space inside becomes one space, which
        // leaves "Lord Ashen". The packet is checked for the same text, so the client has
        // normalized it before sending.
        Type(rename, LordNameChangePopup.Input, "  Lord \t Ashen  ");
        _pointer.Tap(rename, LordNameChangePopup.UseButton);

        Assert.True(_game.RunUntil(() => My.User?.Record.NickName == "Lord Ashen" && Window<LordNameChangePopup>() is null), "not renamed");
        Assert.Equal("Lord Ashen", Sent<UserNickNameChange>()!.UserNickName);
        // The rename uses up the item: its record is still found, with a quantity of 0.
        Assert.Equal(0, My.User!.StackableCenter.FindByDataKey(LordNameChangePopup.RenameItemKey)!.Quantity);
        Assert.True(_game.RunUntil(() => Text(profile, LordProfile.NameText) == "Lord Ashen"), "the profile shows the old name");
    }

    [Fact]
    public void AMottoWithMarkup_IsShownAsWritten_AndAPictureChosenComesBack()
    {
        var profile = Window<LordProfile>()!;
        _pointer.Tap(profile, LordProfile.MottoButton);
        Assert.True(_game.RunUntil(() => Window<MottoPopup>() is not null), "no motto popup");
        Type(Window<MottoPopup>()!, MottoPopup.Input, "<b>Hold</b> & stand");
        _pointer.Tap(Window<MottoPopup>()!, MottoPopup.UseButton);
        // Only "<" and "&" are escaped and ">" stays as it is, so "<b>" becomes "&lt;b>" and is
        // shown as text, not read as markup.
        Assert.True(_game.RunUntil(() => Text(profile, LordProfile.MottoText) == "&lt;b>Hold&lt;/b> &amp; stand"), "the motto is not shown plain");

        _pointer.Tap(profile, LordProfile.ThumbnailButton);
        // Waits for the full number of pictures as well as for the panel, since the code below
        // picks an item by its index.
        Assert.True(_game.RunUntil(() => profile.ThumbnailPanel is { Items.Count: LordThumbnailSelectPanel.Count } shown && shown.SceneObject.ActiveInHierarchy), "no picture panel");
        var panel = profile.ThumbnailPanel!;
        // Picture 1 is the only one marked as used at the start, so choosing 5 is a real change.
        Assert.Equal([1], panel.Items.Where(static item => item.Used).Select(static item => item.Index));
        _pointer.Tap(panel.Items.Single(static item => item.Index == 5), LordThumbnailItem.SelectToggle);
        _pointer.Tap(panel, LordThumbnailSelectPanel.UseButton);

        // The new record and the closed panel are awaited together, as the order in which they
        // come is not fixed here.
        Assert.True(_game.RunUntil(() => My.User?.Record.ProfileImageIndex == 5 && !panel.SceneObject.ActiveInHierarchy), "no new picture");
        Assert.True(_game.RunUntil(() => profile.Find<Toggle>(LordProfile.ThumbnailButton) is { IsOn: false, Interactable: true }), "the picture toggle stays on");
        // Assert.Single also proves that the one choice sent no second request.
        Assert.Equal(5, Assert.IsType<UserProfileImageIndexChange>(Assert.Single(_game.Server.Requests.Snapshot(), r => r.Packet is UserProfileImageIndexChange).Packet).ProfileImageIndex);
    }

    [Fact]
    public void APictureUsed_OffersTheRename_WhileItsRequestIsAnsweredBehindTheOffer()
    {
        var profile = Window<LordProfile>()!;
        _pointer.Tap(profile, LordProfile.ThumbnailButton);
        Assert.True(_game.RunUntil(() => profile.ThumbnailPanel is { Items.Count: LordThumbnailSelectPanel.Count } shown && shown.SceneObject.ActiveInHierarchy), "no picture panel");
        var panel = profile.ThumbnailPanel!;
        _pointer.Tap(panel.Items.Single(static item => item.Index == 3), LordThumbnailItem.SelectToggle);
        _pointer.Tap(panel, LordThumbnailSelectPanel.UseButton);

        Assert.True(_game.RunUntil(() => Window<LordNameChangeConfirm>() is not null), "no rename offer");
        // The offer is still open while this waits. The record must change, the throbber must go
        // and the panel must close without the offer being answered first.
        Assert.True(_game.RunUntil(() => My.User?.Record.ProfileImageIndex == 3 && UiSystem.Instance?.IsVisible<Throbber>() == false && !panel.SceneObject.ActiveInHierarchy), "the picture's request is never answered");
        _pointer.Tap(Window<LordNameChangeConfirm>()!, LordNameChangeConfirm.CancelButton);
        Assert.True(_game.RunUntil(() => Window<LordNameChangeConfirm>() is null), "the rename offer stays");
    }

    [Fact]
    public void ATalentRaisedInItsTree_SpendsAPoint_AndAPageChangeIsAnnouncedOnTheReply()
    {
        _pointer.Tap(Window<LordProfile>()!, LordProfile.TalentButton);
        Assert.True(_game.RunUntil(() => Window<LordTalentBattle>() is { Updating: false, TalentColumns.Count: > 1 }), "no battle tree");
        var tree = Window<LordTalentBattle>()!;
        // Keeps the talent object itself, so that its points can be watched after the raise.
        var warlord = tree.TalentColumns[1].LordTalents.Single(static talent => talent.UiData!.PositionY == 1);
        Assert.Equal(5, My.Lord!.TalentPointCenter.RemainPoint);

        // The column's data can be there before its entry is, and the tap needs the entry.
        Assert.True(_game.RunUntil(() => tree.TalentColumns[1].Entry is not null), "the second column shows no nodes");
        _pointer.Tap(tree.TalentColumns[1].Entry!, "sys_middle_btn");
        Assert.True(_game.RunUntil(() => Window<LordTalentAcquirePopup>() is not null), "no acquire popup");
        _pointer.Tap(Window<LordTalentAcquirePopup>()!, LordTalentAcquirePopup.AcquireButton);
        // One raise moves one point: the talent goes from 0 to 1 while the remaining points go
        // from 5 to 4.
        Assert.True(_game.RunUntil(() => warlord.Point == 1 && My.Lord!.TalentPointCenter.RemainPoint == 4), "no talent raised");
        // The popup is closed before a page slot of the tree behind it is tapped.
        _pointer.Tap(Window<LordTalentAcquirePopup>()!, "close_button");

        _pointer.Tap(tree.PageSlotEntries[1], "sys_button");
        Assert.True(_game.RunUntil(() => My.User?.Record.ActiveLordTalentPageId == 3102), "no page change");
        Assert.True(_game.RunUntil(() => Window<NoticeMessage>() is not null), "no notice of the change");
        // The node had one point on the page just left, so "0/5" shows that the column was drawn
        // again from the new page.
        Assert.True(_game.RunUntil(() => tree.TalentColumns[1].Entry is { } column && Text(column, "sys_middle_skill_level_txt") == "0/5"), "the tree shows the old page");
    }

    /// <summary>
    /// The quest's goal is 1, so a progress of 1 satisfies it and a progress of 0 does not, even
    /// though a talent is raised in both cases.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheAcquirePopup_MarksTheQuestGuide_TakesItOnWhenARaiseSatisfiesItsQuest_AndEndsItWhenItShuts(long progress, bool satisfied)
    {
        // The guide is set up before the popup opens, so the popup can show the mark from its
        // start.
        var quest = GuideTo(nameof(LordTalentAcquirePopup), progress);
        _pointer.Tap(Window<LordProfile>()!, LordProfile.TalentButton);
        Assert.True(_game.RunUntil(() => Window<LordTalentBattle>() is { } tree && tree.TalentColumns[1].Entry is not null), "no battle tree");
        _pointer.Tap(Window<LordTalentBattle>()!.TalentColumns[1].Entry!, "sys_middle_btn");
        Assert.True(_game.RunUntil(() => Window<LordTalentAcquirePopup>() is not null), "no acquire popup");
        var popup = Window<LordTalentAcquirePopup>()!;
        Assert.True(Shown(popup, LordTalentAcquirePopup.QuestGuide));

        _pointer.Tap(popup, LordTalentAcquirePopup.AcquireButton);
        Assert.True(_game.RunUntil(() => My.Lord!.TalentPointCenter.RemainPoint == 4), "no talent raised");
        // With a satisfied quest this waits for the mark to vanish. With an unsatisfied one the
        // mark has to be shown, which it already was before the raise.
        Assert.True(_game.RunUntil(() => Shown(popup, LordTalentAcquirePopup.QuestGuide) != satisfied), "the mark did not follow the guide");
        // Progress 1 gives (false, true): the guide has moved on to "after". Progress 0 gives
        // (true, false): it still points at this popup.
        Assert.Equal((!satisfied, satisfied), (Guide.IsShowIndicator(nameof(LordTalentAcquirePopup)), Guide.IsShowIndicator("after")));

        _pointer.Tap(popup, "close_button");
        Assert.True(_game.RunUntil(() => Window<LordTalentAcquirePopup>() is null), "the popup stays");
        // A guide that moved on outlives the popup, while one still pointing at the popup ends
        // when it closes.
        Assert.Equal(satisfied, Guide.CurrentIndicatorName is not null);
        // Keeps the quest reachable up to here, so that it cannot be collected during the test
        // even if nothing else holds it strongly.
        GC.KeepAlive(quest);
    }

    [Fact]
    public void TheBuffSkill_IsUsedFromTheSkillPopup_AndThenCoolsDown()
    {
        _pointer.Tap(Window<LordProfile>()!, LordProfile.SkillButton);
        Assert.True(_game.RunUntil(() => Window<LordSkillPopup>() is { Updating: false, Rows.Count: > 0 }), "no skills");
        var row = Window<LordSkillPopup>()!.Rows[0];
        var skill = row.LordSkill!;
        _pointer.Tap(row, LordSkillListEntry.RowButton);
        Assert.True(_game.RunUntil(() => Window<LordSkillPopup>() is { InfoOpened: true }), "no details");

        _pointer.Tap(Window<LordSkillPopup>()!, LordSkillPopup.UseButton);

        // Success needs both the popup gone and the skill no longer cooled. The skill was taken
        // from its row earlier, so it can still be asked after the popup has closed.
        Assert.True(_game.RunUntil(() => Window<LordSkillPopup>() is null && !skill.IsCooled(TimeHelper.UtcNow)), "the skill was not used");
        Assert.Single(_game.Server.Requests.Snapshot(), r => r.Packet is LordSkillBuffUse);
    }

    /// <summary>
    /// Taps the field first, as a player would, then sets its text directly and runs one frame
    /// before the caller goes on.
    /// </summary>
    private void Type(UiBehaviour window, string field, string text)
    {
        _game.Enter();
        var input = window.SceneObject.FindControl<InputField>(field)!;
        _pointer.Tap(input.SceneObject.GetComponent<RectTransform>()!);
        input.Text = text;
        _game.RunFrames(1);
    }

    /// <summary>
    /// Skips a window whose destruction has been requested, even if it is still listed and active.
    /// The waits for a window to be null rely on this.
    /// </summary>
    private T? Window<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return UiSystem.Instance?.All.OfType<T>().FirstOrDefault(w => w.SceneObject.ActiveInHierarchy && !w.SceneObject.IsDestroyRequested);
    }

    private static IndicatorSystem Guide => IndicatorSystem.Instance!;

    // A main quest row of the sample's, and one more whose guide leads through the acquire popup; its quest's progress decides whether it is satisfied.
    private MainQuest GuideTo(string step, long progress)
    {
        _game.Enter();
        var sample = System.IO.File.ReadAllText(System.IO.Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "MainQuestList.xml"));
        // The guide has two steps, the given one and then "after". The goal of 1 is what the
        // progress argument is measured against.
        var row = $"<MainQuestData><Key>990001</Key><GoalValue>1</GoalValue><ObjectiveUri>quest://lordtalentpointup</ObjectiveUri><Indicator><string>{step}</string><string>after</string></Indicator></MainQuestData>";
        // The new row is put in just before the closing tag and the whole sample is imported with
        // it, so the sample's own quests stay in the imported text. If that tag were missing,
        // Replace would change nothing and the row would be absent.
        DataManager.Instance!.DataCaches.MainQuest.Import(System.Text.Encoding.UTF8.GetBytes(sample.Replace("</ArrayOfMainQuestData>", row + "</ArrayOfMainQuestData>", StringComparison.Ordinal)));
        // DataKey has to equal the Key of the row imported above, or the quest would not belong to
        // that row.
        var quest = new MainQuest(new Varnis.Shared.DataRecords.MainQuestDataRecord { InstanceId = 990001, DataKey = 990001, ProgressValue = progress }, null);
        Guide.CreateIndicator(quest);
        return quest;
    }

    /// <summary>
    /// Reads the control's own active flag, so a hidden parent does not matter. A missing control
    /// counts as not shown, whereas Text throws for a missing label.
    /// </summary>
    private bool Shown(Component owner, string name)
    {
        _game.Enter();
        return owner.SceneObject.FindControl<RectTransform>(name)?.SceneObject.ActiveSelf ?? false;
    }

    /// <summary>
    /// Returns the latest logged request of that type, or null if none was sent.
    /// </summary>
    private T? Sent<T>()
        where T : Packet => _game.Server.Requests.Snapshot().Select(r => r.Packet).OfType<T>().LastOrDefault();

    private string Text(Component owner, string name)
    {
        _game.Enter();
        return owner.SceneObject.FindControl<TextLabel>(name)?.Text ?? throw new InvalidOperationException($"no label \"{name}\"");
    }
}
