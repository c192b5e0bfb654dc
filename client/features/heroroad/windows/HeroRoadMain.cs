using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.Timing;
using Engine.UI;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The hero road's hub: one chapter as a road of nine stage posts, the arrows to the chapters around it, the hero
/// coins, the deck's damage per second and the chapter-reward box filling up. It also gives the hero road's state of
/// the current game, which the other hero-road windows, the city's hover icons and the window checks read.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class HeroRoadMain : MainUiBehaviour
{
    public const int PostCount = 9;
    public const string HeroCoinText = "sys_hero_coin_num";
    public const string Items = "sys_items";
    public const string ItemsScroll = "sys_items_sv";
    public const string HeroCoinImage = "sys_hero_coin_img";
    public const string BoxImage = "sys_box_img";
    public const string BoxPicture = "stackable/box/box_treasure_01";
    public const string DpsText = "sys_heroes_dps_num";
    public const string BoxSlider = "sys_box_effect_slider";
    public const string BoxGauge = "sys_box_gauge_img";
    public const string BoxFull = "sys_box_full_eff";
    public const string RewardTimeText = "sys_chapter_reward_time";
    public const string ChapterNameText = "sys_chapter_name";
    public const string Indicator = "sys_indicator_1";
    public const string GetAllButton = "sys_get_all_btn";
    public const string SelectHeroButton = "sys_select_hero_btn";
    public const string ShopButton = "sys_shop_btn";
    public const string ChapterRewardButton = "sys_chapter_reward_btn";
    public const string LeftArrow = "sys_arrow_left";
    public const string LeftArrowUnable = "sys_arrow_left_unable";
    public const string RightArrow = "sys_arrow_right";
    public const string RightArrowUnable = "sys_arrow_right_unable";
    public const string GetHeroCoinKey = "$str_ui_get_hero_coin";
    public const string DropItemPrefab = "sys_drop_item_prefab";
    public const string DropItemRoot = "sys_drop_item_root";
    public const string DropItemPoolRoot = "sys_drop_item_pool_root";
    public const string ActorHeroPrefab = "sys_actor_hero_prefab";
    public const string ActorHeroRoot = "sys_actor_hero_root";

    private static readonly string[] Phases = ["sys_first_phase", "sys_second_phase", "sys_third_phase", "sys_fourth_phase"];

    private float _currentBoxCoinRate;
    private double _maxSeconds;
    private List<Engine.UI.Image>? _boxGauges;
    private List<Engine.UI.Controls.Slider>? _boxSliders;
    private HeroRoadDrops? _drops;
    private HeroRoadFigures? _figures;

    /// <summary>The chapter row the window shows; kept while the window is closed.</summary>
    public static HeroRoadChapterData? CurrentChapterData
    {
        get => HeroRoadSelection.Current.ChapterData;
        set => HeroRoadSelection.Current.ChapterData = value;
    }

    /// <summary>The row of the current stage, or of the stage last opened.</summary>
    public static HeroRoadStageData? CurrentStageData
    {
        get => HeroRoadSelection.Current.StageData;
        set => HeroRoadSelection.Current.StageData = value;
    }

    /// <summary>The stage model object of the current stage, for whoever holds one; the hero-road windows keep the row alone.</summary>
    public static HeroRoadStage? CurrentStage
    {
        get => HeroRoadSelection.Current.Stage;
        set => HeroRoadSelection.Current.Stage = value;
    }

    public static HeroRoadCurrentInfo? CurrentInfo => My.User?.HeroRoadCurrentInfoCenter.CurrentInfo;

    /// <summary>The local player's chapter of the row the window shows.</summary>
    public static HeroRoadChapter? CurrentChapter => CurrentChapterData is { } row ? My.User?.HeroRoadChapterCenter.FindByKey(row.Key) : null;

    /// <summary>The longest the chapter reward accrues, in seconds, from the local player's VIP level; 0 without VIP data.</summary>
    public static double ChapterMaxRewardTimeCountPlus => My.User?.OptionValueCenter.ResourceInfo.ChapterMaxRewardTimeCountPlus ?? 0;

    /// <summary>The chapter reward has accrued longer than its maximum since it was last collected; never before the first collection.</summary>
    public static bool IsFullChapterReward =>
        CurrentInfo is { } info && HeroRoadChapterRewardAccrual.IsFull(ServerTime.AsUtc(info.Record.LastChapterRewardGainTime), TimeHelper.UtcNow, ChapterMaxRewardTimeCountPlus);

    public float BoxRate => _currentBoxCoinRate;

    /// <summary>What the drop tokens draw their kinds, places and hops from.</summary>
    public Random DropRandom { get; set; } = new();

    /// <summary>The tokens dropping from the battle into the box; none without the window's token template.</summary>
    /// <summary>The deck's heroes fighting around the battle's monster; none without the window's figure template.</summary>
    public HeroRoadFigures? Figures => _figures ??= Find(ActorHeroPrefab) is { } template && Find(ActorHeroRoot) is { } root ? new HeroRoadFigures(template, root) : null;

    public HeroRoadDrops? Drops => _drops ??= Find(DropItemPrefab) is { } template && Find(DropItemRoot) is { } flights && Find(DropItemPoolRoot) is { } pool
        ? new HeroRoadDrops(template, flights, pool)
        : null;

    /// <summary>The player's stages of the shown chapter, by stage key.</summary>
    public IEnumerable<HeroRoadStage> Stages => My.User?.HeroRoadChapterCenter.Stages ?? [];

    public long HeroesDps => CurrentInfo is { } info ? GetHeroDps(info.Record.Index1HeroInstanceId, info.Record.Index2HeroInstanceId, info.Record.Index3HeroInstanceId) : 0;

    public string ChapterName => LocaleStringSystem.Text(CurrentChapterData?.ChapterName ?? "$");

    public static long GetHeroDps(Hero? hero) => HeroRoadDps.Current.Single(hero);

    public static long GetHeroDps(Hero? hero1, Hero? hero2) => HeroRoadDps.Current.Set([hero1, hero2]);

    public static long GetHeroDps(Hero? hero1, Hero? hero2, Hero? hero3) => HeroRoadDps.Current.Set([hero1, hero2, hero3]);

    public static long GetHeroDps(IReadOnlyList<Hero> heroes) => HeroRoadDps.Current.Set(heroes);

    /// <summary>The factor of the hero set that the heroes complete; 1 without one.</summary>
    public static float GetHeroSetRate(IReadOnlyList<Hero> heroes) => HeroRoadDps.Current.SetRate([.. heroes.Select(static hero => hero.Record.Key)]);

    /// <summary>The deck's DPS by hero ids; an id without an owned hero is left out.</summary>
    public static long GetHeroDps(long hero1InstanceId, long hero2InstanceId, long hero3InstanceId) =>
        GetHeroDps(OwnedHero(hero1InstanceId), OwnedHero(hero2InstanceId), OwnedHero(hero3InstanceId));

    /// <summary>The best deck of up to three of the player's owned heroes, in the hero list's order.</summary>
    public static List<Hero> FindBestHeroes() => HeroRoadDps.Current.FindBest([.. My.User?.HeroCenter.Owned ?? []]);

    public static string GetEffString(int slot) => "sys_eff_" + slot.ToString(CultureInfo.InvariantCulture);

    public static string GetGlowString(int slot) => "sys_glow_" + slot.ToString(CultureInfo.InvariantCulture);

    public static string GetHeroImgString(int slot) => "sys_hero_thumbnail_img_" + slot.ToString(CultureInfo.InvariantCulture);

    public static string GetLevelString(int slot) => "sys_level_" + slot.ToString(CultureInfo.InvariantCulture);

    public static string GetFrameString(int slot) => "sys_frame_" + slot.ToString(CultureInfo.InvariantCulture);

    public static string GetBgString(int slot) => "sys_background_img_" + slot.ToString(CultureInfo.InvariantCulture);

    public static string GetStarString(int slot, int star) => "sys_item_grade_star_" + slot.ToString(CultureInfo.InvariantCulture) + "_" + star.ToString(CultureInfo.InvariantCulture);

    public static string PostPosition(int stageNumber) => "sys_stage" + stageNumber.ToString(CultureInfo.InvariantCulture) + "_position";

    public static string Line(int stageNumber) => "sys_line_" + stageNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>The phase object shown for a box rate: up to a quarter the first, above three quarters the fourth.</summary>
    public static string PhaseOf(float rate) => rate <= 0.25f ? Phases[0] : rate <= 0.5f ? Phases[1] : rate <= 0.75f ? Phases[2] : Phases[3];

    /// <summary>The box rate as a percentage with one decimal.</summary>
    public static string RateText(float rate) => (rate * 100f).ToString("F1", CultureInfo.InvariantCulture) + "%";

    public HeroRoadStage? GetHeroRoadStage(int stageNumber) => Stages.FirstOrDefault(stage => stage.StageData?.StageNumber == stageNumber);

    /// <summary>Stage 1 is never locked; a later stage while the one before it is not cleared.</summary>
    public bool CheckStageLocked(int stageNumber) => stageNumber > 1 && GetHeroRoadStage(stageNumber - 1)?.IsCleared != true;

    public bool CheckBattleDoing(int stageNumber) => GetHeroRoadStage(stageNumber)?.IsCleared != true;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Ticking = true;
        Listener.PointListening = true;
        Listener.HeroRoadListening = true;
        Listener.StackableListening = true;
        AddButtonClickHandler(SelectHeroButton, OnSelectBestHeroes);
        AddButtonClickHandler(GetAllButton, OnGetAll);
        AddButtonClickHandler(ShopButton, OnShop);
        AddButtonClickHandler(ChapterRewardButton, OnOpenChapterReward);
        AddButtonClickHandler(LeftArrow, OnLeftArrowClicked);
        AddButtonClickHandler(RightArrow, OnRightArrowClicked);
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnDraw += DrawBox;
        OnTick += UpdateChapterReward;
        OnTick += DropFromBattle;
        OnBack += ReturnDrops;
        OnClose += ReturnDrops;
        OnRequestSucceeded += packet =>
        {
            // The reward of the collected stages, not a stage window's earlier notice of what a clear gives.
            if (packet is HeroRoadStageRewardGain { HeroRoadStageInstanceIds: { } ids }
                && GameManager.Required.Managers.RewardManager.All.LastOrDefault(r => r.Record.Reason == RewardReasonType.HeroRoadStageClear && ids.Contains(r.Record.CauseInstanceId)) is { } reward)
            {
                UiParameterContainer.Reward = reward;
                UiSystem.Required.Open<HeroRoadStageReward>();
            }
        };
    }

    private static Hero? OwnedHero(long instanceId) => instanceId < 1 ? null : My.User?.HeroCenter.Owned.FirstOrDefault(hero => hero.Record.InstanceId == instanceId);

    private bool Activate()
    {
        // Without its place on the road or the chapter it would show, the window has nothing to draw.
        if (CurrentInfo is not { } info)
        {
            Logger.WriteWarningLine("NO HERO ROAD CURRENT INFO");
            return false;
        }

        var stage = info.Record.StageInstanceId;
        if (stage < 0)
        {
            return false;
        }

        if (stage >= 1)
        {
            Send(new HeroRoadStageUpdate { HeroRoadCurrentInfoInstanceId = info.Record.InstanceId });
            CurrentChapterData = My.User?.HeroRoadStageCenter.FindChapterData(stage);
            CurrentStageData = My.User?.HeroRoadStageCenter.FindStageData(stage);
        }
        else
        {
            CurrentChapterData = HeroRoadTables.FirstChapter;
            CurrentStageData = HeroRoadTables.Stages.OrderBy(static row => row.StageNumber).FirstOrDefault();
        }

        if (CurrentChapter is null)
        {
            Logger.WriteWarningLine("NO HERO ROAD CHAPTER {0}", CurrentChapterData?.Key ?? 0);
            return false;
        }

        CheckChapterArrow();
        SetActive(Indicator, !Stages.Any(static s => s.IsCleared));
        return true;
    }

    private void ShowChapter(int number)
    {
        if (HeroRoadTables.ChapterNumbered(number) is { } row)
        {
            CurrentChapterData = row;
        }

        CheckChapterArrow();
        Redraw();
    }

    /// <summary>One slot for the first held hero-road item, however many there are; the slot shows only when there is one.</summary>
    private void DrawItemSlot(User user)
    {
        List.Clear<HeroRoadSlotItem>(Items);
        var item = HeroRoadSlotItem.FirstHeld(user);
        SetActive(ItemsScroll, item is not null);
        if (item is not null)
        {
            List.Add<HeroRoadSlotItem>(Items, slot => slot.SetItem(item))?.Open();
        }
    }

    internal void Redraw()
    {
        if (ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        SetLabelQuantity(HeroCoinText, user.PointCenter.HeroCoin);
        SetImage(HeroCoinImage, user.HeroRoadChapterCenter.HeroCoinData?.IconPath);
        SetImage(BoxImage, BoxPicture);
        SetLabelQuantity(DpsText, HeroesDps);
        SetSlideValue(BoxSlider, 0);
        DrawItemSlot(user);
        CheckChapterArrow();
        UpdateChapterReward();
        SetLabelText(ChapterNameText, ChapterName);
        SetActive(ChapterRewardButton, true);
        SetActive(Indicator, !Stages.Any(static s => s.IsCleared));
        SetFillAmount(BoxGauge, _currentBoxCoinRate);
        SetActive(BoxFull, _currentBoxCoinRate >= 1f);
        SetActive(GetAllButton, Stages.Any(static s => s.AcquirableReward));
        for (var n = 1; n <= PostCount; n++)
        {
            var number = n;
            List.Clear<HeroRoadMainEntity>(PostPosition(number));
            List.Add<HeroRoadMainEntity>(PostPosition(number), post =>
            {
                post.SetItem(GetHeroRoadStage(number), CheckStageLocked(number), CheckBattleDoing(number));
                post.OnStageSelected += OnStageSelected;
            });
        }

        for (var n = 1; n < PostCount; n++)
        {
            SetActive(Line(n), GetHeroRoadStage(n)?.IsCleared == true);
        }

        SeatFigures();
    }

    private static void OnShop() => UiSystem.Required.Open<HeroRoadBarterPopup>();

    private void OnLeftArrowClicked() => ShowChapter(Math.Max((CurrentChapterData?.ChapterNumber ?? 0) - 1, HeroRoadTables.MinChapterNumber));

    private void OnRightArrowClicked() => ShowChapter(Math.Min((CurrentChapterData?.ChapterNumber ?? 0) + 1, HeroRoadTables.MaxChapterNumber));

    private void CheckChapterArrow()
    {
        var n = CurrentChapterData?.ChapterNumber ?? 0;
        var left = n >= 2;
        SetActive(LeftArrow, left);
        SetActive(LeftArrowUnable, false);
        bool? right;
        if (!left)
        {
            right = CurrentChapter is { } chapter && chapter.Record.ClearTime != default;
        }
        else if (n < HeroRoadTables.MaxChapterNumber)
        {
            right = Stages.All(static s => s.IsCleared);
        }
        else
        {
            right = null;
        }

        SetActive(RightArrow, right == true);
        SetActive(RightArrowUnable, right == false);
    }

    // Every frame: the box's controls are found once and the VIP maximum is read once a second, so a frame allocates nothing.
    internal void DrawBox()
    {
        if (CurrentInfo is not { } info)
        {
            return;
        }

        var elapsed = HeroRoadChapterRewardAccrual.Elapsed(ServerTime.AsUtc(info.Record.LastChapterRewardGainTime), TimeHelper.UtcNow);
        _currentBoxCoinRate = HeroRoadChapterRewardAccrual.Fill(elapsed, _maxSeconds);
        _boxGauges ??= FindAll<Engine.UI.Image>(BoxGauge);
        _boxSliders ??= FindAll<Engine.UI.Controls.Slider>(BoxSlider);
        foreach (var gauge in _boxGauges)
        {
            gauge.FillAmount = _currentBoxCoinRate;
        }

        foreach (var slider in _boxSliders)
        {
            slider.Value = _currentBoxCoinRate;
        }

        _figures?.Step(EngineTime.Time, DropRandom);

        // The box is full exactly when its rate has reached 1, which spares reading the maximum every frame.
        if (_drops is { InFlight.Count: > 0 } drops)
        {
            drops.Step(EngineTime.Time, _currentBoxCoinRate >= 1f);
        }
    }

    /// <summary>The post of the stage being fought: the first open one not yet cleared; none when every post is cleared or locked.</summary>
    public int BattlePost()
    {
        for (var number = 1; number <= PostCount; number++)
        {
            if (!CheckStageLocked(number) && GetHeroRoadStage(number) is { IsCleared: false })
            {
                return number;
            }
        }

        return 0;
    }

    // Once a second the battle on the road drops a token into the chapter-reward box: into its chest's picture, as
    // the box's title, gauge and time stand beside the chest.
    private void DropFromBattle()
    {
        if (CurrentInfo is null || BattlePost() is not (> 0 and var post) || Drops is not { } drops
            || Find(PostPosition(post)) is not { } from || (Find(BoxImage) ?? Find(ChapterRewardButton)) is not { } box)
        {
            return;
        }

        drops.CreateItem(CenterOf(from), CenterOf(box), EngineTime.Time, DropRandom);
    }

    private static Vector3 CenterOf(SceneObject element) =>
        element.GetComponent<RectTransform>() is { } rect ? Vector3.Transform(new Vector3(rect.Rect.Center, 0f), element.LocalToWorldMatrix) : element.Position;

    // The deck stands around the monster of the battle's post; with no battle on the shown chapter, no one does.
    private void SeatFigures()
    {
        if (Figures is not { } figures || CurrentInfo is not { } info)
        {
            return;
        }

        var center = BattlePost() is > 0 and var post && Find(PostPosition(post)) is { } place ? CenterOf(place) : (Vector3?)null;
        figures.Seat([OwnedHero(info.Record.Index1HeroInstanceId), OwnedHero(info.Record.Index2HeroInstanceId), OwnedHero(info.Record.Index3HeroInstanceId)], center, static (figure, hero) =>
        {
            if (figure.Find(ActorHero.HeroIcon)?.GetComponent<Image>() is { } icon && !string.IsNullOrEmpty(hero.UnitData?.ResourceKey))
            {
                ImageLoader.Required.SetImage(HeroPathData.GetHeroThumnailImage_Small(hero.UnitData.ResourceKey), icon);
            }
        });
    }

    private bool ReturnDrops()
    {
        _drops?.ResetDropItem();
        return true;
    }

    private void UpdateChapterReward()
    {
        _maxSeconds = ChapterMaxRewardTimeCountPlus;
        SetLabelText(RewardTimeText, RateText(_currentBoxCoinRate));
        SetActive(BoxFull, _currentBoxCoinRate >= 1f);
        var shown = PhaseOf(_currentBoxCoinRate);
        foreach (var phase in Phases)
        {
            SetActive(phase, phase == shown);
        }
    }

    private void OnStageSelected(HeroRoadStage stage)
    {
        CurrentStageData = stage.StageData;
        UiParameterContainer.HeroRoadStage = stage;
        UiSystem.Required.Open<HeroRoadStagePopup>();
    }

    private void OnSelectBestHeroes()
    {
        UiParameterContainer.HeroRoadChapterInstanceId = CurrentChapter?.Record.InstanceId ?? 0;
        UiSystem.Required.Open<HeroRoadHeroSet>();
    }

    private void OnGetAll()
    {
        var ids = Stages.Where(static s => s.AcquirableReward).Select(static s => s.Record.InstanceId).ToArray();
        if (ids.Length > 0)
        {
            Send(new HeroRoadStageRewardGain { HeroRoadStageInstanceIds = ids });
        }
    }

    private void OnOpenChapterReward()
    {
        if (CurrentInfo is not { } info || info.Record.LastChapterRewardGainTime == default)
        {
            UiSystem.Required.ShowMessage(GetHeroCoinKey);
            return;
        }

        if (CurrentChapter is { Record.InstanceId: > 0 })
        {
            UiSystem.Required.Open<HeroRoadChapterReward>();
        }
    }
}
