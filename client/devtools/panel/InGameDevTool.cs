/*
 * Turns the developer panel's clicks, typed numbers and list choices into cheat packets.
 * OnInitialize ties handlers to controls by name, and Activate refuses a release build or refills
 * the lists. Many handlers only store a choice in a field, which a later button reads to build its
 * packet. Points, troops and items share one gain popup: an opening method records what is pending
 * and ConfirmGain sends it. List choices arrive as indexes into arrays that must be rebuilt
 * together with the names shown. A successful reply shows a notice and refreshes the castle and
 * gathering lists; success and failure both drop the pending item.
 */
using System.Globalization;
using EngineHelper;
using Engine.Device;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Packets.CheatPackets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The developer panel: grants resources and troops, switches off the protections of any castle in view, places
/// resource sites, hurries gatherings and changes the developer settings. Every change of the server's state is a
/// cheat request; none of it opens in a release build.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed partial class InGameDevTool : WholeGameUiBehaviour
{
    /// <summary>
    /// The control names are the only link between the handlers here and the template that creates
    /// the controls. The names held as constants are shared by both sides; those written as
    /// literals have to be changed in both places at once.
    /// </summary>
    public const string GainPopup = "sys_gain_popup";
    public const string GainCount = "sys_gain_count_txt";
    public const string GainOk = "sys_ok_btn";
    public const string GainClose = "sys_close_btn";
    public const string TierDropdown = "sys_troop_tier_dropdown";
    public const string TacticsDropdown = "sys_tactics_lord_dropdown";
    public const string ShieldLabel = "sys_shield_label";
    public const string PenaltyLabel = "sys_shield_penalty_label";
    public const string AntiScoutLabel = "sys_antiscout_label";
    public const string TreasureDropdown = "sys_treasure_dropdown";
    public const string GatheringDropdown = "sys_deployed_treasure_dropdown";
    public const string GachaInput = "sys_gacha_point_input";
    public const string BuildingDropdown = "sys_building_dropdown";
    public const string BuildingLevelInput = "sys_building_level_input";
    public const string QualityToggle = "sys_quality_test_button";
    public const string QuantityToggle = "sys_quantity_detail_display_toggle";
    public const string AttributionToggle = "sys_attribution_display_toggle";
    public const string CenterPointToggle = "sys_center_point_toggle";
    public const string FrameUpText = "sys_frame_up_txt";
    public const string FrameDownText = "sys_frame_down_txt";
    /// <summary>
    /// Shown by PlaceSite when the search around the player's castle finds no free tile.
    /// </summary>
    public const string NoSiteTileText = "해당 거리 지점엔 더이상 자원지를 배치할 수 없습니다.";
    /// <summary>
    /// OpenGainPopup writes this one million into the count each time, so a count typed for an
    /// earlier grant does not carry over to the next.
    /// </summary>
    public const string DefaultGainCount = "1000000";
    /// <summary>
    /// Shown after a process toggle is changed, because the stored value is not applied to the
    /// running game.
    /// </summary>
    public const string NextStartKey = "$str_ui_dev_process_next_start";

    /// <summary>
    /// The position in this list is the zero-based tier kept in _trooptier: "T1" is 0 and "T9" is
    /// 8.
    /// </summary>
    public static readonly string[] Tiers = ["T1", "T2", "T3", "T4", "T5", "T6", "T7", "T8", "T9"];

    /// <summary>The resource buttons with the point each grants: food 1, wood 2, stone 4, iron 3, gold 0, hero coins.</summary>
    public static readonly (string Button, string Label, long PointKey)[] Resources =
    [
        ("sys_food_add_button", "sys_food_num_txt", ItemKey.Point.Food),
        ("sys_wood_add_button", "sys_wood_num_txt", ItemKey.Point.Wood),
        ("sys_stone_add_button", "sys_stone_num_txt", ItemKey.Point.Stone),
        ("sys_iron_add_button", "sys_iron_num_txt", ItemKey.Point.Iron),
        ("sys_gold_add_button", "sys_gold_button_info_txt", ItemKey.Point.Gold),
        ("sys_herocoin_add_button", "sys_herocoin_button_info_txt", ItemKey.Point.HeroCoin),
    ];

    /// <summary>
    /// The template writes each button's caption from the same Step that the click handler adds, so
    /// a changed step changes both.
    /// </summary>
    public static readonly (string Button, long Step)[] CountSteps =
    [
        ("sys_ten_plus_btn", 10), ("sys_ten_minus_btn", -10), ("sys_hundred_plus_btn", 100), ("sys_hundred_minus_btn", -100),
        ("sys_thousand_plus_btn", 1000), ("sys_thousand_minus_btn", -1000), ("sys_million_plus_btn", 1_000_000), ("sys_million_minus_btn", -1_000_000),
    ];

    /// <summary>
    /// The toggles of what the game changes in its process, each with its text and the setting it keeps; the window
    /// reads the settings as it opens, so a change takes effect at the next start.
    /// </summary>
    public static readonly (string Toggle, string Text, string Key)[] ProcessToggles =
    [
        ("sys_process_young_toggle", "$str_ui_dev_process_young", ProcessTuning.YoungCollectionsKey),
        ("sys_process_native_toggle", "$str_ui_dev_process_native", ProcessTuning.FreedNativeMemoryKey),
        ("sys_process_threads_toggle", "$str_ui_dev_process_threads", ProcessTuning.RendererThreadsKey),
        ("sys_process_covers_toggle", "$str_ui_dev_process_covers", ProcessTuning.OpaqueCoversKey),
        ("sys_process_pacing_toggle", "$str_ui_dev_process_pacing", ProcessTuning.FramePacingKey),
    ];

    /// <summary>
    /// The order matters: the index of a button is the troop kind passed to DevToolRules.TroopKey,
    /// so infantry is 0 and artillery is 3.
    /// </summary>
    public static readonly string[] TroopButtons = ["sys_infantry_add_button", "sys_cavalry_add_button", "sys_archer_add_button", "sys_artillery_add_button"];

    /// <summary>
    /// The length sent with CheatBuffOn is in minutes, so the eight hour button carries 8 × 60 =
    /// 480.
    /// </summary>
    public static readonly (string Button, int Minutes)[] BuffButtons = [("sys_buff_on_5min_button", 5), ("sys_buff_on_1hour_button", 60), ("sys_buff_on_8hour_button", 480)];

    /// <summary>
    /// PlaceSite looks for a treasure row with this point and the chosen level; a pair without a
    /// row places nothing.
    /// </summary>
    public static readonly (string Button, long PointKey)[] SiteButtons =
    [
        ("sys_foodtreasure_add_button", ItemKey.Point.Food), ("sys_woodtreasure_add_button", ItemKey.Point.Wood),
        ("sys_stonetreasure_add_button", ItemKey.Point.Stone), ("sys_irontreasure_add_button", ItemKey.Point.Iron),
    ];

    /// <summary>
    /// Runs parallel to _buffNames: Activate fills both from the same filtered rows, so an index
    /// chosen in the list finds its key here.
    /// </summary>
    private long[] _buffKeys = [];
    private string[] _buffNames = [];
    private string[] _buildingNames = [];
    /// <summary>
    /// Index into _buffKeys, not a buff key. BuffKey checks its range, since the list may be empty
    /// or shorter after a refill.
    /// </summary>
    private int _buffSeq;
    /// <summary>
    /// Index into BuildingAll as sorted by data key; it only means the building shown while that
    /// order matches the names Activate put in the list.
    /// </summary>
    private int _buildingSeq;
    /// <summary>
    /// Starts at 1, the same number the template puts in the level input, so the button works on
    /// level 1 before anything is typed.
    /// </summary>
    private int _buildingTargetLevel = 1;
    /// <summary>
    /// The castle ids, the user ids and the lord names share one index; RebuildTactics replaces all
    /// three from the same array of castles.
    /// </summary>
    private long[] _castleIds = [];
    private long[] _userIds = [];
    private string[] _lordNames = ["나?"];
    /// <summary>
    /// Starts with the same single option the template gives the list, so the first
    /// RebuildGathering can skip the refill when no squad is gathering.
    /// </summary>
    private string[] _deployedTreasureNames = [DevToolRules.NoGatheringOption];
    /// <summary>
    /// Instance id of the squad to hurry, read back from the chosen option's text by
    /// ChooseGathering; -1 after a choice outside the list.
    /// </summary>
    private long _deployedSquadAtTreasure;
    private string[] _treasureLevelArray = [];
    private int _treasureLevel = 1;
    /// <summary>
    /// Marks the pending grant as troops. ConfirmGain reads it only when no item is pending, and
    /// clears it once the troop packet is sent; CancelGain clears it too.
    /// </summary>
    private bool _troop;
    private long _troopKey;
    /// <summary>
    /// Zero-based tier, clamped to the range of Tiers when the list changes and used when the troop
    /// popup is opened.
    /// </summary>
    private int _trooptier;

    /// <summary>The item of a pending item grant; kept until the reply to the panel's next request.</summary>
    public StackableData? SelectedStackableData { get; set; }

    /// <summary>The point of a pending point grant.</summary>
    public long SelectedPointInstanceId { get; set; }

    /// <summary>
    /// This and the controls below can be null, so their readers fall back: a missing count input,
    /// for example, reads as empty text, which fails to parse and sends nothing.
    /// </summary>
    public Engine.UI.Controls.InputField? GainCountInput { get; private set; }

    public Engine.UI.Controls.Dropdown? TacticsLordDropdown { get; private set; }

    public Engine.UI.Controls.Dropdown? DeployedTreasureDropdown { get; private set; }

    public Engine.UI.Controls.Dropdown? TargetBuildingDropdown { get; private set; }

    public Engine.UI.Controls.InputField? TargetBuildingLevelInput { get; private set; }

    public Engine.UI.Controls.InputField? GachaPickUpPointInput { get; private set; }

    /// <summary>
    /// Read from TacticsTarget.Current at each use, so a handler bound once at the start still acts
    /// on the castle chosen most recently.
    /// </summary>
    public static long TacticsCastleId => TacticsTarget.Current.CastleId;

    public static long TacticsUserId => TacticsTarget.Current.UserId;

    /// <summary>The buildings a level can be set for, by their data key.</summary>
    public static IReadOnlyList<Building> BuildingAll =>
        [.. GameManager.Required.Managers.BuildingManager.All.Where(static b => b.Record.InstanceId > 0).OrderBy(static b => b.Data?.Key ?? 0)];

    /// <summary>
    /// Binds handlers only; most lists are still empty here and are filled by Activate. The lambdas
    /// read fields such as _trooptier when clicked, not when bound.
    /// </summary>
    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        Listener.HeroSquadListening = true;
        Listener.CastleListening = true;

        // The foreach variables are new in each round, so each lambda keeps its own key.
        foreach (var (button, _, key) in Resources)
        {
            AddButtonClickHandler(button, () => OpenPointGain(key));
        }

        foreach (var (button, step) in CountSteps)
        {
            AddButtonClickHandler(button, () => StepCount(step));
        }

        for (var kind = 0; kind < TroopButtons.Length; kind++)
        {
            // A for loop has one variable for all its rounds. Without this copy every troop button
            // would pass the final value 4 instead of its own kind 0 to 3.
            var k = kind;
            AddButtonClickHandler(TroopButtons[kind], () => OpenTroopGain(k));
        }

        foreach (var (button, minutes) in BuffButtons)
        {
            AddButtonClickHandler(button, () => BuffOn(minutes));
        }

        foreach (var (button, pointKey) in SiteButtons)
        {
            AddButtonClickHandler(button, () => PlaceSite(pointKey));
        }

        AddButtonClickHandler("sys_action_point_add_button", () => UiSystem.Required.ShowContentNotReadyMessage());
        AddButtonClickHandler(GainOk, ConfirmGain);
        AddButtonClickHandler(GainClose, CancelGain);
        AddInputFieldSubmitHandler(GainCount, field => field.Text = field.Text);
        AddDropdownClickHandler(TierDropdown, Tiers, i => _trooptier = Math.Clamp(i, 0, Tiers.Length - 1));
        AddDropdownClickHandler("sys_buff_dropdown", [], i => _buffSeq = i);
        AddButtonClickHandler("sys_buff_off_button", BuffOff);
        // The grant is worked out at the click: the realm's maximum when the kingdom's row is
        // found, otherwise the negative of the shown points, so 37 shown points send -37.
        AddButtonClickHandler("sys_action_point_btn", () => Send(new CheatActionPointQuantity { Quantity = ActionPointGrant() }));
        AddInputFieldSubmitHandler(GachaInput, ClampGacha);
        AddButtonClickHandler("sys_gacha_point_button", SendGachaPoints);
        AddButtonClickHandler("sys_resource_reset_btn", () => Send(new CheatAllPointQuantityZero()));
        AddButtonClickHandler("sys_stackable_reset_btn", () => Send(new CheatStackableReset()));
        AddButtonClickHandler("sys_researchskill_reset_btn", () => Send(new CheatResetResearchSkill()));
        AddDropdownClickHandler(BuildingDropdown, [], ChooseBuilding);
        AddInputFieldSubmitHandler(BuildingLevelInput, SetBuildingLevel);
        AddButtonClickHandler("sys_building_level_button", SendBuildingLevel);
        AddDropdownClickHandler(TacticsDropdown, _lordNames, ChooseTactics);
        AddButtonClickHandler("sys_tactics_lord_refresh_btn", RebuildTactics);
        AddButtonClickHandler("sys_jump_to_target_btn", JumpToTarget);
        // The three protection buttons pass a function instead of a packet, because the castle id
        // is known only at the click; SendToCastle calls it with the current target.
        AddButtonClickHandler("sys_shield_off_button", () => SendToCastle(id => new CheatCastleShieldExpiration { CastleInstanceId = id }));
        AddButtonClickHandler("sys_shield_penalty_off_button", () => SendToCastle(id => new CheatCastlePenaltyTimeReset { CastleInstanceId = id }));
        AddButtonClickHandler("sys_antiscout_off_button", () => SendToCastle(id => new CheatCastleScoutPreventExpiration { CastleInstanceId = id }));
        AddButtonClickHandler("sys_emergency_recall_button", () =>
        {
            // The recall goes by the owner's user id, not by the castle id, and is skipped while
            // no owner has been chosen.
            if (TacticsUserId > 0)
            {
                Send(new CheatRecallHeroSquad { UserInstanceId = TacticsUserId });
            }
        });
        AddDropdownClickHandler(TreasureDropdown, _treasureLevelArray, ChooseTreasureLevel);
        AddDropdownClickHandler(GatheringDropdown, _deployedTreasureNames, ChooseGathering);
        AddButtonClickHandler("sys_deployed_treasure_hurry_button", HurryGathering);
        AddButtonClickHandler("sys_frame_up", () => SetFrameRate(DevToolRules.FrameUp(Application.TargetFrameRate)));
        AddButtonClickHandler("sys_frame_down", () => SetFrameRate(DevToolRules.FrameDown(Application.TargetFrameRate)));
        AddButtonClickHandler("sys_net_test", ToggleNetTest);
        AddToggleClickHandler(QuantityToggle, on => Configuration.SetTestFlag("QuantityDetailFlag", on));
        AddToggleClickHandler(QualityToggle, SetQualityTest);
        AddToggleClickHandler(AttributionToggle, on => Engine.Preferences.Prefs.SetInt(AttributionHelper.SwitchKey, on ? 1 : 0));
        // Each toggle stores 1 or 0 under its own settings key through SetProcessSetting.
        foreach (var (toggle, _, key) in ProcessToggles)
        {
            AddToggleClickHandler(toggle, on => SetProcessSetting(key, on));
        }

        AddToggleClickHandler(CenterPointToggle, static on =>
        {
            if (on)
            {
                UiSystem.Required.Open<CenterPoint>();
            }
            else
            {
                UiSystem.Required.Close<CenterPoint>();
            }
        });
        AddButtonClickHandler("sys_log_popup_btn", () => UiSystem.Required.Open<LogPopup>());
        AddButtonClickHandler("sys_restart_btn", () => SceneSystem.Required.EnterSecondScene());
        AddButtonClickHandler("sys_throbber_btn", TestThrobber);
        AddButtonClickHandler("sys_crash_btn", Crash);
        AddClosingButtonClickHandler("sys_company_test_setting", static () => UiSystem.Required.Open<CompanyTestPopup>());
        AddClosingButtonClickHandler("sys_vip_btn", static () => UiSystem.Required.Open<VipCheatPopup>());
        // The template names its extra tool buttons with the same DevToolEntries.Button(i), so a
        // handler and its button meet through the index in DevToolEntries.All.
        for (var i = 0; i < DevToolEntries.All.Count; i++)
        {
            var entry = DevToolEntries.All[i];
            AddButtonClickHandler(DevToolEntries.Button(i), entry.Open);
        }

        BindLists();
        WriteFrameRateLabels();
        OnActivated += Activate;
        // These three refresh what can change while the panel is open: the amounts, the time left
        // on the target's protections and the gathering squads.
        OnUpdate += Redraw;
        OnUpdate += DrawTactics;
        OnUpdate += RebuildGathering;
        OnRequestSucceeded += ShowSuccess;
        // The item is dropped only when a reply arrives, on success or failure, since ConfirmGain
        // leaves it set after sending.
        OnRequestSucceeded += _ => SelectedStackableData = null;
        OnRequestFailed += _ => SelectedStackableData = null;
        // Lets the Return key confirm the gain popup in place of its OK button.
        OnTick += ConfirmOnReturn;
    }

    /// <summary>The panel's notice for a cheat that succeeded.</summary>
    public string SuccessText(Packet? packet) => packet switch
    {
        CheatTroopQuantity troop => string.Format(CultureInfo.InvariantCulture, "성공: {0} 수량: {1}", TroopName(troop.TroopKey), troop.Quantity),
        CheatPointQuantity point => string.Format(CultureInfo.InvariantCulture, "성공: {0} 수량:{1}", PointName(point.PointInstanceId), point.Quantity),
        CheatStackable item => string.Format(CultureInfo.InvariantCulture, "성공: {0} 수량: {1}", ItemName(DataManager.Required.DataCaches.Stackable.Find(item.Key)), item.Quantity),
        null => "성공:",
        _ => "성공:" + packet.Name,
    };

    /// <summary>
    /// Takes the point's data key but stores the instance id of the player's own record, because
    /// the packet names the point by instance id. Without a user or such a point the id is 0.
    /// </summary>
    public void OpenPointGain(long pointKey)
    {
        SelectedPointInstanceId = My.User?.PointCenter.Find(pointKey)?.Record.InstanceId ?? 0;
        OpenGainPopup();
    }

    /// <summary>
    /// The troop key is fixed here from the tier chosen at this moment; choosing another tier while
    /// the popup is open does not change the pending grant.
    /// </summary>
    public void OpenTroopGain(int kind)
    {
        _troop = true;
        _troopKey = DevToolRules.TroopKey(_trooptier, kind, DataManager.Required.DataCaches.Troop.Rows);
        OpenGainPopup();
    }

    /// <summary>
    /// A pending item goes before troops and points in ConfirmGain, so setting it is enough to
    /// decide what is sent.
    /// </summary>
    public void OpenItemGain(StackableData item)
    {
        SelectedStackableData = item;
        OpenGainPopup();
    }

    /// <summary>
    /// Clears the item and the troop mark, so that a cancelled grant is not picked up by the next
    /// confirmation.
    /// </summary>
    public void CancelGain()
    {
        SelectedStackableData = null;
        _troop = false;
        SetActive(GainPopup, false);
    }

    /// <summary>Sends the pending grant: an item, else troops, else a point; a count that is no whole number sends nothing.</summary>
    public void ConfirmGain()
    {
        // Only digits with an optional leading sign pass: "-500" is sent as a negative quantity,
        // while "1,000", a blank text or a number beyond long leaves the popup open and sends
        // nothing.
        var text = GainCountInput?.Text ?? string.Empty;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var count))
        {
            return;
        }

        if (SelectedStackableData is { } item)
        {
            Send(new CheatStackable { Key = item.Key, Quantity = count });
        }
        else if (_troop)
        {
            // The troop packet holds an int. Unchecked, a count of 3,000,000,000 would wrap to
            // -1,294,967,296 in the cast below; returning here leaves the popup open with the
            // troop grant still pending.
            if (count is < int.MinValue or > int.MaxValue)
            {
                return;
            }

            Send(new CheatTroopQuantity { TroopKey = _troopKey, Quantity = (int)count });
            _troop = false;
        }
        else
        {
            SendAndWait(new CheatPointQuantity { PointInstanceId = SelectedPointInstanceId, Quantity = count });
        }

        SetActive(GainPopup, false);
    }

    /// <summary>
    /// Falls back to the key's digits when the troop has no row or no display name, so the notice
    /// still tells which troop was granted.
    /// </summary>
    private static string TroopName(long key) => LocaleStringSystem.Text(DataManager.Required.DataCaches.Troop.Find(key)?.DisplayName ?? key.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Searches all of the player's points, since the reply carries the instance id and not the
    /// data key; a point that is not found gives an empty name.
    /// </summary>
    private static string PointName(long instanceId) =>
        LocaleStringSystem.Text(My.User?.PointCenter.All.FirstOrDefault(p => p.Record.InstanceId == instanceId)?.Data?.DisplayName ?? string.Empty);

    private static string ItemName(StackableData? item) =>
        item is null ? string.Empty : StackableDataStringConverter.Convert(LocaleStringSystem.Text(item.DisplayName ?? string.Empty), item);

    /// <summary>The kingdom's full action points; without a kingdom, what takes the lord's shown points back to none.</summary>
    private static long ActionPointGrant() =>
        My.Kingdom is { } kingdom && DataManager.Required.DataCaches.Realm.Find(kingdom.Record.RealmDataKey) is { } realm ? realm.BaseStaminaMaximum : -(long)(My.User?.ActionPointCenter.LordAp?.LordApCenter?.RepresentationValue ?? 0);

    /// <summary>
    /// Throws a NullReferenceException on purpose, by reading the length of a null string, to try
    /// out what the game does on a crash. The null-forgiving mark only quiets the nullable check
    /// and does not prevent the exception.
    /// </summary>
    private static void Crash()
    {
        _ = new SceneObject("crash test");
        string? nothing = null;
        _ = nothing!.Length;
    }

    /// <summary>
    /// Runs as the panel is activated. Returning false in a release build ends it before any list
    /// is filled; otherwise the lists, toggles and popup are brought up to date with the current
    /// data.
    /// </summary>
    private bool Activate()
    {
        if (Configuration.ReleaseVersion)
        {
            return false;
        }

        // The names must come in the order of BuildingAll, because the chosen index is later
        // applied to that list.
        _buildingNames = [.. BuildingAll.Select(static b => LocaleStringSystem.Text(b.Data?.DisplayName ?? string.Empty))];
        AddDropdownList(BuildingDropdown, _buildingNames);
        _buildingSeq = TargetBuildingDropdown?.Value ?? 0; // the refilled list may show another choice than before
        // Only buffs that attach to a lord are offered, as BuffOn and BuffOff send the lord's
        // instance id as the target.
        var buffs = (DataManager.Required.DataCaches.Buff.Values.AsEnumerable() ?? []).Where(static b => b.AttachTarget == BuffOwnerType.Lord).ToArray();
        _buffKeys = [.. buffs.Select(static b => b.Key)];
        _buffNames = [.. buffs.Select(static b => LocaleStringSystem.Text(b.DisplayName ?? string.Empty))];
        AddDropdownList("sys_buff_dropdown", _buffNames);
        foreach (var (button, _) in BuffButtons)
        {
            // With no lord buffs there is no key to send, so the buff buttons are switched off
            // instead of doing nothing when pressed.
            SetButtonEnable(button, _buffKeys.Length > 0);
        }

        SetButtonEnable("sys_buff_off_button", _buffKeys.Length > 0);
        // Several rows can share a level, one for each kind of point for instance, so levels are
        // reduced to distinct ones: 1, 1, 2, 2 gives "1", "2".
        _treasureLevelArray = [.. (DataManager.Required.DataCaches.Treasure.Values.AsEnumerable() ?? []).Select(static t => t.Level).Distinct().Select(static l => l.ToString(CultureInfo.InvariantCulture))];
        AddDropdownList(TreasureDropdown, _treasureLevelArray);
        RebuildTactics();
        RebuildGathering();
        // A switch that was never stored counts as off here, while the process settings below
        // count as on when nothing is stored.
        SetToggle(AttributionToggle, Engine.Preferences.Prefs.GetInt(AttributionHelper.SwitchKey, 0) == 1);
        SetToggle(QualityToggle, Configuration.UseQualityTest);
        foreach (var (toggle, _, key) in ProcessToggles)
        {
            // Shown as kept, without the notice a change of the player's brings.
            Find<Engine.UI.Controls.Toggle>(toggle)?.SetIsOnWithoutNotify(Engine.Preferences.Prefs.GetInt(key, 1) != 0);
        }

        SetToggle(CenterPointToggle, UiSystem.Required.IsVisible<CenterPoint>() == true);
        SetActive(GainPopup, false);
        RefillLists();
        return true;
    }

    /// <summary>
    /// Writes the amounts with group separators, 1234567 as "1,234,567", and 0 for a point the
    /// player has no record of. Before the user is known the labels keep their text.
    /// </summary>
    private void Redraw()
    {
        if (My.User is not { } user)
        {
            return;
        }

        foreach (var (_, label, key) in Resources)
        {
            SetLabelText(label, (user.PointCenter.Find(key)?.Quantity ?? 0).ToString("N0", CultureInfo.InvariantCulture));
        }
    }

    private void OpenGainPopup()
    {
        SetInputFieldText(GainCount, DefaultGainCount);
        SetActive(GainPopup, true);
    }

    /// <summary>
    /// ConfirmGain hides the popup after sending, and the test for an active popup then keeps a key
    /// still held down from sending the grant again on the next tick.
    /// </summary>
    private void ConfirmOnReturn()
    {
        if (IsActive<SceneObject>(GainPopup) && Engine.Inputs.Input.GetKey(Engine.Inputs.Key.Return))
        {
            ConfirmGain();
        }
    }

    /// <summary>
    /// When DevToolRules.StepCount gives null, the typed text is left as it is.
    /// </summary>
    private void StepCount(long step)
    {
        if (GainCountInput is { } field && DevToolRules.StepCount(field.Text, step) is { } counted)
        {
            field.Text = counted;
        }
    }

    private void BuffOn(int minutes)
    {
        if (BuffKey() is { } key && My.Lord is { } lord)
        {
            Send(new CheatBuffOn { DataKey = key, DurationMinutes = minutes, TargetInstanceId = lord.Record.InstanceId });
        }
    }

    private void BuffOff()
    {
        if (BuffKey() is { } key && My.Lord is { } lord)
        {
            Send(new CheatBuffOff { DataKey = key, TargetInstanceId = lord.Record.InstanceId });
        }
    }

    /// <summary>
    /// Null for an index outside the list, which includes any index into an empty list; BuffOn and
    /// BuffOff then send nothing.
    /// </summary>
    private long? BuffKey() => _buffSeq >= 0 && _buffSeq < _buffKeys.Length ? _buffKeys[_buffSeq] : null;

    private void ClampGacha(Engine.UI.Controls.InputField field)
    {
        if (DevToolRules.ClampGachaPoints(field.Text) is { } clamped)
        {
            field.Text = clamped;
        }
    }

    /// <summary>
    /// A missing input passes null to TryParse, which fails like any unreadable text, so nothing is
    /// sent.
    /// </summary>
    private void SendGachaPoints()
    {
        if (long.TryParse(GachaPickUpPointInput?.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var points))
        {
            Send(new CheatGachaPickUpPoint { Quantity = points });
        }
    }

    private void ChooseBuilding(int index)
    {
        _buildingSeq = index;
        SetInputFieldEnable(index >= 0 && LevelSettable());
    }

    /// <summary>
    /// Text that is no whole number keeps the earlier level. A number is clamped first, and the
    /// field is rewritten only when clamping changed it.
    /// </summary>
    private void SetBuildingLevel(Engine.UI.Controls.InputField field)
    {
        if (int.TryParse(field.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var level))
        {
            _buildingTargetLevel = DevToolRules.ClampBuildingLevel(level);
            if (_buildingTargetLevel != level)
            {
                field.Text = _buildingTargetLevel.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>
    /// Checks the index before using it and then the level against that building's own maximum.
    /// Choosing and sending both ask, because the level can change after the building was chosen.
    /// </summary>
    private bool LevelSettable() =>
        _buildingSeq >= 0 && _buildingSeq < BuildingAll.Count && DevToolRules.CanSetLevel(_buildingTargetLevel, BuildingAll[_buildingSeq].LevelCenter.MaxLevel);

    private void SetInputFieldEnable(bool enable)
    {
        if (TargetBuildingLevelInput is { } field)
        {
            field.Interactable = enable;
        }
    }

    private void SendBuildingLevel()
    {
        if (LevelSettable())
        {
            Send(new CheatBuildingLevelSetting { BuildingInstanceId = BuildingAll[_buildingSeq].Record.InstanceId, Level = _buildingTargetLevel });
        }
    }

    /// <summary>
    /// Takes the castle and its owner from the same index and stores them as a pair in
    /// TacticsTarget.Current; an index outside the arrays leaves the earlier target in place.
    /// </summary>
    private void ChooseTactics(int index)
    {
        if (index >= 0 && index < _castleIds.Length)
        {
            TacticsTarget.Current.Choose(_castleIds[index], _userIds[index]);
            DrawTactics();
        }
    }

    /// <summary>The castles in view that have an owner, the earlier target kept chosen while it is among them.</summary>
    private void RebuildTactics()
    {
        // Castles without an active owner are left out here, which is what allows the name lookup
        // below to use the owner without a null test.
        var castles = GameManager.Required.Managers.CastleManager.All.Where(static c => c.UserCenter.Active is not null).ToArray();
        _castleIds = [.. castles.Select(static c => c.Record.InstanceId)];
        _userIds = [.. castles.Select(static c => c.Record.UserInstanceId)];
        _lordNames = [.. castles.Select(static c => c.UserCenter.Active!.Name.NickNameOrMeWithAllianceCode ?? string.Empty)];
        AddDropdownList(TacticsDropdown, _lordNames);
        // The earlier target is found again by its owner. With user ids 11, 22, 33 and target 22
        // the index is 1; if 22 has gone, IndexOf gives -1 and Max turns it into 0, the first
        // castle.
        var chosen = Math.Max(0, Array.IndexOf(_userIds, TacticsUserId));
        if (TacticsLordDropdown is { } dropdown)
        {
            // Set without a notification, so the list's handler does not run; ChooseTactics is
            // called directly below instead.
            dropdown.SetValueWithoutNotify(chosen);
        }

        ChooseTactics(chosen);
        // ChooseTactics draws only for a valid index, so this call keeps the labels right when no
        // castle is in view.
        DrawTactics();
    }

    private void DrawTactics()
    {
        // Taken once, so that the three labels are measured against the same moment.
        var now = TimeHelper.UtcNow;
        // The stored target can outlast the castle's presence in the manager; the labels then say
        // that there is no target.
        if (GameManager.Required.Managers.CastleManager.FindByInstanceId(TacticsCastleId) is not { } castle)
        {
            SetLabelText(ShieldLabel, "$보호막(대상없음)");
            SetLabelText(PenaltyLabel, "$페널티(대상없음)");
            SetLabelText(AntiScoutLabel, "$정찰방지(대상없음)");
            return;
        }

        SetLabelText(ShieldLabel, DevToolRules.ProtectionLabel("$보호막(", "꺼짐", ServerTime.AsUtc(castle.Record.ShieldExpireTime), now));
        SetLabelText(PenaltyLabel, DevToolRules.ProtectionLabel("$페널티(", "없음", ServerTime.AsUtc(castle.Record.ShieldPenaltyEndTime), now));
        SetLabelText(AntiScoutLabel, DevToolRules.ProtectionLabel("$정찰방지(", "꺼짐", ServerTime.AsUtc(castle.Record.ReconnaissanceAvoidExpireTime), now));
    }

    private void JumpToTarget()
    {
        if (GameManager.Required.Managers.CastleManager.FindByInstanceId(TacticsCastleId) is { } castle)
        {
            FieldCameraBehaviour.MoveImmediately(castle.Record.Hex.World3D.ToEngineForm());
        }
    }

    /// <summary>
    /// The function builds the packet only when a target is set, so no request goes out with a
    /// castle id of 0 or less.
    /// </summary>
    private void SendToCastle(Func<long, CheatTactics> request)
    {
        if (TacticsCastleId > 0)
        {
            Send(request(TacticsCastleId));
        }
    }

    private void ChooseTreasureLevel(int index)
    {
        if (index >= 0 && index < _treasureLevelArray.Length && int.TryParse(_treasureLevelArray[index], CultureInfo.InvariantCulture, out var level))
        {
            _treasureLevel = level;
        }
    }

    private void PlaceSite(long pointKey)
    {
        // The site is given by both level and point, and the first matching row is used. Without a
        // row or a castle of the player's nothing is sent.
        var row = (DataManager.Required.DataCaches.Treasure.Values.AsEnumerable() ?? []).FirstOrDefault(t => t.Level == _treasureLevel && t.PointDataKey == pointKey);
        if (row is null || My.Castle is not { } castle)
        {
            return;
        }

        var free = DevToolRules.FreeSiteTiles(castle.Record.Hex, GridIndexer.Has);
        if (free.Count == 0)
        {
            UiSystem.Required.ShowMessage(NoSiteTileText);
            return;
        }

        // A single free tile is taken directly, so the random draw is made only when there are at
        // least two to choose from.
        Send(new CheatTreasureCreationAtTile { TreasureDataKey = row.Key, Hex = free[free.Count == 1 ? 0 : Core.MyRandom.Range(0, free.Count - 1)] });
    }

    private static IEnumerable<HeroSquad> Gatherings => My.HeroSquads.Where(static s => IsGathering(s));

    /// <summary>
    /// A squad counts as gathering when it is deploying for a harvest or a harvest battle. The list
    /// and the hurry button share this test, so they agree on which squads qualify.
    /// </summary>
    private static bool IsGathering(HeroSquad squad) =>
        squad.Record is { HeroSquadState: HeroSquadStateType.Deploying, HeroSquadPurpose: SchedulePlayPurposeType.Harvest or SchedulePlayPurposeType.HarvestBattle };

    private void RebuildGathering()
    {
        // The squad's id is written into the option, as in "42] " followed by its target tile, and
        // DevToolRules.GatheringId reads it back from that text. This format and that reading have
        // to change together.
        var names = Gatherings.Select(static s => string.Format(CultureInfo.InvariantCulture, "{0}] {1}", s.Record.InstanceId, s.Record.TargetEventHex.Coordinate2DString)).ToArray();
        var options = names.Length == 0 ? [DevToolRules.NoGatheringOption] : names;
        // This runs on every update, so an unchanged list is left alone; refilling it each time
        // would keep disturbing the player's choice.
        if (options.SequenceEqual(_deployedTreasureNames))
        {
            return;
        }

        _deployedTreasureNames = options;
        AddDropdownList(GatheringDropdown, _deployedTreasureNames);
        // The refilled list may show another squad at the same position, so the stored squad id is
        // read again from the new names.
        ChooseGathering(DeployedTreasureDropdown?.Value ?? 0);
    }

    private void ChooseGathering(int index) =>
        _deployedSquadAtTreasure = index >= 0 && index < _deployedTreasureNames.Length ? DevToolRules.GatheringId(_deployedTreasureNames[index]) : -1;

    /// <summary>
    /// The squad is looked up and tested again at the click, since it may have left or finished
    /// after the list was built. Each failed test has its own message, and only the last branch
    /// sends a request.
    /// </summary>
    private void HurryGathering()
    {
        var squad = GameManager.Required.Managers.HeroSquadManager.FindByInstanceId(_deployedSquadAtTreasure);
        if (squad is null)
        {
            UiSystem.Required.ShowMessage("$부대가 없음");
        }
        else if (!squad.Mine)
        {
            UiSystem.Required.ShowMessage("$내 부대가 아님");
        }
        else if (!IsGathering(squad))
        {
            UiSystem.Required.ShowMessage("$부대가 채집중이 아님");
        }
        else
        {
            Send(new CheatHeroSquadGatheringTime { HeroSquadInstanceId = squad.Record.InstanceId, Seconds = DevToolRules.HurrySeconds(squad.RemainTime), TargetState = HeroSquadStateType.Deploying });
        }
    }

    /// <summary>
    /// The labels show the current rate, so they are written again after each change; the next step
    /// is worked out from Application.TargetFrameRate itself.
    /// </summary>
    private void SetFrameRate(int rate)
    {
        Application.TargetFrameRate = rate;
        WriteFrameRateLabels();
    }

    private void WriteFrameRateLabels()
    {
        SetLabelText(FrameUpText, string.Format(CultureInfo.InvariantCulture, "{0} 프레임 Up", Application.TargetFrameRate));
        SetLabelText(FrameDownText, string.Format(CultureInfo.InvariantCulture, "{0} 프레임 Down", Application.TargetFrameRate));
    }

    /// <summary>
    /// Flips the overlay and stores its new state in the configuration; without an overlay neither
    /// changes.
    /// </summary>
    private static void ToggleNetTest()
    {
        if (NetTest.Instance is { } overlay)
        {
            overlay.Active = !overlay.Active;
            Configuration.NetTestOn = overlay.Active;
        }
    }

    /// <summary>
    /// Keeps the setting and the AddTroopButton layer in step: the layer is open exactly when the
    /// test was last switched on here.
    /// </summary>
    private static void SetQualityTest(bool on)
    {
        Configuration.UseQualityTest = on;
        if (on)
        {
            UiSystem.Required.Open<AddTroopButton>();
        }
        else
        {
            UiSystem.Required.Close<AddTroopButton>();
        }

        UiSystem.Required.ShowMessage(on ? "성능 테스트 On" : "성능 테스트 Off");
    }

    private static void SetProcessSetting(string key, bool on)
    {
        Engine.Preferences.Prefs.SetInt(key, on ? 1 : 0);
        UiSystem.Required.ShowMessage(NextStartKey);
    }

    /// <summary>
    /// The panel closes first, and the shared throbber parameters are set before the throbber opens
    /// so that they are in place when it appears.
    /// </summary>
    private void TestThrobber()
    {
        UiSystem.Required.Close<InGameDevTool>();
        UiParameterContainer.ForceThrobber = false;
        UiParameterContainer.ThrobberReason = "OnThrobberTest";
        UiSystem.Required.Open<Throbber>();
    }

    /// <summary>
    /// A cheat may have changed a castle's protections or a squad's gathering, so both lists are
    /// rebuilt after the notice.
    /// </summary>
    private void ShowSuccess(Packet? packet)
    {
        UiSystem.Required.ShowMessage(SuccessText(packet));
        RebuildTactics();
        RebuildGathering();
    }
}
