/*
 * Shows one slot of a rally and carries out its speed-up, kick and join buttons. The popup's
 * updater gives a taken row a HeroSquad and a free row a Rally, never both, and then its
 * SlotIndex. Activate sets the row up, Redraw refreshes it on updates, and both turn to DrawFree
 * when HeroSquad is null. Buttons and Joinable decide what is offered. On joining, the row passes
 * itself to the popup opener as the builder and takes its display data from
 * WarInfoMainEntry.RallyCastleJoin.
 */
using System.Globalization;
using Engine.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// One slot of a rally: a march with its lord, troops, state and arrival, unfolding into heroes, guardian and troops
/// by tier for the player's side; the gathering leader may kick a joined march and speed one up on its way. A free
/// slot offers joining an ally's gathering rally the player is not in yet.
/// </summary>
public sealed class WarInfoRallyDetailEntry : SubUiBehaviour, IHeroSqaudBuilder
{
    public const string SlotIndexText = "sys_slot_index_txt";
    public const string EmptyArea = "sys_empty_area";
    public const string LordArea = "sys_lord_area";
    public const string Thumbnail = "base_lord_thumbnail_small";
    public const string CoordinateLink = "base_coordinate_link";
    public const string MoreInfoToggle = "sys_more_info_button";
    public const string TroopCountLabel = "sys_troop_count_label";
    public const string TotalTroopCountText = "sys_total_troop_count_txt";
    public const string ArrivedText = "sys_support_troop_arrived_txt";
    public const string ComingFill = "sys_support_troop_coming_fill";
    public const string ComingTimeText = "sys_support_troop_coming_time";
    public const string LordNameText = "sys_lord_name_txt";
    public const string GuardianMark = "sys_guardian";
    public const string AccelerationButton = "sys_acceleration_btn";
    public const string AccelerationCostLabel = "sys_acceleration_cost_label";
    public const string JoinButton = "sys_join_rally_btn";
    public const string KickButton = "sys_kickout_btn";
    public const string FillBar = "sys_fill_bar";
    public const string CloseArrow = "sys_close_arrow_image";
    public const string OpenArrow = "sys_open_arrow_image";
    public const string DetailArea = "sys_squad_detail_area";
    public const string HeroSet = "base_hero_set";
    public const string GuardianInfo = "base_guardian_info";
    public const string TroopList = "sys_troop_list";
    /// <summary>
    /// The same key finds the price shown on the button and names the item in the speed-up packet.
    /// </summary>
    public const long SpeedUpItem = 311001;

    private int _slotIndex;

    /// <summary>
    /// Setting it writes the label at once. The popup's updater numbers from 1 and goes on after
    /// the rows it keeps: with 2 rows kept, the next one gets 3.
    /// </summary>
    public int SlotIndex
    {
        get => _slotIndex;
        set
        {
            _slotIndex = value;
            SetLabelText(SlotIndexText, value.ToString(CultureInfo.CurrentCulture));
        }
    }

    /// <summary>
    /// Null marks a free slot; drawing and button handlers branch on it.
    /// </summary>
    public HeroSquad? HeroSquad { get; set; }

    /// <summary>The rally of a free slot.</summary>
    public Rally? Rally { get; set; }

    /// <summary>Which of speed-up and kick the row shows; none changes for a march in no rally.</summary>
    public static (bool SpeedUp, bool Kick)? Buttons(HeroSquad march)
    {
        ArgumentNullException.ThrowIfNull(march);
        // The leader's own row can be neither sped up nor kicked.
        if (march.RallyCenter.LeaderRally is not null)
        {
            return (false, false);
        }

        if (march.RallyCenter.JoinerRally is not { } rally)
        {
            return null;
        }

        // Without an active leading march nobody is gathering, so both buttons are hidden.
        if (rally.CastleBattleSquadCenter.ActiveHeroSquad is not { } leader)
        {
            return (false, false);
        }

        // Both need the player's own march to lead and still wait. A joiner on its way then gives
        // (true, true), one that is no longer moving (false, true); once the leader stops waiting
        // both are false.
        var gathering = leader.Mine && leader.Record.HeroSquadState == HeroSquadStateType.Waiting;
        return (gathering && march.Record.HeroSquadState == HeroSquadStateType.Moving, gathering);
    }

    /// <summary>A free slot offers joining: an ally's rally still gathering that none of the player's marches leads or joined.</summary>
    public static bool Joinable(Rally? rally)
    {
        if (rally?.ActiveHeroSquad is not { } leader)
        {
            return false;
        }

        // Gathered as ids because the rally's record lists its joiners by id only.
        var mine = My.HeroSquads.Select(static march => march.Record.InstanceId).ToHashSet();
        // TeamType.Ally already leaves out rallies the player leads, which count as Me. A missing
        // joiner list is taken as empty.
        return My.GetTeamType(leader) == TeamType.Ally
            && leader.Record.HeroSquadState == HeroSquadStateType.Waiting
            && !mine.Contains(leader.Record.InstanceId)
            && !(rally.Record.JoinedHeroSquadInstanceIds ?? []).Any(mine.Contains);
    }

    /// <summary>
    /// Null when the data holds no such item; then the price is not drawn and SpeedUp does nothing.
    /// </summary>
    private static StackableData? SpeedUpData => DataManager.Required.DataCaches.Stackable.Find(SpeedUpItem);

    /// <summary>
    /// A missing gold entry counts as 0.
    /// </summary>
    private static long Gold => My.Resources.Gold?.Quantity ?? 0;

    /// <summary>
    /// Makes a new builder at each read, and null when the row has no rally or the rally no active
    /// leader. It serves only for display data.
    /// </summary>
    private WarInfoMainEntry.RallyCastleJoin? JoinBuilder => Rally?.ActiveHeroSquad is { } leader ? new WarInfoMainEntry.RallyCastleJoin(leader) : null;

    public bool EnsureTargetHex(Hex hex) => WarInfoEntry.EnsureRallyTarget(Rally, hex);

    public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo()
    {
        var info = JoinBuilder?.GetHeroSqaudBuilderDisplayInfo() ?? new HeroSqaudBuilderDisplayInfo { Hex = Hex.NaN };
        // The borrowed info names the temporary builder; it is replaced so that later calls, such
        // as PlayAttackCommand, come to this row.
        info.iBuilder = this;
        return info;
    }

    public void PlayAttackCommand()
    {
        if (Rally is { } rally)
        {
            // Here the bare name means the command, since the builder of that name is nested in
            // WarInfoMainEntry.
            CommandSystem.Required.Play<RallyCastleJoin>(rally, My.User);
        }
    }

    protected override void OnInitialize()
    {
        Listener.AllianceListening = true;
        Listener.HeroSquadListening = true;
        Listener.UserListening = true;
        AddButtonClickHandler(AccelerationButton, SpeedUp);
        AddButtonClickHandler(JoinButton, Join);
        AddButtonClickHandler(KickButton, Kick);
        AddToggleClickHandler(MoreInfoToggle, ShowDetails);
        // Activation does the one-time setup, such as folding the details; updates redraw the
        // contents, and each draw moves only the timer.
        OnActivated += () =>
        {
            Activate();
            return true;
        };
        OnUpdate += Redraw;
        OnDraw += DrawTimer;
    }

    private void Activate()
    {
        if (HeroSquad is not { } march)
        {
            DrawFree();
            return;
        }

        SetActive(EmptyArea, false);
        SetActive(LordArea, true);
        var owner = march.UserCenter.Active;
        var home = owner?.CastleCenter.Active?.Record.Hex ?? default;
        if (Find<BaseLordThumbnail>(Thumbnail) is { } thumbnail)
        {
            thumbnail.Set(owner);
            thumbnail.AddFocusButtonListener(home);
        }

        Find<BaseCoordinateLink>(CoordinateLink)?.Set(home);
        var friendly = My.GetTeamType(march) is TeamType.Me or TeamType.Ally;
        SetActive(MoreInfoToggle, friendly);
        // Folded again at each activation. Redraw touches neither toggle nor arrows, so a row the
        // player unfolded stays open through updates.
        SetToggle(MoreInfoToggle, false);
        ShowArrows(false);
        DrawButtons(march);
        if (friendly)
        {
            DrawCost();
        }
    }

    private void Redraw()
    {
        if (HeroSquad is not { } march)
        {
            DrawFree();
            return;
        }

        var friendly = My.GetTeamType(march) is TeamType.Me or TeamType.Ally;
        SetActive(TroopCountLabel, friendly);
        SetActive(TotalTroopCountText, friendly);
        SetActive(ArrivedText, friendly);
        // Depends on the march's state alone, so an enemy march on its way shows it too, while
        // troop count, arrival text and guardian mark stay hidden.
        SetActive(ComingFill, march.Record.HeroSquadState == HeroSquadStateType.Moving);
        SetLabelPlainText(LordNameText, march.UserCenter.Active?.Name.NickNameWithAllianceCode ?? string.Empty);
        SetActive(GuardianMark, friendly && march.GuardianCenter.Use);
        if (friendly)
        {
            SetLabelText(TotalTroopCountText, march.DivisionCenter.TotalTroopCount.ToString(CultureInfo.CurrentCulture));
            SetLabelText(ArrivedText, march.ScheduleCenter.ScheduleName);
        }

        DrawButtons(march);
        if (friendly)
        {
            DrawCost();
        }
    }

    private void DrawFree()
    {
        SetActive(EmptyArea, true);
        SetActive(LordArea, false);
        // Joinable takes null, so a row without a rally just hides the button.
        SetActive(JoinButton, Joinable(Rally));
    }

    private void DrawButtons(HeroSquad march)
    {
        // The pattern does not match null, so for a march in no rally both buttons keep their last
        // state.
        if (Buttons(march) is var (speedUp, kick))
        {
            SetActive(AccelerationButton, speedUp);
            SetActive(KickButton, kick);
        }
    }

    private void DrawCost()
    {
        if (SpeedUpData is { } item)
        {
            // Gold equal to the price is enough; only less turns the price to the "lacked" colour.
            // SpeedUp uses the same comparison.
            SetLabelText(AccelerationCostLabel, item.PurchaseGold.ToString(CultureInfo.CurrentCulture), new ColorCode(Gold < item.PurchaseGold ? "lacked" : "text_basic"));
        }
    }

    private void DrawTimer()
    {
        // With no time left or no duration, the bar and the time stay as last drawn.
        if (HeroSquad is { } march && march.RemainTime > TimeSpan.Zero && march.ScheduleCenter.Duration > TimeSpan.Zero)
        {
            SetFillAmount(FillBar, WarInfoEntry.Progress(march));
            SetLabelTimeString(ComingTimeText, march.RemainTime);
        }
    }

    private void SpeedUp()
    {
        // The march may have arrived or left the rally since the button was drawn, so its state is
        // read again. The same test collects the rally, leader and item that the packet needs; if
        // one is missing, nothing is sent.
        if (HeroSquad is not { Record.HeroSquadState: HeroSquadStateType.Moving } march
            || march.RallyCenter.JoinerRally is not { } rally
            || rally.CastleBattleSquadCenter.ActiveHeroSquad is not { } leader
            || SpeedUpData is not { } item)
        {
            return;
        }

        // Too little gold leads to an offer to open the shop, and no packet goes out.
        if (Gold < item.PurchaseGold)
        {
            UiSystem.Required.ShowOkMessage("$str_ui_gold_shortage", "$str_ui_notice_gold_shortage", "$str_ui_move_shop", static () => CashShopWindow.Show());
            return;
        }

        Send(new RallyJoiningSquadSpeedUpImmediately
        {
            HeroSquadInstanceId = march.Record.InstanceId,
            LeaderUserInstanceId = leader.Record.UserInstanceId,
            RallyInstanceId = rally.InstanceId,
            StackableDataKey = SpeedUpItem,
            TargetState = HeroSquadStateType.Moving,
            UseQuantity = 1,
        });
    }

    private void Kick()
    {
        // A leading march has no JoinerRally, so it cannot be kicked from here.
        if (HeroSquad is { } march && march.RallyCenter.JoinerRally is { } rally)
        {
            Send(new RallyKick { HeroSquadInstanceId = march.Record.InstanceId, RallyInstanceId = rally.InstanceId });
        }
    }

    private void Join()
    {
        // Checked again at the press, because the rally may have set out, or another of the
        // player's marches joined it, after the button was drawn.
        if (!Joinable(Rally))
        {
            return;
        }

        // Under a shield the player must confirm first, and declining ends the matter. A missing
        // castle counts as unshielded.
        if (My.Castle?.ActionCenter.Shield == true)
        {
            UiParameterContainer.LocaleStringKey = string.Format(CultureInfo.CurrentCulture, Localized(WarInfoEntry.ShieldWarningKey), 5);
            UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
            UiParameterContainer.TitleLocaleStringKey = string.Empty;
            OpenDialog<NoticePopup>(notice =>
            {
                if (notice.Confirmed)
                {
                    // The warning has just been confirmed, so the builder popup is told not to
                    // show its own.
                    OpenJoin(warnOfShield: false);
                }
            });
            return;
        }

        OpenJoin(warnOfShield: true);
    }

    private void OpenJoin(bool warnOfShield)
    {
        // The popup's parameters are static and have to be set before the opener is played. This
        // row then goes on as the builder, answering from its Rally, so that property has to keep
        // its value.
        UiParameterContainer.AttackPreparePresetInit = true;
        UiParameterContainer.ShowCastleShieldPenaltyPopup = warnOfShield;
        UiSystem.Required.Close<AllianceWarInfo>();
        CommandSystem.Required.ForcedPlay<HeroSquadBuilderPopupOpener>(this);
    }

    private void ShowArrows(bool on)
    {
        // The names run against the state: the close arrow shows while the details are folded, the
        // open arrow while they are unfolded.
        SetActive(CloseArrow, !on);
        SetActive(OpenArrow, on);
        SetActive(DetailArea, on);
    }

    private void ShowDetails(bool on)
    {
        ShowArrows(on);
        // Details are filled only on unfolding, so later changes to the march appear after folding
        // and unfolding again.
        if (!on || HeroSquad is not { } march)
        {
            return;
        }

        if (march.DivisionCenter.Active?.Record is { } division)
        {
            // The heroes are built from the key, star class and level in the division's record.
            // Without a record the set is left as it was.
            Find<BaseHeroSet>(HeroSet)?.Set([.. division.Heroes.Select(static hero => (Hero)ImitatedHero.CreateFrom(hero.HeroDataKey, hero.StarClass, hero.Level))]);
        }

        Find<BaseGuardianInfo>(GuardianInfo)?.Set(march.GuardianCenter.Active, (category, clicked) => DivisionCompositionEntry.ShowGuardianSkill(march, category, clicked));
        // Cleared first, otherwise each unfolding would add the same tiers once more.
        List.Clear<TroopByTierEntry>(TroopList);
        // Makes one row per tier, in the order the tiers first occur: two kinds of tier 3 and one
        // of tier 1 give two rows. Troops without data are dropped before grouping, which is what
        // allows TroopData! there.
        foreach (var group in (march.DivisionCenter.Active?.Record.Troops ?? [])
            .Select(static troop => UiHelper.ConvertTroopKeyToTroopDisplayElement(troop.DataKey, troop.Count))
            .Where(static element => element.TroopData is not null)
            .GroupBy(static element => element.TroopData!.Tier))
        {
            // The group is assigned in the callback, before Open is called on the new row.
            List.Add<TroopByTierEntry>(TroopList, added => added.TroopDataByTierGroup = group)?.Open();
        }
    }
}
