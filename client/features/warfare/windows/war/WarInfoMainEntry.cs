/*
 * Draws one row of the war list and carries out its join and reinforce buttons. Redraw fills both
 * sides from HeroSquad, decides whether reinforcing is offered and passes a rally on to the base
 * class, whose DrawRallyArea and AddFreeSlots steps are extended here. DrawRallyArea also stores
 * ReinforceCastleHex, which Reinforce later compares with the ally's castle, so drawing has to
 * come before a press. Both buttons end by playing HeroSquadBuilderPopupOpener with one of the
 * nested builders. Activate and OnTimerDrawn share two fields that pace the repeated checks with
 * the server.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// One march in battle: its owner, its target (a lord, a stronghold or a building), and for a rally its lords, at
/// least five slots, counts and buttons. On an enemy march against an ally it offers reinforcing the ally. Once the
/// march's timer has run out without news, the row asks the server to check the march again, 5, 7, 9... s apart.
/// </summary>
public sealed partial class WarInfoMainEntry : WarInfoEntry
{
    public const string FriendlyThumbnail = "sys_friendly_lord_thumbnail";
    public const string FriendlyCoordinate = "sys_friendly_coordinate_link";
    public const string ReinforceButton = "sys_reinforce_btn";
    public const string TitleTypeImage = "sys_title_type_image";
    public const string ExtraCount = "sys_extra_count";
    public const string ErrorSound = "audio/sfx/alert/error";
    public const string UnableEnemyKey = "$str_ui_toast_unable_rein_enemy";
    public const string AlreadySupportedKey = "$str_ui_already_supported_troop";
    public const string MaxSupportedKey = "$str_ui_max_supported_troop";

    private const int FirstCheckSeconds = 5;
    private const int CheckStepSeconds = 2;
    private const int LeastSlots = 5;

    /// <summary>
    /// A waiting time in seconds, not a point in time; it grows by CheckStepSeconds with each
    /// request.
    /// </summary>
    private long _packetSendTime;
    /// <summary>
    /// The moment the wait is counted from: the last draw with a running timer, the last request or
    /// the activation, whichever came latest.
    /// </summary>
    private DateTime _lastTimerTime;

    /// <summary>Whether the reinforce button shows.</summary>
    public bool Reinforcable { get; private set; }

    /// <summary>The tile the enemy rally shown marches on, the tile a reinforcement checks.</summary>
    public Hex ReinforceCastleHex { get; private set; }

    /// <summary>
    /// Also true while the row has no march, since null differs from the stronghold purpose.
    /// </summary>
    protected override bool AsksShield => HeroSquad?.Record.HeroSquadPurpose != SchedulePlayPurposeType.RallyStrongholdBattle;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Listener.CastleListening = true;
        AddButtonClickHandler(ReinforceButton, Reinforce);
    }

    protected override bool Activate()
    {
        // Both fields start over here, so a row activated again begins with the short wait.
        _packetSendTime = FirstCheckSeconds;
        _lastTimerTime = TimeHelper.UtcNow;
        return true;
    }

    protected override void Redraw()
    {
        if (My.Alliance is null || HeroSquad is not { } march)
        {
            return;
        }

        var owner = march.UserCenter.Active;
        var home = owner?.CastleCenter.Active?.Record.Hex ?? default;
        if (Find<BaseLordThumbnail>(FriendlyThumbnail) is { } thumbnail)
        {
            thumbnail.Set(owner);
            thumbnail.AddFocusButtonListener(home);
        }

        Find<BaseCoordinateLink>(FriendlyCoordinate)?.Set(home);
        SetLabelPlainText(FriendlyNameText, owner?.Name.NickNameWithAllianceCode is { Length: > 0 } name ? name : Localized(UnexistTargetKey));
        DrawHostileSide(march);
        var target = march.TargetCenter.User;
        // Offered only when the march targets a lord who is not the player and shares the player's
        // alliance.
        Reinforcable = target is not null && target.Record.InstanceId != My.UserInstanceId && SameAlliance(target, My.User);
        SetActive(ReinforceButton, Reinforcable);
        SetActive(ShowDetailButton, Detail);
        var team = My.GetTeamType(march);
        SetActive(TroopCountText, Friendly(team));
        SetImage(TitleTypeImage, GetTeamImage(team));
        // The ! on Rally below counts on DrawSchedule answering false for a march without a rally.
        if (march.Record.Deleted || !DrawSchedule(march))
        {
            return;
        }

        DrawRally(march, Rally!);
    }

    protected override void DrawRallyArea(HeroSquad march, Rally rally, int marches)
    {
        // A friendly march leaves the tile as it was; only a hostile rally names a castle to
        // reinforce.
        if (!Friendly(My.GetTeamType(march)))
        {
            ReinforceCastleHex = rally.Record.TargetHex;
        }

        base.DrawRallyArea(march, rally, marches);
    }

    protected override void AddFreeSlots(Rally rally, int marches)
    {
        // The leader counts among marches but is no joiner. With 2 marches, 5 - 1 - 1 gives 3 free
        // slots, 5 in all; with 7 the result is negative and none is added.
        var joiners = marches - 1;
        for (var i = 0; i < Math.Max(0, LeastSlots - 1 - joiners); i++)
        {
            AddSlot(null, 0);
        }

        var extra = marches > LeastSlots;
        SetActive(ExtraCount, extra);
        if (extra && Find(ExtraCount) is { } label)
        {
            // The 4 is LeastSlots - 1, the joiners that fit beside the leader, so the two must
            // change together: 7 marches are 6 joiners and show "+2".
            SetLabelText(ExtraCount, string.Format(CultureInfo.CurrentCulture, "+{0}", joiners - 4));
            // Slots were added after the label, so it has to be moved behind them.
            label.SetAsLastSibling();
        }
    }

    protected override void OpenJoin(bool warnOfShield)
    {
        if (HeroSquad is { } march && Rally is { } rally)
        {
            IHeroSqaudBuilder builder;
            if (march.Record.HeroSquadPurpose == SchedulePlayPurposeType.RallyStrongholdBattle)
            {
                builder = new RallyStrongholdJoin(march, rally);
            }
            else
            {
                // These are static values shared with the popup, so they are set before the opener
                // is played. The stronghold branch leaves them alone.
                UiParameterContainer.AttackPreparePresetInit = true;
                UiParameterContainer.ShowCastleShieldPenaltyPopup = warnOfShield;
                builder = new RallyCastleJoin(march);
            }

            CommandSystem.Required.ForcedPlay<HeroSquadBuilderPopupOpener>(builder);
        }

        // Runs even when the march or rally is gone and no builder was opened.
        UiSystem.Required.Close<AllianceWarInfo>();
    }

    protected override void OnTimerDrawn(bool running)
    {
        var now = TimeHelper.UtcNow;
        // While the timer runs the starting moment moves along, so the wait begins only when it
        // stops. The length of the wait is not reset here.
        if (running)
        {
            _lastTimerTime = now;
            return;
        }

        // If the timer stops at second 0, requests go out just after seconds 5, 12 and 21, as the
        // waits are 5, 7 and 9.
        if (HeroSquad is { } march && (now - _lastTimerTime).TotalSeconds > _packetSendTime)
        {
            CommandSystem.Required.ForcedPlay<RallySquadVerifyingPacketSend>(march);
            _packetSendTime += CheckStepSeconds;
            _lastTimerTime = now;
        }
    }

    // Two players without alliance are not of one alliance.
    private static bool SameAlliance(User? a, User? b) =>
        a is { Record.AllianceInstanceId: not 0 and var alliance } && b?.Record.AllianceInstanceId == alliance;

    private void Reinforce()
    {
        if (HeroSquad?.TargetCenter.User is not { } target)
        {
            return;
        }

        var castle = target.CastleCenter.Active;
        // The order matters: a missing castle gives a null tile, which differs from the stored one
        // and ends in NoTargetKey, so castle! further down is not null. A castle that has moved
        // off the tile is refused the same way.
        var refusal = castle?.Record.Hex != ReinforceCastleHex ? NoTargetKey
            : !SameAlliance(target, My.User) ? UnableEnemyKey
            : castle!.HeroSquadCenter.ReinforcementSquads.Any(static squad => squad.Mine) ? AlreadySupportedKey
            : null;
        if (refusal is not null)
        {
            Refuse(refusal);
            return;
        }

        // Built before the question is sent, so it keeps the castle, ids and tile of the moment of
        // the press rather than of the answer.
        var builder = new Reinforcement(this, target);
        if (CommandSystem.Required.ForcedPlay<ReinforcementQuantityUpdater>(target) is not { } asking)
        {
            return;
        }

        // The room is read whether the question was answered or not.
        void Then(Command _)
        {
            if (target.Record.ReinforcementRemainQuantity > 0)
            {
                CommandSystem.Required.ForcedPlay<HeroSquadBuilderPopupOpener>(builder);
                return;
            }

            Refuse(MaxSupportedKey);
        }

        asking.OnOk += Then;
        asking.OnCancel += Then;
    }

    private static void Refuse(string key)
    {
        PlaySound(ErrorSound);
        UiSystem.Required.ShowMessage(key);
    }
}
