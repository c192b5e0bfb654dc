/*
 * Drives one march's row in the watchtower list. Setting HeroSquad fills the thumbnail and the
 * row's own detail block, Activate sets what depends on the march's purpose, Redraw refreshes the
 * texts and the rally, and DrawTime moves the bar and the countdown. Joiners of a rally arrive in
 * two steps: SyncRally requests the profiles of those without a block, and AddJoiners adds their
 * blocks once such a request succeeds. The detail list holds both kinds of block, told apart by
 * LeaderInstanceId, which is 0 for the row's own march.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// One march the watchtower sees: its owner, what it comes to do and where, the lord's level as far as the watchtower
/// reads it, and its time left with a bar. It unfolds into the march's troops (a cart's load), and for a rally into one
/// block per joined march; a rally's row goes once its rally is over. Muting it keeps it out of the alarm.
/// </summary>
public sealed class WatchtowerEntry : SubUiBehaviour
{
    public const string LordThumbnail = "base_lord_thumbnail";
    public const string CoordinateLink = "base_coordinate_link";
    public const string UserNameText = "sys_username_text";
    public const string StateText = "sys_state_txt";
    public const string DestinationText = "sys_destination_text";
    public const string LevelText = BaseLordThumbnail.LevelText;
    public const string TargetBackground = "sys_target_bg";
    public const string TargetText = "sys_target_text";
    public const string TroopHelpBackground = "sys_troop_help_bg";
    public const string ResourceHelpBackground = "sys_resource_help_bg";
    public const string RallyArea = "sys_rally_user_info_area";
    public const string RallyCountText = "sys_rally_user_count_txt";
    public const string FillBar = "sys_fill_Bar";
    public const string RemainTimeText = "sys_remain_time_txt";
    public const string EntryToggle = "sys_entry_toggle";
    public const string OpenArrow = "sys_open_arrow";
    public const string CloseArrow = "sys_close_arrow";
    public const string ExpandInfo = "sys_expand_info";
    public const string IgnoreToggle = "sys_ignore_btn";
    public const string RejectButton = "sys_reject_button";
    public const string UnknownLevel = "??";

    private HeroSquad? _heroSquad;
    private bool _ignore;
    /// <summary>
    /// The whole second last written to the countdown; the start value matches no real second, so
    /// the first draw always writes.
    /// </summary>
    private long _drawnSecond = long.MinValue;
    private RowInView? _inView;
    private readonly TimerEndSeen _end = new();

    public HeroSquad? HeroSquad
    {
        get => _heroSquad;
        set
        {
            // Watchtower sets the march while adding the row and opens it afterwards, so Activate
            // can read it.
            _heroSquad = value;
            SetUp();
        }
    }

    /// <summary>The player's last switch of the row's mute.</summary>
    public bool Ignore => _ignore;

    /// <summary>"Until arrival" (or, while a castle rally still gathers, "until recruitment ends") and the time left, days kept.</summary>
    public static string RemainText(HeroSquad squad)
    {
        ArgumentNullException.ThrowIfNull(squad);
        return RemainText(squad, squad.RemainTime);
    }

    /// <summary>The share of the march's leg gone by, 0..1; none while the leg has no length or no time left.</summary>
    public static float? Progress(HeroSquad squad)
    {
        ArgumentNullException.ThrowIfNull(squad);
        // The share is elapsed time over the leg's full duration: 30 s into a 120 s leg gives
        // 0.25. The clamp holds it in range if the two clocks disagree slightly, and a zero
        // duration is caught before the division.
        var duration = squad.ScheduleCenter.Duration.TotalMilliseconds;
        return squad.RemainTime > TimeSpan.Zero && duration > 0 ? Math.Clamp((float)(squad.ElapsedTime.TotalMilliseconds / duration), 0f, 1f) : null;
    }

    /// <summary>Switches the row's mute on, as the player would.</summary>
    public void Mute() => SetToggle(IgnoreToggle, true);

    protected override void OnInitialize()
    {
        _inView = new RowInView(this);
        // Redraw reads the player's watchtower, the march, its owner and the rally, so a change in
        // any of them has to reach this row.
        Listener.BuildingListening = true;
        Listener.HeroSquadListening = true;
        Listener.UserListening = true;
        Listener.RallyListening = true;
        AddToggleClickHandler(EntryToggle, Unfold);
        AddToggleClickHandler(IgnoreToggle, Mute);
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnDraw += DrawTime;
        OnRequestSucceeded += packet =>
        {
            // The test is on the packet type alone. A repeated success does no harm, because
            // AddJoiners skips joiners that already have a profile block.
            if (packet is UserProfileAndGuardianInformation)
            {
                AddJoiners();
            }
        };
    }

    /// <summary>
    /// Null while there is no user or no watchtower; Redraw then treats the level as unknown, as
    /// with any flag but Precise.
    /// </summary>
    private static AlertFlagType? LordFlag => My.User?.BuildingCenter.Watchtower?.WatchTowerCenter.AlertLordFlag;

    private static string RemainText(HeroSquad squad, TimeSpan left)
    {
        var caption = squad.ScheduleCenter.RallyCastleLeaderWaiting ? "$str_ui_until_recruitment" : "$str_ui_until_arrival";
        return LocaleStringSystem.Text(caption) + " : " + UiHelper.ConvertDateToString(left);
    }

    private bool Activate()
    {
        // Each activation starts unmuted as far as this field goes; the watcher's own list is not
        // touched here.
        _ignore = false;
        _end.Opened();
        if (_heroSquad is not { } squad)
        {
            return true;
        }

        var schedule = squad.ScheduleCenter;
        SetActive(TargetBackground, !schedule.HelpPurpose);
        // A scouting march gets no unfold toggle, and with the Unfold(false) below its details
        // stay closed.
        SetActive(EntryToggle, !schedule.ScoutPurpose);
        SetActive(TroopHelpBackground, schedule.ReinforcementCastlePurpose);
        SetActive(ResourceHelpBackground, schedule.TransportPurpose);
        var purpose = schedule.HelpPurpose ? schedule.HelpPurposeTypeString : schedule.AttackPurposeTypeString;
        SetLabelText(TargetText, LocaleStringSystem.Text(purpose) + " " + LocaleStringSystem.Text("$str_ui_target"));
        Find<BaseCoordinateLink>(CoordinateLink)?.Set(schedule.TargetHex);
        Unfold(false);
        return true;
    }

    private void SetUp()
    {
        if (_heroSquad is not { } squad)
        {
            return;
        }

        var owner = squad.UserCenter.Active;
        if (Find<BaseLordThumbnail>(LordThumbnail) is { } thumbnail)
        {
            thumbnail.Set(owner);
            // Without a castle for the owner, the focus button leads to the hex the march set out
            // from.
            thumbnail.AddFocusButtonListener(owner?.CastleCenter.Active?.Hex ?? squad.ScheduleCenter.StartHex);
        }

        // A transport shows its load and any other march its troops; both block types implement
        // IMarchBlock, so Details can treat them alike.
        if (squad.ScheduleCenter.TransportPurpose)
        {
            Details<TransportInfoEntry>(squad, static (row, march) => row.HeroSquad = march);
        }
        else
        {
            Details<WatchtowerTroopInfoEntry>(squad, static (row, march) => row.HeroSquad = march);
        }
    }

    // The detail list keeps one block of the row's own march at its head; blocks of another march are dropped.
    private void Details<T>(HeroSquad squad, Action<T, HeroSquad> fill)
        where T : SubUiBehaviour, IMarchBlock
    {
        // Joiners' blocks carry a leader id other than 0 and are left alone here.
        foreach (var other in Blocks<T>().Where(row => row.LeaderInstanceId == 0 && row.HeroSquad != squad).ToList())
        {
            other.Shutdown();
        }

        // Setting the same march again finds its block still there and adds no second one.
        if (!Blocks<T>().Any(row => row.LeaderInstanceId == 0))
        {
            List.Add<T>(ExpandInfo, row => fill(row, squad))?.Open();
        }
    }

    private void Redraw()
    {
        if (_heroSquad is not { } squad)
        {
            return;
        }

        var owner = squad.UserCenter.Active;
        SetLabelText(UserNameText, UiHelper.GeneratePositionLink(owner?.Name.NickNameOrMeWithAllianceCode ?? string.Empty));
        SetLabelText(StateText, squad.ScheduleCenter.ScheduleName);
        SetLabelText(DestinationText, UiHelper.GeneratePositionLink(LocaleStringSystem.Text(squad.TargetCenter.Castle is not null ? "$str_ui_my_castle" : "$str_ui_my_collection")));
        // The level needs a Precise flag and is withheld for castle reinforcements even then. When
        // it may be shown but the lord is not loaded, it reads 0 rather than "??".
        var levelShown = LordFlag == AlertFlagType.Precise && !squad.ScheduleCenter.ReinforcementCastlePurpose;
        SetLabelText(LevelText, levelShown ? (owner?.LordCenter.Active?.LevelupCenter.Level ?? 0).ToString(CultureInfo.CurrentCulture) : UnknownLevel);
        var rally = squad.ScheduleCenter.RallyPurpose;
        SetActive(RallyArea, rally);
        if (rally)
        {
            SyncRally(squad);
        }
    }

    private void SyncRally(HeroSquad squad)
    {
        if (squad.RallyCenter.LeaderRally is not { } rally)
        {
            // A rally's row lasts as long as its rally.
            Shutdown();
            return;
        }

        SetLabelText(RallyCountText, "X" + (rally.Record.JoinedHeroSquadInstanceIds?.Length ?? 0).ToString(CultureInfo.InvariantCulture));
        var joined = JoinedMarches(rally);
        // The leader id test spares the row's own block, whose march need not be among the joined
        // ones.
        foreach (var gone in Blocks<WatchtowerTroopInfoEntry>().Where(row => row.LeaderInstanceId != 0 && !joined.Contains(row.HeroSquad!)).ToList())
        {
            gone.Shutdown();
        }

        foreach (var gone in Blocks<WatchtowerRallyJoinerProfile>().Where(row => !joined.Contains(row.HeroSquad!)).ToList())
        {
            gone.Shutdown();
        }

        // Blocks are not added yet: a joiner's profile block draws its owner, so the profile is
        // requested first and AddJoiners follows on success.
        var fresh = UnprofiledJoiners(rally);
        if (fresh.Count > 0)
        {
            Send(new UserProfileAndGuardianInformation { UserInstanceIds = [.. fresh.Select(static march => march.Record.UserInstanceId)] });
        }
    }

    private void AddJoiners()
    {
        if (_heroSquad?.RallyCenter.LeaderRally is not { } rally)
        {
            return;
        }

        // Tags the joiners' blocks, so that Details does not take them for the row's own and
        // SyncRally can drop them when their march leaves.
        var leader = _heroSquad.Record.InstanceId;
        foreach (var joiner in UnprofiledJoiners(rally))
        {
            // The profile goes in before the troops, so each joiner's name stands directly above
            // his troops in the column.
            List.Add<WatchtowerRallyJoinerProfile>(ExpandInfo, row =>
            {
                row.LeaderInstanceId = leader;
                row.HeroSquad = joiner;
            })?.Open();
            List.Add<WatchtowerTroopInfoEntry>(ExpandInfo, row =>
            {
                row.LeaderInstanceId = leader;
                row.HeroSquad = joiner;
            })?.Open();
        }
    }

    private List<HeroSquad> UnprofiledJoiners(Rally rally)
    {
        // Only profile blocks are checked, which is enough because AddJoiners adds profile and
        // troops as a pair.
        var profiled = Blocks<WatchtowerRallyJoinerProfile>().Select(static row => row.HeroSquad).ToHashSet();
        return [.. JoinedMarches(rally).Where(march => !profiled.Contains(march))];
    }

    private static List<HeroSquad> JoinedMarches(Rally rally) => [.. rally.JoinedHeroSquads];

    /// <summary>
    /// Blocks already asked to be destroyed can still be in the list; counting them would keep
    /// Details from adding a replacement.
    /// </summary>
    private List<T> Blocks<T>()
        where T : SubUiBehaviour => [.. List.GetAllEntries<T>(ExpandInfo).Where(static row => !row.SceneObject.IsDestroyRequested)];

    private void DrawTime()
    {
        // A row out of view draws nothing; coming into view, it draws its time at once, or the last frame it missed.
        if (_heroSquad is not { } squad)
        {
            return;
        }

        // A missing _inView counts as in view, so the row draws rather than staying blank.
        var inView = _inView?.Now != false;
        if (Progress(squad) is not { } progress)
        {
            if (inView && _end.Owed())
            {
                // The end is drawn once, as a full bar and zero time, when _end says it is owed.
                // Recording second 0 keeps the field in step with the text just written.
                _drawnSecond = 0;
                SetFillAmount(FillBar, 1f);
                SetLabelText(RemainTimeText, RemainText(squad, TimeSpan.Zero));
            }

            return;
        }

        _end.Running(inView);
        if (!inView)
        {
            return;
        }

        SetFillAmount(FillBar, progress);
        // The cast drops the fraction, so 12.9 s and 12.1 s both count as 12 and the text is
        // written once for them, while the bar moves on every draw.
        var second = (long)squad.RemainTime.TotalSeconds;
        if (second != _drawnSecond)
        {
            _drawnSecond = second;
            SetLabelText(RemainTimeText, RemainText(squad));
        }
    }

    private void Unfold(bool on)
    {
        // The open arrow shows exactly when the details are hidden, so the three are switched only
        // together, here.
        SetActive(CloseArrow, on);
        SetActive(ExpandInfo, on);
        SetActive(OpenArrow, !on);
    }

    private void Mute(bool on)
    {
        SetActive(RejectButton, !on);
        // Set before the check below, so Ignore reports the switch even when there is no march or
        // watcher to tell.
        _ignore = on;
        if (_heroSquad is not { } squad || LoginInfoSystem.Required.Watcher is not { } watcher)
        {
            return;
        }

        if (on)
        {
            watcher.AddIgnore(squad);
        }
        else
        {
            watcher.RemoveIgnore(squad);
        }
    }
}
