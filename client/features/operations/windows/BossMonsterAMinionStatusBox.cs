/*
 * Shows the minion held in the shared UI parameters and offers actions on it. OnInitialize asks
 * for the data, subscribes to changes and wires the buttons; Redraw then picks one of four button
 * sets from who holds the place. Attacking takes two steps: a button opens the march builder with
 * this box as its builder, and the builder calls back through the interface, ending in
 * PlayAttackCommand. Minion and holder are looked up afresh at every use, so a click acts on the
 * present state and not on the last one drawn.
 */
using System.Globalization;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The selected world boss minion: its name, tile, picture and power, and who holds its place, with the actions that
/// suit how the local player stands to the holder. Withdrawing takes back only the local player's own march; the
/// actions on a holder do nothing while nobody holds the place. Closing it in any way lets go of the minion's selection.
/// </summary>
[UiLayer(UiLayers.Object)]
public sealed class BossMonsterAMinionStatusBox : KingdomUiBehaviour, IHeroSqaudBuilder
{
    public const string TitleText = "sys_title_txt";
    public const string PositionText = "sys_position_info_txt";
    public const string Thumbnail = "sys_building_thumbnail";
    public const string Empty = "sys_empty";
    public const string Occupied = "sys_occupied";
    public const string EmptySet = "sys_empty_set";
    public const string MySet = "sys_my_set";
    public const string AllySet = "sys_ally_set";
    public const string EnemySet = "sys_enemy_set";
    public const string HolderThumbnail = "sys_thumbnail_img";
    public const string NameText = "sys_txt_1";
    public const string PowerText = "sys_txt_2";
    public const string AttackButton = "sys_btn_1";
    public const string SquadButton = "sys_btn_2";
    public const string WithdrawButton = "sys_btn_3";
    public const string ScoutButton = "sys_btn_4";
    public const string EnemyAttackButton = "sys_btn_5";
    public const string InfoButton = "sys_info_btn";
    public const string BookmarkButton = "sys_bookmark_btn";
    public const string ShareButton = "sys_share_btn";
    public const string ProfileButton = "sys_profile_btn";

    private static BossMonsterAMinion? Minion => UiParameterContainer.BossMonsterAMinion;

    /// <summary>
    /// False when no minion is set, so a builder still open after the selection is gone matches no
    /// tile.
    /// </summary>
    public bool EnsureTargetHex(Hex hex) => Minion is { } minion && minion.Hex == hex;

    public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo() => BossMonsterAMinionTarget.Describe(this, Minion);

    /// <summary>
    /// Needs both a minion and the local player; if either is missing, no command is played.
    /// </summary>
    public void PlayAttackCommand()
    {
        if (Minion is { } minion && My.User is { } me)
        {
            CommandSystem.Required.ForcedPlay<BossMonsterAMinionAttack>(minion, me);
        }
    }

    protected override void OnInitialize()
    {
        ParameterCenter.BossMonsterAMinionRequired = true;
        ParameterCenter.MyUserRequired = true;
        // The box also depends on the holding march, whose owner and power can change without the
        // minion's own record changing, so marches are listened to as well.
        Listener.BossMonsterAListening = true;
        Listener.BossMonsterAMinionListening = true;
        Listener.HeroSquadListening = true;
        OnShutdown += LetGo;
        OnUpdate += Redraw;
        // Both attack buttons open the same march builder; they are separate because they sit in
        // different button sets.
        AddClosingButtonClickHandler(AttackButton, OpenMarch);
        AddClosingButtonClickHandler(EnemyAttackButton, OpenMarch);
        AddClosingButtonClickHandler(SquadButton, () =>
        {
            // Checked at the click, since the march may have left after the button was drawn.
            if (Holder is not null)
            {
                UiSystem.Required.Open<BossMonsterAMinionHeroSquadPopup>();
            }
        });
        AddClosingButtonClickHandler(WithdrawButton, () =>
        {
            // Compares the owner again at the click, because the place may have passed to another
            // player since the last redraw. The packet names the march to take back, not the
            // minion.
            if (Holder is { } march && march.Record.UserInstanceId == My.UserInstanceId)
            {
                Send(new SquadWorldBossMonsterAMinionUndeploy { HeroSquadInstanceId = march.Record.InstanceId });
            }
        });
        AddClosingButtonClickHandler(ScoutButton, () =>
        {
            if (Minion is { } minion)
            {
                Send(new SquadWorldBossMonsterAMinionScout { TargetHex = minion.Hex });
            }
        });
        AddClosingButtonClickHandler(InfoButton, () => UiSystem.Required.Open<BossMonsterAMinionInfoPopup>());
        AddClosingButtonClickHandler(BookmarkButton, () =>
        {
            // The bookmark's suggested name is the minion's localised name, or the text of an
            // empty key when it has no data.
            if (Minion is { } minion && My.User?.BookmarkCenter is { } bookmarks)
            {
                bookmarks.OpenUi(minion.Hex, LocaleStringSystem.Text(minion.Data?.DisplayName ?? string.Empty));
            }
        });
        AddClosingButtonClickHandler(ShareButton, () =>
        {
            if (Minion is { } minion)
            {
                PlayCommand<HexShare>(null, null, My.User, minion.Hex);
            }
        });
        AddClosingButtonClickHandler(ProfileButton, () =>
        {
            if (Holder is { } march)
            {
                PlayCommand<UserProfileOpener>(null, null, march.Record.UserInstanceId);
            }
        });
    }

    /// <summary>
    /// Null both when no minion is set and when no march is active on it.
    /// </summary>
    private static HeroSquad? Holder => Minion?.HeroSquadCenter.Active;

    /// <summary>
    /// Passes the box itself, which is how the builder gets the target's description and the attack
    /// to play.
    /// </summary>
    private void OpenMarch() => CommandSystem.Required.ForcedPlay<HeroSquadBuilderPopupOpener>(this);

    private void Redraw()
    {
        if (Minion is not { } minion)
        {
            return;
        }

        SetLabelText(TitleText, LocaleStringSystem.Text(minion.Data?.DisplayName ?? string.Empty));
        SetLabelLocationString(PositionText, minion.Record.Hex);
        SetImage(Thumbnail, minion.Data?.ThumbnailPath);
        long power;
        // Both conditions are needed: if the minion counts as occupied but its march is not at
        // hand, the box shows it as empty, because the owner and power below come from the march.
        if (minion.OccupiedByUser && Holder is { } march)
        {
            SetActive(Empty, false);
            SetActive(Occupied, true);
            // Comparing with true makes an absent local player count as no enemy instead of
            // leaving the answer null.
            var enemy = My.User?.TargetValidator.CanTarget(march) == true;
            var mine = march.Record.UserInstanceId == My.UserInstanceId;
            SetActive(EmptySet, false);
            // The enemy test wins over ownership, so exactly one set shows: a targetable march
            // gives the enemy set, otherwise the player's own march gives "my" set and any other
            // the ally set.
            SetActive(MySet, !enemy && mine);
            SetActive(AllySet, !enemy && !mine);
            SetActive(EnemySet, enemy);
            var owner = GameManager.Required.Managers.UserManager.FindByInstanceId(march.Record.UserInstanceId);
            // An owner not yet known leaves the picture as it was, while the name below is set to
            // null.
            if (owner is not null)
            {
                UserProfileImageLoader.Set(owner, FindAll<Engine.UI.Image>(HolderThumbnail));
            }

            // Set as plain text because a player's name is not a locale key, unlike the minion's
            // name in the other branch.
            SetLabelPlainText(NameText, owner?.Name.NickNameWithAllianceCode);
            power = march.DivisionCenter.CurrentPower;
        }
        else
        {
            SetActive(Empty, true);
            SetActive(Occupied, false);
            SetActive(EmptySet, true);
            SetActive(MySet, false);
            SetActive(AllySet, false);
            SetActive(EnemySet, false);
            SetLabelText(NameText, LocaleStringSystem.Text(minion.Data?.DisplayName ?? string.Empty));
            // An empty place shows the power from the minion's data, or 0 without data, where a
            // held one shows the march's current power.
            power = minion.Data?.DisplayPower ?? 0;
        }

        // Grouped by the player's culture and without decimals: 12500 reads "12,500" in US
        // English.
        SetLabelPlainText(PowerText, power.ToString("N0", CultureInfo.CurrentCulture));
    }

    private static void LetGo()
    {
        // The minion is read from the shared parameters at shutdown, so they must still hold it
        // then; otherwise its focus and selection are not released here.
        if (Minion is { } minion)
        {
            KingdomObjectSelectionHelper.Unfocus(minion);
            KingdomObjectSelectionHelper.Deselect(minion);
        }
    }
}
