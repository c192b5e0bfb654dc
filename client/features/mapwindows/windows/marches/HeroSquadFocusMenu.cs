/*
 * Shows one march and passes the player's clicks on to MarchMenuActions. The march comes from the
 * static UiParameterContainer, so an opener has to store it before the menu activates.
 * OnInitialize binds the buttons and hooks: activation chooses the panel groups through GroupsFor,
 * updates run Redraw, drawing refreshes the remaining time, and shutdown confirms the indicator
 * and deselects the march. Groups are chosen at activation and not in Redraw, so a march that
 * changes state under an open menu keeps its panels.
 */
using Varnis.Data;
using P = Varnis.Data.SchedulePlayPurposeType;

namespace Varnis.Client.UI;

/// <summary>
/// The menu of one of the player's marches under way: who leads it, what it goes to and when it arrives, the two
/// speed-ups and the recall with the player's counts or gold prices, and the camera shortcuts. The panel groups
/// follow the march's purpose.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class HeroSquadFocusMenu : KingdomUiBehaviour
{
    /// <summary>
    /// Redraw asks for this key to show the quest guide, while a speed-up click and the shutdown
    /// confirm it, so all of them must use the same value.
    /// </summary>
    public const string IndicatorKey = "Accelation";

    public const string EtcGroup = "sys_etc";
    public const string RallyGroup = "sys_rally";
    public const string RallyJoinGroup = "sys_rally_join";
    public const string ReinforcementGroup = "sys_reinforcement";
    public const string TransportGroup = "sys_transport";
    public const string AllianceBuildingGroup = "sys_alliance_building";
    /// <summary>
    /// Has the same value as ReturnButton: this group is the recall button itself, so switching the
    /// group on shows the button.
    /// </summary>
    public const string ReturnGroup = "sys_return_button";

    public const string AccelerateButton1 = "sys_accelerate_button1";
    public const string AccelerateButton2 = "sys_accelerate_button2";
    public const string TransportAccelerateButton1 = "sys_transport_accelerate_button1";
    public const string TransportAccelerateButton2 = "sys_transport_accelerate_button2";
    public const string DestinationButton = "sys_dst_text_button";
    public const string ReturnButton = "sys_return_button";
    public const string RallyReturnButton = "sys_rally_return_button";
    public const string ReinforceReturnButton = "sys_reinforce_return_button";
    public const string TransportReturnButton = "sys_transport_return_button";
    public const string TroopButton = "sys_troop_button";
    public const string TargetButton = "sys_target_button";
    public const string InfoButton = "sys_info_button";
    public const string TestAccelerate = "sys_accel_for_test";
    public const string QuestGuide = "sys_quest_guide";
    public const string DestinationText = "sys_dst_text";
    public const string TargetLocationText = "sys_target_location_text";
    public const string TimeText = "sys_time_text";

    /// <summary>
    /// GroupsFor builds its answer from this list. A group missing here gets no entry, so it would
    /// be neither shown nor hidden.
    /// </summary>
    public static readonly string[] Groups = [EtcGroup, RallyGroup, RallyJoinGroup, ReinforcementGroup, TransportGroup, AllianceBuildingGroup, ReturnGroup];

    /// <summary>
    /// Read afresh at each use, so the handlers act on whatever march the container holds at that
    /// moment and must allow for none.
    /// </summary>
    private HeroSquad? March => UiParameterContainer.HeroSquad;

    /// <summary>Which panel groups a march shows ("on" true, "off" false); a group left out stays as it is.</summary>
    public static IReadOnlyDictionary<string, bool> GroupsFor(HeroSquad march)
    {
        var deploying = march.Record.HeroSquadState == HeroSquadStateType.Deploying;
        // The two guarded purposes have their own panel only on the way out. A ReinforcementCastle
        // march in any other state falls through to EtcGroup, while rallies and transports keep
        // their panel in every state.
        var shown = march.Record.HeroSquadPurpose switch
        {
            P.AllianceBuildingVisit when deploying => AllianceBuildingGroup,
            P.RallyAllianceBuildingBattle or P.RallyCastleBattle or P.RallyStrongholdBattle => RallyGroup,
            P.RallyAllianceBuildingJoin or P.RallyCastleJoin or P.RallyStrongholdJoin => RallyJoinGroup,
            P.ReinforcementCastle when deploying => ReinforcementGroup,
            P.Transport => TransportGroup,
            _ => EtcGroup,
        };
        // Gives six entries with the shown group alone set to true, so panels left from an earlier
        // march are switched off.
        var groups = Groups.Where(static g => g != ReturnGroup).ToDictionary(static g => g, g => g == shown);
        // A march with RallySub set gets six entries and its recall button is not touched; any
        // other gets a seventh that turns the button on.
        if (!march.ScheduleCenter.RallySub)
        {
            groups[ReturnGroup] = true;
        }

        return groups;
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.HeroSquadRequired = true;
        Listener.HeroSquadListening = true;
        Listener.StackableListening = true;
        Listener.IndicatorListening = true;
        // The transport panel has its own copies of the speed-up buttons, so each action is bound
        // under two names and works whichever panel shows.
        AddButtonClickHandler(AccelerateButton1, OnAccelerate1ButtonClick);
        AddButtonClickHandler(TransportAccelerateButton1, OnAccelerate1ButtonClick);
        AddButtonClickHandler(AccelerateButton2, OnAccelerate2ButtonClick);
        AddButtonClickHandler(TransportAccelerateButton2, OnAccelerate2ButtonClick);
        AddButtonClickHandler(DestinationButton, OnDestinationTextButtonClick);
        foreach (var button in new[] { ReturnButton, RallyReturnButton, ReinforceReturnButton, TransportReturnButton })
        {
            AddButtonClickHandler(button, OnReturnButtonClick);
        }

        AddButtonClickHandler(TroopButton, OnClickGoToTroop);
        AddButtonClickHandler(TargetButton, OnClickGoToTarget);
        // This binding also closes the menu after its handler; the clicks bound above leave
        // closing to their own code.
        AddClosingButtonClickHandler(InfoButton, OnInfoButtonClick);
        OnActivated += () =>
        {
            // Answers false when there is no march, before any panel is touched.
            if (March is not { } march)
            {
                return false;
            }

            foreach (var (group, on) in GroupsFor(march))
            {
                SetActive(group, on);
            }

            SetActive(TestAccelerate, !Configuration.ReleaseVersion);
            return true;
        };
        OnUpdate += Redraw;
        // The remaining time runs down without any change to the march, so it is written at every
        // draw instead of waiting for an update.
        OnDraw += () => WithMarch(march => SetLabelTimeString(TimeText, march.ScheduleCenter.RemainTime));
        OnShutdown += () =>
        {
            IndicatorSystem.Required.ConfirmIndicator(IndicatorKey);
            KingdomObjectSelectionHelper.Deselect(March);
        };
    }

    private void OnAccelerate1ButtonClick() => Accelerate(MarchMenuItems.FirstSpeedUpKey);

    private void OnAccelerate2ButtonClick() => Accelerate(MarchMenuItems.SecondSpeedUpKey);

    /// <summary>
    /// An expression body of a void method must be a statement, which a bare &amp;&amp; is not, so
    /// the result goes to a discard. Without a march FocusOn is not called.
    /// </summary>
    private void OnDestinationTextButtonClick() => _ = March is { } march && MarchMenuActions.FocusOn(march.ScheduleCenter.TargetHex);

    private void OnClickGoToTroop() => WithMarch(march => MarchMenuActions.GoToTroop(this, march));

    private void OnClickGoToTarget() => WithMarch(static march => MarchMenuActions.GoTo(march.ScheduleCenter.TargetHex));

    private static void OnInfoButtonClick() => UiSystem.Required.Open<DivisionCompositionViewer>();

    private void WithMarch(Action<HeroSquad> action)
    {
        if (March is { } march)
        {
            action(march);
        }
    }

    private void Redraw()
    {
        if (March is not { } march)
        {
            return;
        }

        MarchMenuPictures.DrawTroop(this, march);
        MarchMenuPictures.DrawTargetThumb(this, march);
        SetActive(QuestGuide, IndicatorSystem.Required.IsShowIndicator(IndicatorKey));
        var schedule = march.ScheduleCenter;
        // The name is escaped so that markup characters in it appear as text and do not style the
        // label.
        SetLabelText(DestinationText, "To : " + UiRichText.Escape(schedule.TargetDisplayLevelAndName));
        // The exemption covers both conditions: an AllianceBuildingVisit march keeps its menu
        // while acting or returning. A transport that has reached its destination closes it here,
        // and the rows and location below are skipped.
        if ((schedule.Returning || schedule.ActingOnDestination) && march.Record.HeroSquadPurpose != P.AllianceBuildingVisit)
        {
            Close();
            return;
        }

        MarchMenuItems.DrawRows(this, 3);
        SetLabelLocationString(TargetLocationText, schedule.TargetHex);
    }

    /// <summary>
    /// The indicator is confirmed before the march is looked up, so the click counts for the guide
    /// even when there is no march to speed up.
    /// </summary>
    private void Accelerate(long key)
    {
        IndicatorSystem.Required.ConfirmIndicator(IndicatorKey);
        WithMarch(march => MarchMenuActions.Accelerate(this, march, key));
    }

    private void OnReturnButtonClick()
    {
        // The menu closes only when Recall answers true; otherwise it stays open for another
        // choice.
        if (March is { } march && MarchMenuActions.Recall(this, march))
        {
            Close();
        }
    }
}
