/*
 * Shows one minion's place in the boss party and offers the march to it. Redraw walks from the
 * minion to its boss and that boss's party, finds the member whose joining position equals the
 * minion's index, and leaves the choice between marching, waiting and idle to ShowMarch. While a
 * march moves, DrawRemainTime stays subscribed to OnDraw and rewrites the time label. For the
 * march window the row passes itself as the IHeroSqaudBuilder, so target check, display and final
 * command come from here. The minion has to be set before an update can draw anything.
 */
using Varnis.Client.UI.Components;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// One minion place of the party panel: the minion, the member holding the place (by joining order) and that member's
/// march: its remaining time while under way, counted every frame, or its whole time while it waits.
/// </summary>
public sealed class BossMonsterAPartyMember : SubUiBehaviour, IHeroSqaudBuilder
{
    public const string TitleText = "sys_title_txt";
    public const string Occupied = "sys_occupied";
    public const string Lord = "sys_lord";
    public const string UserNameText = "sys_user_name_txt";
    public const string MineIdle = "sys_1";
    public const string OtherIdle = "sys_2";
    public const string Marching = "sys_3";
    public const string TimeText = "sys_time_txt";
    public const string MineBackground = "sys_bg_mine";
    public const string MarchButton = "sys_btn";
    public const string LordButton = "sys_lord_button";
    public const string EmptySlotKey = "$str_bma_empty_slot";

    private BossMonsterAMinion? _bossMonsterAMinion;

    public BossMonsterAMinion? BossMonsterAMinion
    {
        get => _bossMonsterAMinion;
        // Only stores the minion; the controls follow at the next OnUpdate.
        set => _bossMonsterAMinion = value;
    }

    public bool EnsureTargetHex(Hex hex) => _bossMonsterAMinion is { } minion && minion.Hex == hex;

    public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo() => BossMonsterAMinionTarget.Describe(this, _bossMonsterAMinion);

    public void PlayAttackCommand()
    {
        // The command receives the boss and not the minion, so the row's place is not part of the
        // request. Without an active boss nothing is played.
        if (_bossMonsterAMinion?.BossMonsterACenter.Active is { } boss)
        {
            CommandSystem.Required.ForcedPlay<BossMonsterAPartyParticipate>(boss);
        }
    }

    protected override void OnInitialize()
    {
        Listener.BossMonsterAListening = true;
        Listener.BossMonsterAMinionListening = true;
        Listener.HeroSquadListening = true;
        Listener.PartyListening = true;
        Listener.PartyMemberListening = true;
        OnUpdate += Redraw;
        AddButtonClickHandler(MarchButton, () => CommandSystem.Required.ForcedPlay<HeroSquadBuilderPopupOpener>(this));
        AddButtonClickHandler(LordButton, () =>
        {
            // The holder is looked up at click time, so the profile opened belongs to whoever
            // holds the place then; on an empty place the click does nothing.
            if (Holder() is { } member)
            {
                PlayCommand<UserProfileOpener>(null, null, member.Record.UserInstanceId);
            }
        });
    }

    /// <summary>The member at this place's number in joining order; none for an empty place.</summary>
    private static PartyMember? Holder(BossMonsterAMinion minion, BossMonsterA boss, Party party) =>
        party.PartyMemberCenter.All.ElementAtOrDefault(boss.BossMonsterAMinionCenter.IndexOf(minion));

    /// <summary>
    /// Repeats the walk for callers without the links at hand; any missing link gives null, the
    /// same answer as an empty place.
    /// </summary>
    private PartyMember? Holder() =>
        _bossMonsterAMinion is { } minion && minion.BossMonsterACenter.Active is { } boss && boss.PartyCenter.Active is { } party
            ? Holder(minion, boss, party)
            : null;

    private void Redraw()
    {
        // Without a minion or boss the controls keep their last state; a missing party, below,
        // removes the row itself.
        if (_bossMonsterAMinion is not { } minion || minion.BossMonsterACenter.Active is not { } boss)
        {
            return;
        }

        if (boss.PartyCenter.Active is not { } party)
        {
            SceneObject.Destroy();
            return;
        }

        SetLabelLocalString(TitleText, minion.Data?.ShortDisplayName ?? string.Empty);
        var member = Holder(minion, boss, party);
        // Stays false for an empty place, which also switches the player's own background off at
        // the end.
        var mine = member is not null && My.GetTeamType(member.UserCenter.Active) == TeamType.Me;
        if (member is not null)
        {
            SetActive(Occupied, true);
            if (member.UserCenter.Active is { } user)
            {
                Find<BaseLordThumbnail>(Lord)?.Set(user);
                SetLabelPlainText(UserNameText, user.Name.NickNameWithAllianceCode);
            }

            ShowMarch(minion, member, mine);
        }
        else
        {
            SetActive(Occupied, false);
            SetActive(MineIdle, false);
            SetActive(OtherIdle, false);
            SetActive(Marching, false);
            SetLabelLocalString(UserNameText, EmptySlotKey);
        }

        SetActive(MineBackground, mine);
    }

    /// <summary>
    /// Picks one of three states in order of precedence: a moving march, then a march of this
    /// member aimed at the minion, then idle. The idle group shown depends on whether the place is
    /// the player's own.
    /// </summary>
    private void ShowMarch(BossMonsterAMinion minion, PartyMember member, bool mine)
    {
        var marches = minion.HeroSquadCenter;
        if (marches.Moving is not null)
        {
            ShowMarching();
            // Removing before adding keeps a single subscription: three updates during one march
            // would otherwise leave three handlers writing the same label each frame.
            OnDraw -= DrawRemainTime;
            OnDraw += DrawRemainTime;
            return;
        }

        if (marches.Aimers.FirstOrDefault(march => march.Record.UserInstanceId == member.Record.UserInstanceId) is { } waiting)
        {
            ShowMarching();
            // A waiting march has a fixed duration, so the label is written once per update and
            // not per frame.
            SetLabelTimeString(TimeText, waiting.GetTotalTime(minion.Hex));
            return;
        }

        SetActive(MineIdle, mine);
        SetActive(OtherIdle, !mine);
        SetActive(Marching, false);
    }

    private void ShowMarching()
    {
        SetActive(MineIdle, false);
        SetActive(OtherIdle, false);
        SetActive(Marching, true);
    }

    private void DrawRemainTime()
    {
        // Returns while still subscribed, so counting resumes if the links come back.
        if (_bossMonsterAMinion is not { } minion || minion.BossMonsterACenter.Active is not { } boss || boss.PartyCenter.Active is not { } party)
        {
            return;
        }

        var member = Holder(minion, boss, party);
        if (member is not null && minion.HeroSquadCenter.MovingOf(member.Record.UserInstanceId) is { } moving)
        {
            SetLabelTimeString(TimeText, moving.RemainTime);
            return;
        }

        // The member has no moving march any more, so the handler takes itself off; ShowMarch adds
        // it again when it next finds one.
        OnDraw -= DrawRemainTime;
    }
}
