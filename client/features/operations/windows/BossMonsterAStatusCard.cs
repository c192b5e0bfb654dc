/*
 * Shows one minion in the status popup as occupied or empty and starts an attack on it. The card
 * needs its minion for drawing and both minion and User for attacking. The attack button opens the
 * march window with the card as its builder; the attack itself is played by PlayAttackCommand.
 */
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>One minion of the boss status popup: who holds its place, and the way to attack it.</summary>
public sealed class BossMonsterAStatusCard : SubUiBehaviour, IHeroSqaudBuilder
{
    public const string TitleText = "sys_card_title_txt";
    public const string Occupied = "sys_occupied";
    public const string Empty = "sys_empty";
    public const string Thumbnail = "sys_thumbnail_img";
    public const string NameText = "sys_name_txt";
    public const string AttackButton = "sys_attack_btn";

    private User? _user;

    public BossMonsterAMinion? BossMonsterAMinion { get; set; }

    /// <summary>
    /// Write-only: the card uses the user for the attack command, not for drawing.
    /// </summary>
    public User? User { set => _user = value; }

    public bool EnsureTargetHex(Hex hex) => BossMonsterAMinion is { } minion && minion.Hex == hex;

    public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo() => BossMonsterAMinionTarget.Describe(this, BossMonsterAMinion);

    public void PlayAttackCommand()
    {
        // Unlike the party row's command, this one names the minion itself and the user; if either
        // is missing, nothing is played.
        if (BossMonsterAMinion is { } minion && _user is { } user)
        {
            CommandSystem.Required.ForcedPlay<BossMonsterAMinionAttack>(minion, user);
        }
    }

    protected override void OnInitialize()
    {
        Listener.BossMonsterAMinionListening = true;
        Listener.HeroSquadListening = true;
        OnUpdate += Redraw;
        AddButtonClickHandler(AttackButton, () => CommandSystem.Required.ForcedPlay<HeroSquadBuilderPopupOpener>(this));
    }

    private void Redraw()
    {
        if (BossMonsterAMinion is not { } minion)
        {
            return;
        }

        SetLabelText(TitleText, LocaleStringSystem.Text(minion.Data?.ShortDisplayName ?? string.Empty));
        // The minion's active march decides who holds the place.
        var occupier = minion.HeroSquadCenter.Active;
        SetActive(Occupied, occupier is not null);
        SetActive(Empty, occupier is null);
        if (occupier is null)
        {
            return;
        }

        // The march carries only the user's id, so name and picture need this lookup, which may
        // find nobody.
        var owner = GameManager.Required.Managers.UserManager.FindByInstanceId(occupier.Record.UserInstanceId);
        if (owner is not null)
        {
            UserProfileImageLoader.Set(owner, FindAll<Engine.UI.Image>(Thumbnail));
        }

        SetLabelPlainText(NameText, owner?.Name.NickNameWithAllianceCode);
    }
}
