/*
 * Draws one march of an alliance building's garrison and offers the two ways of sending it home.
 * Whoever creates the row sets HeroSquad; until then drawing does nothing. Redraw fills the whole
 * row on an update, while DrawProgress repeats only the moving parts on each tick and is also
 * called by Redraw, so both agree on whether the march has deployed. The building is not held by
 * the row but read from the shared UiParameterContainer each time it is needed.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// One march stationed in (or on its way to) an alliance building: its lord, whether it leads the garrison, its
/// progress until it deploys, troops and guardian; its owner brings it home, an officer above its owner sends it back.
/// </summary>
public sealed class StationedInfoItem : SubUiBehaviour
{
    public const string LeaderMark = "sys_leader";
    public const string LordThumbnail = "sys_base_lord_thumbnail";
    public const string UserNameText = "sys_user_name_text";
    public const string StateText = "sys_state_text";
    public const string StationedMark = "sys_stationed";
    public const string Slider = "sys_slider";
    public const string FillImage = "sys_fill_image";
    public const string TimeLeftText = "sys_time_left_text";
    public const string TroopsText = "sys_troops_text";
    public const string GuardianImage = "sys_guardian_image";
    public const string ReturnButton = "sys_return_button";
    public const string CommandButton = "sys_command_button";
    public const string ItemButton = "sys_item_button";

    public HeroSquad? HeroSquad { get; set; }

    /// <summary>
    /// Every row reads the same container, so a different building put there changes the leader
    /// mark and the target of SendBack for all of them.
    /// </summary>
    public static AllianceBuilding? AllianceBuilding => UiParameterContainer.AllianceBuilding;

    /// <summary>The kind of the march's last moving event; none without events.</summary>
    public MovingEventType? MovingEventType => HeroSquad?.Record.MovingEvents is [.., var last] ? last.Type : null;

    /// <summary>
    /// Null when the march, its owner or the owner's membership is not at hand; CanSendBack then
    /// refuses.
    /// </summary>
    public AllianceMember? AllianceMember => HeroSquad?.UserCenter.Active?.AllianceMemberCenter.Active;

    public static AllianceMember? MyAllianceMember => My.User?.AllianceMemberCenter.Active;

    /// <summary>
    /// An R4 or R5 of the march owner's alliance sends another's march back when the owner's grade is lower; an owner
    /// without membership is not sent back.
    /// </summary>
    public static bool CanSendBack(bool mine, AllianceMember? me, AllianceMember? owner) =>
        !mine && me is { Record.AllianceInstanceId: not 0 and var alliance, Record.AllianceMemberGrade: AllianceMemberGrade.R4 or AllianceMemberGrade.R5 }
        && owner is not null && owner.Record.AllianceInstanceId == alliance && owner.Record.AllianceMemberGrade < me.Record.AllianceMemberGrade;

    protected override void OnInitialize()
    {
        Ticking = true;
        Listener.HeroSquadListening = true;
        AddButtonClickHandler(ReturnButton, Return);
        AddButtonClickHandler(CommandButton, SendBack);
        AddButtonClickHandler(ItemButton, ShowComposition);
        OnUpdate += Redraw;
        OnTick += DrawProgress;
    }

    /// <summary>
    /// A march without moving events has a null type and counts as still marching. The enum is
    /// written with its namespace because the property of the same name hides it inside this class.
    /// </summary>
    private bool Deployed => MovingEventType == Data.MovingEventType.Deploy;

    private void Redraw()
    {
        if (HeroSquad is not { } march)
        {
            return;
        }

        // With no building the left side is null and the march is not, so the mark goes off.
        SetActive(LeaderMark, AllianceBuilding?.HeroSquadCenter.Leader == march);
        var owner = march.UserCenter.Active;
        // The owner may be null: the thumbnail is then given null and the name is left empty.
        Find<BaseLordThumbnail>(LordThumbnail)?.Set(owner);
        SetLabelPlainText(UserNameText, owner?.Name.NickNameWithAllianceCode ?? string.Empty);
        SetLabelLocalString(StateText, Deployed ? "$str_ui_alliance_building_status_ally" : "$str_common_action_marching");
        SetActive(StationedMark, Deployed);
        DrawProgress();
        SetLabelText(TroopsText, string.Format(CultureInfo.CurrentCulture, Localized("$str_label_troop_counts"), march.DivisionCenter.TotalTroopCount));
        SetActive(GuardianImage, march.GuardianCenter.Use);
        SetActive(ReturnButton, march.Mine);
        // The two buttons exclude each other, since CanSendBack refuses the player's own march.
        // Equal grades do not suffice either: an R4 cannot send back another R4's march, because
        // the owner's grade has to be strictly lower.
        SetActive(CommandButton, My.User?.AllianceCenter.Join == true && CanSendBack(march.Mine, MyAllianceMember, AllianceMember));
    }

    /// <summary>
    /// Runs on each tick as well as from Redraw, because the time left changes without any update
    /// of the march.
    /// </summary>
    private void DrawProgress()
    {
        if (HeroSquad is not { } march)
        {
            return;
        }

        SetActive(Slider, !Deployed);
        // A deployed march has no arrival to count down to, so the fill and the time are left as
        // they were and the slider is hidden.
        if (!Deployed)
        {
            SetFillAmount(FillImage, WarInfoEntry.Progress(march));
            SetLabelTimeString(TimeLeftText, march.Record.StateChangeEndTime - TimeHelper.UtcNow);
        }
    }

    private void Return()
    {
        if (HeroSquad is { } march)
        {
            CommandSystem.Required.ForcedPlay<HeroSquadInAllianceBuildingReturn>(march);
        }
    }

    private void SendBack()
    {
        // The building is looked up at the click; if either it or the march is missing, nothing is
        // sent.
        if (HeroSquad is { } march && AllianceBuilding is { } building)
        {
            Send(new AllianceBuildingHeroSquadSendBack { AllianceBuildingInstanceId = building.Record.InstanceId, HeroSquadInstanceId = march.Record.InstanceId });
        }
    }

    private void ShowComposition()
    {
        // The march goes into the container before the viewer is opened, so that it is already
        // there when the viewer starts.
        UiParameterContainer.HeroSquad = HeroSquad;
        UiSystem.Required.Open<DivisionCompositionViewer>();
    }
}
