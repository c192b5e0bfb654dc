/*
 * Keeps two kinds of row in one list: a squad row and, where the squad's TroopUsed is set, a
 * detail row that the squad row's toggle shows or hides. Each redraw sets the capacity and starts
 * UpdateSquadList, which destroys rows whose squad has left and adds the missing ones. Runs take
 * turns through _updating, since one can span several frames. _detailOf links a squad's id to its
 * detail row, and Detail checks that link before it is used. Clicks and toggles on rows come back
 * through OnRowClicked and OnRowToggled.
 */
using System.Collections;
using Engine.Timing;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The squads reinforcing the player's own castle, one row each with its troops folded under it, the room the castle
/// has used, and sending one squad or all of them home. The room is asked again only when the number of squads
/// changes; new rows are made across frames.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class AllianceReinforcementStatus : LobbyUiBehaviour
{
    public const string SquadList = "sys_reinforcement_squad_list";
    public const string Slider = "sys_slider";
    public const string SupportCountText = "sys_support_count";
    public const string NoText = "sys_no_txt";
    public const string DetailButton = "sys_detail_button";
    public const string KickButton = "sys_kick_button";
    public const string TierButton = "sys_tier_btn";
    public const string SubtypeButton = "sys_subtype_btn";
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(31);

    private readonly MadeRows<ReinforcementSquadEntry> _rows = new();
    private readonly MadeRows<TroopInfoEntry> _details = new();
    /// <summary>
    /// Keyed by the squad's InstanceId. An entry can outlive its row, so read it through Detail,
    /// which drops stale ones.
    /// </summary>
    private readonly Dictionary<long, TroopInfoEntry> _detailOf = [];
    /// <summary>
    /// The squad count at the last room request. The value -1 matches no real count, so the first
    /// redraw after an activation asks even when there are 0 squads.
    /// </summary>
    private long _previousTotalSquadCount = -1;
    /// <summary>
    /// Held by the one UpdateSquadList run that is changing the list; other runs wait on it.
    /// </summary>
    private bool _updating;

    /// <summary>The squad rows, in list order.</summary>
    public IReadOnlyList<ReinforcementSquadEntry> Rows => _rows.Listed;

    /// <summary>The troop detail rows, in list order.</summary>
    public IReadOnlyList<TroopInfoEntry> Details => _details.Listed;

    /// <summary>The squad-list routine is running.</summary>
    public bool Updating => _updating;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.HeroSquadListening = true;
        AddButtonClickHandler(DetailButton, () =>
        {
            UiParameterContainer.HeroSquads = CastleReinforcements.Squads;
            UiSystem.Required.Open<ReinforcementTotalPopup>();
        });
        AddButtonClickHandler(KickButton, () =>
        {
            // With no squads there is nothing to send back, so the question is not asked.
            if (CastleReinforcements.Squads.Count > 0)
            {
                CastleReinforcements.ConfirmSendBackAll(this, CastleReinforcements.ReturnConfirmKey, CastleReinforcements.WithdrawTitleKey);
            }
        });
        AddButtonClickHandler(TierButton, () =>
        {
            Close();
            UiSystem.Required.Open<AllianceReinforcementTroopByTierStatusWindow>();
        });
        AddButtonClickHandler(SubtypeButton, () =>
        {
            Close();
            UiSystem.Required.Open<AllianceReinforcementTroopByTypeStatusWindow>();
        });
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnRequestSucceeded += packet =>
        {
            if (packet is RequestingRemainReinforcementTroopsQuantity)
            {
                // The answer changes the room and not the squads, so the slider and its text are
                // redrawn without starting another list run.
                DrawCapacity();
            }
        };
        OnClose += static () =>
        {
            UiParameterContainer.PreviousUI.Clear();
            return true;
        };
        OnShutdown += () => _updating = false;
    }

    private bool Activate()
    {
        // Rows kept from an earlier opening start folded again. The toggle is set without raising
        // its event, so OnRowToggled does not run and Fold has to be called here.
        foreach (var row in Rows)
        {
            row.Toggle?.SetIsOnWithoutNotify(false);
            Fold(row, false);
        }

        // A run that was cut off midway would leave this set, and each later run would then wait
        // on it without end.
        _updating = false;
        _previousTotalSquadCount = -1;
        Send(new UserProfileAndGuardianInformation { UserInstanceIds = [.. CastleReinforcements.Squads.Select(static squad => squad.Record.UserInstanceId)] });
        return true;
    }

    private void Redraw()
    {
        var squads = CastleReinforcements.Squads;
        if (squads.Count != _previousTotalSquadCount)
        {
            Send(new RequestingRemainReinforcementTroopsQuantity { UserInstanceId = My.UserInstanceId });
            _previousTotalSquadCount = squads.Count;
        }

        SetActive(NoText, squads.Count == 0);
        DrawCapacity();
        // Started on each redraw, even with an unchanged count: one squad may have left as another
        // came, which the count alone would not show.
        StartRoutine(UpdateSquadList());
    }

    private void DrawCapacity()
    {
        var max = My.User?.Record.ReinforcementMaxQuantity ?? 0;
        // The record holds the free room, so the used room is the difference: a maximum of 50,000
        // with 12,000 remaining gives 38,000. Without a user both figures are 0.
        var used = max - (My.User?.Record.ReinforcementRemainQuantity ?? 0);
        SetSliderMinMax(Slider, 0f, max);
        SetSlideValue(Slider, used);
        SetLabelText(SupportCountText, ReinforcementStatus.CapacityText(used, max));
    }

    private IEnumerator UpdateSquadList()
    {
        // Two runs at once would both find the same squad missing and add it twice. The squads are
        // read only after this wait, so a run that waited works on the current list.
        while (_updating)
        {
            yield return null;
        }

        _updating = true;
        var squads = CastleReinforcements.Squads;
        var present = squads.ToHashSet();
        var rows = Rows.ToList();
        // The detail row goes first, as it is found through the squad its row still holds. A row
        // without a squad is removed too.
        foreach (var row in rows.Where(row => row.ReinforcementSquad is not { } squad || !present.Contains(squad)))
        {
            Detail(row.ReinforcementSquad)?.SceneObject.Destroy();
            row.SceneObject.Destroy();
        }

        var shown = rows.Select(static row => row.ReinforcementSquad).ToHashSet();
        var group = Find<Engine.UI.Controls.ToggleGroup>(SquadList);
        var watch = EngineStopwatch.StartNew();
        foreach (var squad in squads.Where(squad => !shown.Contains(squad)))
        {
            // The toggle state, handlers, group and squad are all set in the callback, so the row
            // has them before Open is called on it.
            var row = _rows.Add(List.Add<ReinforcementSquadEntry>(SquadList, added =>
            {
                added.Toggle?.SetIsOnWithoutNotify(false);
                added.OnClicked += OnRowClicked;
                added.OnToggled += OnRowToggled;
                if (added.Toggle is { } toggle)
                {
                    toggle.Group = group;
                }

                added.ReinforcementSquad = squad;
            }));
            row?.Open();
            if (squad.DivisionCenter.TroopUsed)
            {
                // Added straight after its squad's row, so that the two stand together in the
                // list.
                var detail = _details.Add(List.Add<TroopInfoEntry>(SquadList, added => added.HeroSquad = squad));
                if (detail is not null)
                {
                    _detailOf[squad.Record.InstanceId] = detail;
                }

                detail?.Open();
                row?.Open();
                // Hidden after opening, to match the toggle that was set to off above.
                detail?.SceneObject.SetActive(false);
            }

            // Checked after each squad, so a pass makes at least one before it yields. At 12 ms a
            // squad the checks read 12, 24 and 36, and the run pauses after the third.
            if (watch.Elapsed >= FrameBudget)
            {
                watch.Restart();
                yield return null;
            }
        }

        _updating = false;
    }

    // Found by the squad's id: a pass over the details for each row would cost the rows times the squads.
    private TroopInfoEntry? Detail(HeroSquad? squad)
    {
        if (squad is null || !_detailOf.TryGetValue(squad.Record.InstanceId, out var detail))
        {
            return null;
        }

        // The remembered row may have been destroyed, returned to the pool or given to another
        // squad since. Using it then would hide or destroy the wrong row, so the link is dropped
        // and the squad counts as having no detail.
        if (detail.SceneObject.IsDestroyRequested || detail.InPool || detail.HeroSquad?.Record.InstanceId != squad.Record.InstanceId)
        {
            _detailOf.Remove(squad.Record.InstanceId);
            return null;
        }

        return detail;
    }

    private void Fold(ReinforcementSquadEntry row, bool on)
    {
        row.SetDetailButtonText(on);
        row.SetActive(ReinforcementSquadEntry.CloseArrow, on);
        row.SetActive(ReinforcementSquadEntry.OpenArrow, !on);
        // A squad without a detail row still switches its arrows and button text; only this step
        // is skipped.
        Detail(row.ReinforcementSquad)?.SceneObject.SetActive(on);
    }

    private void OnRowToggled(SubUiBehaviour sender, string control, bool on)
    {
        if (sender is ReinforcementSquadEntry row && control == ReinforcementSquadEntry.EntryToggle)
        {
            Fold(row, on);
        }
    }

    private void OnRowClicked(SubUiBehaviour sender, string control)
    {
        // The squad is taken from the row now and kept by the dialog's callback below, so the
        // answer applies to the squad that was clicked even if the row changes meanwhile.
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
            case ReinforcementSquadEntry.ReturnButton:
                // The texts are handed over in the shared UiParameterContainer, so they must be
                // set before the dialog opens.
                UiParameterContainer.LocaleStringKey = CastleReinforcements.ReturnConfirmKey;
                UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
                UiParameterContainer.TitleLocaleStringKey = CastleReinforcements.WithdrawTitleKey;
                OpenDialog<NoticePopup>(notice =>
                {
                    if (notice.Confirmed)
                    {
                        SendBack(squad);
                    }
                });
                break;
        }
    }

    // The squad may have stopped reinforcing while the question was open: then nothing is sent, but its details still fold away.
    private void SendBack(HeroSquad squad)
    {
        // A squad standing in the castle and one still marching to it are sent back by different
        // requests. The stationed case is tested first, and at most one request goes out.
        if (squad.ScheduleCenter.ReinforcingOnCastle)
        {
            SendAndWait(new CastleDeployingReinforcementHeroSquadSendBack { HeroSquadInstanceId = squad.Record.InstanceId });
        }
        else if (squad.ScheduleCenter.ReinforcementCastleMarch)
        {
            SendAndWait(new CastleMovingReinforcementHeroSquadSendBack { HeroSquadInstanceId = squad.Record.InstanceId });
        }

        Detail(squad)?.SceneObject.SetActive(false);
    }
}
