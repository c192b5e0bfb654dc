/*
 * Binds the ring buttons of a castle outside the player's alliance and runs the checks behind
 * them. Slots 1, 2 and 4 are bound in BindButtons, slot 3 in RedrawButtons because its action
 * depends on the player's alliance. Scout, rally and attack end in FocusMenuShieldRule.Apply,
 * which calls back with the penalty flag once the shields allow it. The callbacks hand target and
 * flag on through the static UiParameterContainer, so these must be stored before a following
 * window reads them.
 */
namespace Varnis.Client.UI;

/// <summary>
/// The focus menu of a castle outside the player's alliance: profile, scout, rally (or, without an alliance, the way
/// to join one) and attack. It closes when the castle moves and turns into the ally menu when its owner joins the
/// player's alliance.
/// </summary>
[UiLayer(UiLayers.Object)]
public sealed class FocusMenuEnemyCastle : CastleFocusMenu
{
    public const string RallyKey = "$str_ui_focus_btn_rally";
    public const string NoTargetKey = "$str_ui_unexist_target";
    public const string LackingApKey = "$str_ui_msg_toast_lacking_ap";
    public const string NoHallOfWarKey = "$str_ui_toast_no_my_hall_of_war_rally_create";
    public const string ScoutShieldedKey = "$str_ui_msg_protect_effect_impossible_scout";
    public const string RallyShieldedKey = "$str_ui_msg_protect_effect_impossible_rally";
    public const string AttackShieldedKey = "$str_ui_msg_protect_effect_impossible_attack";

    protected override int SlotCount => 4;

    protected override void OnInitialize()
    {
        ParameterCenter.MyCastleRequired = true;
        ParameterCenter.MyUserRequired = true;
        base.OnInitialize();
    }

    /// <summary>
    /// With closing set to false a click leaves the ring open, so a refused action can show its
    /// message over it; the handlers that go ahead call Close themselves.
    /// </summary>
    protected override void BindButtons()
    {
        FocusMenuRing.Bind(this, 1, "$str_ui_focus_btn_profile", OnClick_Info, closing: false);
        FocusMenuRing.Bind(this, 2, "$str_common_action_scout", OnScoutButtonClick, closing: false);
        FocusMenuRing.Bind(this, 4, "$str_ui_focus_btn_attack", OnAttackButtonClick, closing: false);
    }

    /// <summary>
    /// Negates the ally menu's own test, so that both menus rest on one definition of a shared
    /// alliance.
    /// </summary>
    protected override bool Fits(Castle castle) => !FocusMenuAllyCastle.SameAlliance(castle);

    protected override void OpenOtherMenu() => UiSystem.Required.Open<FocusMenuAllyCastle>(Buddy);

    /// <summary>
    /// A missing user gives null, which fails "is &gt; 0" just as an id of 0 does, so both lead to
    /// the join notice. The label stays the rally one in either case.
    /// </summary>
    protected override void RedrawButtons() =>
        FocusMenuRing.Bind(this, 3, RallyKey, My.User?.Record.AllianceInstanceId is > 0 ? OnRallyButtonClick : OnAllianceJoinWindowOpenButtonClick, closing: false);

    /// <summary>The castle owner's nickname.</summary>
    public static string GetCastleName(Castle castle) => castle?.UserCenter.Active?.Record.NickName ?? string.Empty;

    public void OnScoutButtonClick() =>
        FocusMenuShieldRule.Apply(this, ParameterCenter.Castle, ScoutShieldedKey, closeAfterNotice: true, penaltyWarning => Proceed<ScoutConfirmPopupEnemyCastle>(penaltyWarning));

    public void OnRallyButtonClick()
    {
        if (ParameterCenter.Castle is not { } castle)
        {
            UiSystem.Required.ShowMessage(NoTargetKey);
            return;
        }

        // A missing hall counts as level 0, so the rally needs one built to at least level 1.
        if ((My.User?.BuildingCenter.HallOfWar?.Record.Level ?? 0) < 1)
        {
            UiSystem.Required.ShowMessage(NoHallOfWarKey);
            return;
        }

        FocusMenuShieldRule.Apply(this, castle, RallyShieldedKey, closeAfterNotice: true, penaltyWarning => Proceed<RallyPopup>(penaltyWarning));
    }

    public void OnAllianceJoinWindowOpenButtonClick()
    {
        Close();
        AllianceJoinNoticePopup.Show();
    }

    public void OnAttackButtonClick()
    {
        // A missing lord or record counts as 0 points. The cost is only compared here, not
        // deducted, and a balance equal to it passes.
        if ((My.Lord?.ActionPointCenter.Active?.Record.ActionPoint ?? 0) < Shared.TempGlobalData.AttackUserApCost)
        {
            UiSystem.Required.ShowMessage(LackingApKey);
            return;
        }

        if (ParameterCenter.Castle is not { } castle)
        {
            UiSystem.Required.ShowMessage(NoTargetKey);
            return;
        }

        // The lambda keeps the castle checked above, so the target stays the same while the
        // own-shield notice waits for an answer.
        FocusMenuShieldRule.Apply(this, castle, AttackShieldedKey, closeAfterNotice: true, penaltyWarning =>
        {
            UiParameterContainer.Castle = castle;
            UiParameterContainer.AttackPreparePresetInit = true;
            UiParameterContainer.ShowCastleShieldPenaltyPopup = penaltyWarning;
            Close();
        });
    }

    /// <summary>
    /// Open takes no target, so castle and flag are stored first. The flag is true when the player
    /// had no shield and false after a confirmed notice.
    /// </summary>
    private void Proceed<T>(bool penaltyWarning)
        where T : UiBehaviour
    {
        UiParameterContainer.Castle = ParameterCenter.Castle;
        UiParameterContainer.ShowCastleShieldPenaltyPopup = penaltyWarning;
        UiSystem.Required.Open<T>();
        Close();
    }
}
