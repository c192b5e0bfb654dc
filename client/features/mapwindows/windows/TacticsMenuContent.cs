/*
 * Drives a tactics menu by attaching handlers to the UiBehaviour given to the constructor, so that
 * everything afterwards runs from that menu's events. Taps change the selection, start a recall or
 * hand an item to TacticsUse, and successful replies come back through Answered, which shows the
 * notices. Redraw paints the whole menu on OnUpdate and after a selection, while DrawTimes
 * refreshes only the countdowns on OnDraw. The selection and the cache of shown seconds start
 * afresh at activation. Element names must match those TacticsMenuTemplates builds.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The tactics menu, one design for the kingdom map and the city: the castle shield and the anti-scout with their
/// remaining times, the recall of every march with its cooldown. Tapping an item shows its variants (a second tap
/// hides them again); tapping a variant uses it when held or buys and uses it for gold. Notices of a use or a recall
/// follow the server's reply.
/// </summary>
public sealed class TacticsMenuContent
{
    public const string ShieldButton = "sys_shield_btn";
    public const string ScoutButton = "sys_scout_btn";
    public const string DetailArea = "sys_detail_area";
    public const string SkillButton = "sys_skill_btn";
    public const string SkillCover = "sys_remain_time";
    public const string SkillRemainText = "sys_remain_time_txt";
    public const string InfoButton = "sys_info_button";
    public const string RecallSuccessKey = "$str_ui_recall_success";
    public const string RecallCooldownKey = "$str_ui_recall_impossible_cooltime";
    public const string RecallNoTroopKey = "$str_ui_recall_impossible_no_troop";
    public const string CoverKey = "$str_ui_msg_toast_disable_cooltime";
    public const string RallyKey = "$str_ui_ready_rally_dont_used_bubble";
    public const string RallyResult = "InvalidCastleUseShieldByRallySquad";
    public const string ErrorSound = "audio/sfx/alert/error";
    /// <summary>
    /// The templates build this many variant buttons and size the detail area by it, so a kind
    /// listing more keys than this in Variants would have the extra ones left undrawn.
    /// </summary>
    public const int MaxVariants = 3;

    /// <summary>The data keys of each kind's variants, the first being the kind's own entry.</summary>
    public static readonly IReadOnlyDictionary<StackableEffecType, long[]> Variants = new Dictionary<StackableEffecType, long[]>
    {
        [StackableEffecType.ShieldCastle] = [321001, 321002, 321003],
        [StackableEffecType.PreventScout] = [320001, 320002],
    };

    /// <summary>
    /// The whole seconds last written for each countdown, by slot: 0 shield, 1 shield penalty, 2
    /// anti-scout, 3 recall. DrawTime computes zero or more, so -1 matches nothing and forces a
    /// write.
    /// </summary>
    private readonly long[] _shownSeconds = [-1, -1, -1, -1];
    private readonly UiBehaviour _menu;
    private readonly TacticsUse _use;

    /// <summary>The kind whose variants are shown, or none.</summary>
    public StackableEffecType? Selected { get; private set; }

    /// <summary>
    /// Fills the index into an element name, so "sys_variant_btn_{0}" with 1 gives
    /// "sys_variant_btn_1". The builder and the handlers both go through here, which keeps their
    /// names equal.
    /// </summary>
    public static string Named(string format, int n) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, n);

    public TacticsMenuContent(UiBehaviour menu)
    {
        _menu = menu;
        _use = new TacticsUse(menu);
        // The menu lies on the interface layer, whose windows the back key passes over; it stands over the scene
        // like a panel, so the back key closes it rather than asking to quit the game.
        menu.BackButtonIgnore = false;
        menu.ParameterCenter.MyUserRequired = true;
        // Redraw reads gold, held items and the castle's record, which can change while the menu
        // is open; hence these three listeners.
        menu.Listener.PointListening = true;
        menu.Listener.StackableListening = true;
        menu.Listener.CastleListening = true;
        _menu.AddButtonClickHandler(ShieldButton, () => Select(StackableEffecType.ShieldCastle));
        _menu.AddButtonClickHandler(ScoutButton, () => Select(StackableEffecType.PreventScout));
        for (var i = 0; i < MaxVariants; i++)
        {
            // A for loop has one variable for all its closures, so without this copy every button
            // would call UseVariant with 3, the value left after the loop, and do nothing.
            var index = i;
            _menu.AddButtonClickHandler(Named(TacticsMenuTemplates.VariantButton, i), () => UseVariant(index));
        }

        _menu.AddButtonClickHandler(SkillButton, Recall);
        _menu.SetImage("sys_skill_img", TacticsMenuTemplates.RecallPicture);
        // The cover lies over the recall button while the cooldown runs, so a tap then lands here
        // and not in Recall.
        _menu.AddButtonClickHandler(SkillCover, () => UiSystem.Instance?.ShowMessage(CoverKey));
        _menu.AddButtonClickHandler(InfoButton, () => UiSystem.Instance?.Open<TacticsInfoPopup>());
        _menu.OnActivated += () =>
        {
            Selected = null;
            // Makes the next DrawTimes write all four slots, even where the seconds equal those of
            // the last opening.
            Array.Fill(_shownSeconds, -1);
            return true;
        };
        _menu.OnUpdate += Redraw;
        _menu.OnDraw += DrawTimes;
        _menu.OnRequestSucceeded += Answered;
        _menu.OnRequestFailed += reply =>
        {
            if (reply.Result == RallyResult)
            {
                UiSystem.Instance?.ShowMessage(RallyKey);
            }
        };
    }

    private static Stackable? Item(long key) => My.User?.StackableCenter.Of(key);

    private static Castle? MyCastle => My.User?.CastleCenter.Active;

    /// <summary>
    /// Zero or negative once the end has passed; callers compare it with zero.
    /// </summary>
    private static TimeSpan Left(DateTime end) => ServerTime.AsUtc(end) - TimeHelper.UtcNow;

    private void Select(StackableEffecType kind)
    {
        Selected = Selected == kind ? null : kind;
        Redraw();
    }

    private void UseVariant(int index)
    {
        // A tap is ignored when no kind is selected, when the index lies past the kind's keys
        // (index 2 for the two anti-scout keys) or when the item is not found. Refusals and
        // confirmation are left to TacticsUse.
        if (Selected is { } kind && index < Variants[kind].Length && Item(Variants[kind][index]) is { } item)
        {
            _use.Use(item);
        }
    }

    private void Recall()
    {
        // The cooldown is tested before the marches, so a player with neither a ready recall nor a
        // march hears of the cooldown. Without an active castle this test is passed over.
        if (MyCastle is { } castle && Left(castle.Record.AllSquadWithdrawImmediatelyCoolTime) > TimeSpan.Zero)
        {
            UiSystem.Instance?.ShowMessage(RecallCooldownKey);
            return;
        }

        if (My.User?.HeroSquadCenter.All.Any() == true)
        {
            _menu.Send(new AllHeroSquadWithdrawImmediately());
            return;
        }

        AudioSystem.Instance?.PlaySfx(ErrorSound);
        UiSystem.Instance?.ShowMessage(RecallNoTroopKey);
    }

    private void Answered(Packet? packet)
    {
        // The recall is sent by this class and not through TacticsUse, so it is told by its packet
        // type. For other replies SentFor removes the remembered item as it returns it, so one
        // request gives one notice; a reply it has no item for shows nothing.
        if (packet is AllHeroSquadWithdrawImmediately)
        {
            UiSystem.Instance?.ShowMessage(RecallSuccessKey);
        }
        else if (_use.SentFor(packet) is { } item)
        {
            ItemUseNotice.Show(item.Title, 1);
        }
    }

    private void Redraw()
    {
        DrawItem("shield", StackableEffecType.ShieldCastle, "$str_ui_item_protect");
        DrawItem("scout", StackableEffecType.PreventScout, "$str_ui_item_block");
        _menu.SetActive(DetailArea, Selected is not null);
        TacticsMenuTemplates.ArrangeVariants(_menu, Selected == StackableEffecType.ShieldCastle);
        // With nothing selected the list is empty, so the loop below hides all the variant
        // buttons.
        var keys = Selected is { } kind ? Variants[kind] : [];
        var gold = My.Resources.Gold?.Quantity ?? 0;
        for (var i = 0; i < MaxVariants; i++)
        {
            var item = i < keys.Length ? Item(keys[i]) : null;
            _menu.SetActive(Named(TacticsMenuTemplates.VariantButton, i), item is not null);
            if (item is null)
            {
                continue;
            }

            var price = item.Data is { IsPurchaseByGold: true } data ? data.PurchaseGold : 0;
            _menu.SetImage(Named(TacticsMenuTemplates.VariantIcon, i), item.Data?.IconPath);
            _menu.SetImage(Named(TacticsMenuTemplates.VariantGold, i), TacticsMenuTemplates.GoldPicture);
            _menu.SetLabelText(Named(TacticsMenuTemplates.VariantName, i), item.Title);
            _menu.SetActive(Named(TacticsMenuTemplates.VariantGold, i), item.Quantity < 1);
            // An item not held shows its gold price, a held one its count: a quantity of 3 reads
            // "x3".
            _menu.SetLabelText(Named(TacticsMenuTemplates.VariantPrice, i), item.Quantity < 1 ? price.ToString("N0", System.Globalization.CultureInfo.CurrentCulture) : "x" + item.Quantity.ToString(System.Globalization.CultureInfo.CurrentCulture));
            // Only a price beyond the player's gold is coloured as a shortage: 1000 gold against
            // 1500 is, 1500 against 1500 is not, and a held item never is.
            _menu.SetLabelColor(Named(TacticsMenuTemplates.VariantPrice, i), item.Quantity >= 1 || gold >= price ? UiLook.Text : UiLook.Decrease);
        }

        Array.Fill(_shownSeconds, -1);
        DrawTimes();
    }

    private void DrawItem(string row, StackableEffecType kind, string nameKey)
    {
        _menu.SetLabelLocalString("sys_" + row + "_name", nameKey);
        _menu.SetActive("sys_" + row + "_selected_img", Selected == kind);
        // The kind's first key supplies the row's picture; if that item is not found, the picture
        // already there stays.
        if (Item(Variants[kind][0]) is { } item)
        {
            _menu.SetImage("sys_" + row + "_icon_img", item.Data?.IconPath);
        }
    }

    // The remaining times change each second; a label is written only when its whole seconds change.
    private void DrawTimes()
    {
        // Without an active castle all four times are zero, which hides their elements.
        var castle = MyCastle?.Record;
        var shield = castle is null ? TimeSpan.Zero : Left(castle.ShieldExpireTime);
        var penalty = castle is null ? TimeSpan.Zero : Left(castle.ShieldPenaltyEndTime);
        var scout = castle is null ? TimeSpan.Zero : Left(castle.ReconnaissanceAvoidExpireTime);
        var recall = castle is null ? TimeSpan.Zero : Left(castle.AllSquadWithdrawImmediatelyCoolTime);
        DrawTime(0, "sys_shield_remain_time", "sys_shield_remain_time_txt", shield);
        DrawTime(1, "sys_shield_cover_img", "sys_shield_cover_remain_time_txt", penalty);
        DrawTime(2, "sys_scout_remain_time", "sys_scout_remain_time_txt", scout);
        DrawTime(3, SkillCover, SkillRemainText, recall);
    }

    private void DrawTime(int slot, string shown, string text, TimeSpan left)
    {
        // Rounded up so that a countdown stays until its time is really over: 0.2 seconds left
        // shows as 1, and only zero or less gives 0, which hides the element.
        var seconds = left > TimeSpan.Zero ? (long)Math.Ceiling(left.TotalSeconds) : 0;
        if (seconds == _shownSeconds[slot])
        {
            return;
        }

        _shownSeconds[slot] = seconds;
        _menu.SetActive(shown, seconds > 0);
        if (seconds > 0)
        {
            _menu.SetLabelTimeString(text, TimeSpan.FromSeconds(seconds));
        }
    }
}
