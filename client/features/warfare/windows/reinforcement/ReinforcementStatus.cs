/*
 * Shows the castle held in UiParameterContainer.Castle; owner and squads are read through it each
 * time. Activation folds the rows left from before, takes a snapshot of the castle and asks for
 * the squad owners' profiles. Each update then asks for the remaining room if the squad count
 * changed, redraws the header and capacity, and brings the list in line with the squads. As the
 * march's builder, the window passes itself to the squad builder popup, which gets its display
 * data here, and PlayAttackCommand sends the reinforcement with the snapshot. Row clicks and
 * toggles come back to the handlers at the end.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The reinforcements of an allied castle: its lord, the room it has for reinforcing troops, and one row per march on
/// its way to it or stationed in it, each unfolding into its troops. The player sends his own reinforcement (the
/// window is the march's target), recalls his own, or sends others home from his own castle. The room is asked when
/// the window opens and each time the number of marches changes.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ReinforcementStatus : KingdomUiBehaviour, IHeroSqaudBuilder
{
    public const string LordThumbnail = "sys_castle_lord_thumbnail";
    public const string UserNameText = "sys_user_name";
    public const string LevelText = "sys_level_txt";
    public const string Slider = "sys_slider";
    public const string SupportCountText = "sys_support_count";
    public const string SupportButton = "sys_support_button";
    public const string GoToCastleButton = "sys_go_to_castle_btn";
    public const string SquadList = "sys_reinforcement_squad_list";
    public const string SupportTroopKey = "$str_ui_support_troop";
    public const string OtherAllianceKey = "$str_info_msg_cannot_reinforce_to_other_alliance";
    public const string ReturnConfirmKey = "$str_ui_troop_return_confirm";

    /// <summary>
    /// Squad rows and detail rows are made in pairs in the same list but tracked apart; the
    /// HeroSquad each holds is what links them.
    /// </summary>
    private readonly MadeRows<ReinforcementSquadEntry> _rows = new();
    private readonly MadeRows<TroopInfoEntry> _details = new();
    /// <summary>
    /// Snapshot of the target castle, taken on activation and used by PlayAttackCommand. That
    /// command is meant for after this window has closed for the squad builder, when the shared
    /// container may hold another castle.
    /// </summary>
    private Castle? _beforeCastle;
    private long _beforeCastleInstanceId;
    private long _beforeCastleAllianceInstanceId;
    private Hex _beforeCastleHex;
    /// <summary>
    /// The squad count at the last room request; -1 equals no real count, so the first update after
    /// opening asks.
    /// </summary>
    private long _previousTotalSquadCount = -1;

    /// <summary>
    /// Read from the shared container at each use and null when nothing is chosen, so members built
    /// on it need a fallback.
    /// </summary>
    private static Castle? Castle => UiParameterContainer.Castle;

    private static User? Owner => Castle?.UserCenter.Active;

    private static IEnumerable<HeroSquad> Squads => Castle?.HeroSquadCenter.ReinforcementSquads ?? [];

    /// <summary>The squad rows, in list order.</summary>
    public IReadOnlyList<ReinforcementSquadEntry> Rows => _rows.Listed;

    /// <summary>The troop detail rows, in list order.</summary>
    public IReadOnlyList<TroopInfoEntry> Details => _details.Listed;

    /// <summary>The room text: used and max, both in red once the castle is full.</summary>
    public static string CapacityText(long used, long max)
    {
        var caption = LocaleStringSystem.Text(SupportTroopKey);
        var u = used.ToString("N0", CultureInfo.CurrentCulture);
        var m = max.ToString("N0", CultureInfo.CurrentCulture);
        // With 1200 of 5000 the text stays plain; at 5000 of 5000 both numbers turn red. A max of
        // 0 also counts as full, since 0 is not less than 0.
        return used < max ? caption + u + "/" + m : caption + "<color=red>" + u + "</color>/<color=red>" + m + "</color>";
    }

    /// <summary>Two players are of one alliance when both are in the same one; two without alliance are not.</summary>
    public static bool CheckSameAlliance(User? a, User? b) => a is { Record.AllianceInstanceId: not 0 and var alliance } && b?.Record.AllianceInstanceId == alliance;

    /// <summary>
    /// Compares with the castle currently in the container, not with the snapshot; without a castle
    /// no hex matches.
    /// </summary>
    public bool EnsureTargetHex(Hex hex) => Castle is { } castle && castle.Record.Hex == hex;

    /// <summary>
    /// Missing castle or owner data becomes 0, null or Hex.NaN instead of failing. The march limit
    /// is the castle owner's remaining room, so it is only as fresh as the last answer to the room
    /// request.
    /// </summary>
    public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo()
    {
        var owner = Owner;
        return new HeroSqaudBuilderDisplayInfo
        {
            iBuilder = this,
            Title = owner?.Name.NickNameWithAllianceCode,
            UsedEstimation = false,
            IsBattle = false,
            IsPvE = false,
            Hex = Castle?.Record.Hex ?? Hex.NaN,
            PresentValue = owner?.LordPower ?? 0,
            ActionPointCost = TempGlobalData.AttackUserApCost,
            ThumbNailPath = owner?.DefaultProfilePath,
            MarchLimitCount = owner?.Record.ReinforcementRemainQuantity ?? 0,
        };
    }

    /// <summary>
    /// Sends the values saved on activation, so the march goes to the castle the window was opened
    /// for. Without a local user nothing is sent.
    /// </summary>
    public void PlayAttackCommand()
    {
        if (My.User is { } me)
        {
            CommandSystem.Required.ForcedPlay<CastleReinforcement>(_beforeCastle, me, _beforeCastleInstanceId, _beforeCastleAllianceInstanceId, _beforeCastleHex);
        }
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.CastleRequired = true;
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        Listener.HeroSquadListening = true;
        AddButtonClickHandler(SupportButton, OnSupportButtonClick);
        AddButtonClickHandler(GoToCastleButton, OnGoToCastleButtonClick);
        OnActivated += ReinforcementSquadStatusWindow_OnActivated;
        OnUpdate += ReinforcementSquadStatusWindow_OnUpdate;
        OnRequestSucceeded += ReinforcementSquadStatusWindow_OnRequestSucceeded;
        OnClose += ReinforcementSquadStatusWindow_OnClose;
    }

    /// <summary>
    /// Empties the stack of windows to return to. Whatever must survive closing has to be pushed
    /// after Close, as OnSupportButtonClick does.
    /// </summary>
    private static bool ReinforcementSquadStatusWindow_OnClose()
    {
        UiParameterContainer.PreviousUI.Clear();
        return true;
    }

    /// <summary>
    /// The packet serves only as a signal: the numbers are read from the owner's record, so just
    /// the capacity part is redrawn.
    /// </summary>
    private void ReinforcementSquadStatusWindow_OnRequestSucceeded(Packet? packet)
    {
        if (packet is RequestingRemainReinforcementTroopsQuantity)
        {
            UpdateSupportStatus();
        }
    }

    private bool ReinforcementSquadStatusWindow_OnActivated()
    {
        // Every squad's detail rows found in one pass, not a pass for each squad.
        var details = Details.ToLookup(static detail => detail.HeroSquad);
        // Rows survive from an earlier opening, so each is folded again. The toggle is set without
        // notifying, which means the toggle handler does not run and Show has to be called here. A
        // squad without detail rows gives an empty group in the lookup.
        foreach (var row in Rows)
        {
            row.Toggle?.SetIsOnWithoutNotify(false);
            Show(row, false, row.ReinforcementSquad is { } squad ? details[squad] : []);
        }

        // Taken before any button can start the builder; 0 and Hex.NaN stand for a missing castle
        // or owner.
        _beforeCastle = Castle;
        _beforeCastleInstanceId = Castle?.Record.InstanceId ?? 0;
        _beforeCastleAllianceInstanceId = Owner?.Record.AllianceInstanceId ?? 0;
        _beforeCastleHex = Castle?.Record.Hex ?? Hex.NaN;
        // Forces a new room request even when the castle has as many squads as the one shown
        // before.
        _previousTotalSquadCount = -1;
        Send(new UserProfileAndGuardianInformation { UserInstanceIds = [.. Squads.Select(static squad => squad.Record.UserInstanceId)] });
        return true;
    }

    private void ReinforcementSquadStatusWindow_OnUpdate()
    {
        var owner = Owner;
        var count = Squads.LongCount();
        // Updates with an unchanged count send nothing, so an update set off by the answer cannot
        // start another request.
        if (count != _previousTotalSquadCount)
        {
            if (owner is not null)
            {
                Send(new RequestingRemainReinforcementTroopsQuantity { UserInstanceId = owner.Record.InstanceId });
            }

            _previousTotalSquadCount = count;
        }

        Find<BaseLordThumbnail>(LordThumbnail)?.Set(owner);
        SetLabelPlainText(UserNameText, owner?.Name.CastleNameOrMeWithAllianceCode ?? string.Empty);
        if (owner?.LordCenter.Active is { } lord)
        {
            SetLabelText(LevelText, lord.LevelupCenter.Level.ToString(CultureInfo.CurrentCulture));
        }

        UpdateSupportStatus();
        UpdateReinforcementSquadList();
        // Also fails when there is no owner or the owner has no alliance, so the window closes in
        // those cases too. It runs in each update, which catches a player leaving the alliance
        // while the window is open.
        if (!CheckSameAlliance(owner, My.User))
        {
            UiSystem.Required.ShowMessage(OtherAllianceKey);
            Close();
        }
    }

    /// <summary>
    /// The record holds the max and what remains, so the used part is the difference: max 5000 and
    /// remaining 3800 give 1200. The slider's range is set before its value, so the value is placed
    /// in the new range.
    /// </summary>
    private void UpdateSupportStatus()
    {
        var max = Owner?.Record.ReinforcementMaxQuantity ?? 0;
        var used = max - (Owner?.Record.ReinforcementRemainQuantity ?? 0);
        SetSliderMinMax(Slider, 0f, max);
        SetSlideValue(Slider, used);
        SetLabelText(SupportCountText, CapacityText(used, max));
        // One own squad here, marching or stationed, hides the button, and so does a full castle.
        // With a max of 0 it is hidden as well.
        SetActive(SupportButton, !Squads.Any(static squad => squad.Mine) && used < max);
    }

    /// <summary>
    /// Changes only what differs: rows of squads that left are destroyed, new squads get rows, and
    /// the others are untouched, so an unfolded row stays unfolded. With squads A and B listed and
    /// B and C present, A's rows go, B's stay and C's are added.
    /// </summary>
    private void UpdateReinforcementSquadList()
    {
        // Squads is read from the castle on each access; the copy makes the removal and the adding
        // work from the same set.
        var squads = Squads.ToList();
        var present = squads.ToHashSet();
        var rows = Rows;
        // A row that has lost its squad counts as old too.
        var old = rows.Where(row => row.ReinforcementSquad is not { } squad || !present.Contains(squad)).ToList();
        var shown = rows.Except(old).Select(static row => row.ReinforcementSquad).ToHashSet();
        if (old.Count > 0)
        {
            // Details are matched by instance id. A row without a squad adds null to the set,
            // which also removes details without one.
            var gone = old.Select(static row => row.ReinforcementSquad?.Record.InstanceId).ToHashSet();
            foreach (var detail in Details.Where(detail => gone.Contains(detail.HeroSquad?.Record.InstanceId)))
            {
                detail.SceneObject.Destroy();
            }

            foreach (var row in old)
            {
                row.SceneObject.Destroy();
            }
        }

        // The rows share the list's toggle group; when the group switches a row off, that row's
        // toggle event folds its details.
        var group = Find<Engine.UI.Controls.ToggleGroup>(SquadList);
        foreach (var squad in squads.Where(squad => !shown.Contains(squad)))
        {
            // The squad and handlers are set before Open below, because the row's activation reads
            // its squad to decide whether the return button shows and what it says.
            var row = List.Add<ReinforcementSquadEntry>(SquadList, added =>
            {
                added.Toggle?.SetIsOnWithoutNotify(false);
                added.OnClicked += OnReinforcementSquadEntryClicked;
                added.OnToggled += OnReinforcementSquadEntryToggled;
                if (added.Toggle is { } toggle)
                {
                    toggle.Group = group;
                }

                added.ReinforcementSquad = squad;
            });
            _rows.Add(row);
            // Added directly after its squad's row so that it unfolds beneath it.
            var detail = _details.Add(List.Add<TroopInfoEntry>(SquadList, added => added.HeroSquad = squad));
            row?.Open();
            detail?.Open();
            // Hidden only after Open, as the row starts folded; Show makes it visible later.
            detail?.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Sets the button text, the arrows and the details together but not the toggle, which the
    /// callers have already changed.
    /// </summary>
    private void Show(ReinforcementSquadEntry row, bool on, IEnumerable<TroopInfoEntry> details)
    {
        row.SetDetailButtonText(on);
        row.SetActive(ReinforcementSquadEntry.CloseArrow, on);
        row.SetActive(ReinforcementSquadEntry.OpenArrow, !on);
        foreach (var detail in details)
        {
            detail.SceneObject.SetActive(on);
        }
    }

    /// <summary>
    /// The control name is checked so that only the detail toggle unfolds a row.
    /// </summary>
    private void OnReinforcementSquadEntryToggled(SubUiBehaviour sender, string control, bool on)
    {
        if (sender is ReinforcementSquadEntry row && control == ReinforcementSquadEntry.EntryToggle)
        {
            Show(row, on, Details.Where(detail => detail.HeroSquad == row.ReinforcementSquad));
        }
    }

    /// <summary>
    /// The return button acts by the squad's state at the click: recall by item on the way, plain
    /// confirmation once stationed. In neither state the click does nothing.
    /// </summary>
    private void OnReinforcementSquadEntryClicked(SubUiBehaviour sender, string control)
    {
        if (sender is not ReinforcementSquadEntry { ReinforcementSquad: { } squad })
        {
            return;
        }

        switch (control)
        {
            case ReinforcementSquadEntry.LordButton:
                Close();
                KingdomObjectSelectionHelper.FocusTo(squad.UserCenter.Active?.CastleCenter.Active);
                break;
            // The recall popup takes its march from the container, so it is stored before opening.
            case ReinforcementSquadEntry.ReturnButton when squad.ScheduleCenter.Reinforcing:
                UiParameterContainer.HeroSquad = squad;
                UiSystem.Required.Open<ReinforcementSquadReturningPopup>();
                break;
            // Serves both the player's own squad and others in his castle, as the row shows the
            // button for either. The texts are stored before the dialog opens, and the callback
            // keeps the clicked squad even if the list changes meanwhile.
            case ReinforcementSquadEntry.ReturnButton when squad.ScheduleCenter.ReinforcingOnCastle:
                UiParameterContainer.LocaleStringKey = ReturnConfirmKey;
                UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
                UiParameterContainer.TitleLocaleStringKey = "$str_common_action_withdraw";
                OpenDialog<NoticePopup>(notice =>
                {
                    if (notice.Confirmed)
                    {
                        SendAndWait(new Packets.HeroSquadInReinforcementWithdraw { HeroSquadInstanceId = squad.Record.InstanceId });
                    }
                });
                break;
        }
    }

    /// <summary>
    /// Closing comes first because it clears PreviousUI; pushing this window before that would lose
    /// the way back. The alliance is checked again at the click, and a failure leaves the window
    /// closed with a message.
    /// </summary>
    private void OnSupportButtonClick()
    {
        Close();
        if (!CheckSameAlliance(Owner, My.User))
        {
            UiSystem.Required.ShowMessage(OtherAllianceKey);
            return;
        }

        UiParameterContainer.PreviousUI.Push(this);
        PlayCommand<HeroSquadBuilderPopupOpener>(null, null, this);
    }

    /// <summary>
    /// Selects the shown castle and then moves the view to it, while a row's lord button only
    /// focuses on that lord's castle.
    /// </summary>
    private void OnGoToCastleButtonClick()
    {
        Close();
        KingdomObjectSelectionHelper.Select(Castle);
        KingdomObjectSelectionHelper.FocusTo(Castle);
    }
}
