using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Engine.World;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The information window of a monster squad on the map: who it is, where it stands, how strong it is, how long it
/// stays and what it may drop, with attack (or, above the player's huntable level, a search for one of that level),
/// bookmark and share. It is the target side of the march window, with the squad's tile and instance id as they were
/// when the window opened.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class MonsterInfo : KingdomUiBehaviour, IHeroSqaudBuilder
{
    public const string AttackButton = "sys_attack_btn";
    public const string SearchButton = "sys_search_btn";
    public const string BookmarkButton = "sys_bookmark_btn";
    public const string ShareButton = "sys_share_btn";
    public const string BackButton = "sys_back_btn";
    public const string AttackTimeTipButton = "sys_attack_time_tool_tip_btn";
    public const string TipButton = "sys_tool_tip_btn";
    public const string QuestGuide = "sys_quest_guide";
    public const string AttackSlider = StrengthBars.AttackSlider;
    public const string DefenseSlider = StrengthBars.DefenseSlider;
    public const string LifeSlider = StrengthBars.LifeSlider;
    public const string SearchTipText = "sys_search_tip_txt";
    public const string AttackTimeText = "sys_attack_time_txt";
    public const string EventImage = "sys_event_img";
    public const string EventMarkPath = "monster/event_mark";
    public const string NameText = "sys_enemy_name_txt";
    public const string LevelText = "sys_enemy_lv_txt";
    public const string TitleText = "sys_title";
    public const string PositionText = "sys_position_info_txt";
    public const string CoordinateLink = "base_coordinate_link";
    public const string PowerText = "sys_power_txt";
    public const string MonsterImage = "sys_monster_img";
    public const string DescriptionText = "sys_desc_txt";
    public const string RewardList = "sys_reward_list";
    public const string ScrollView = "sys_sv";
    public const string Tail = "sys_tail";
    public const string TailReverse = "sys_tail_reverse";
    public const string IndicatorStep = "MonsterInfoPopup";
    public const string AttackImpossibleKey = "$str_ui_monster_attack_impossible";
    public const string VideoSeenKey = "MonsterVideoPlayer_";
    public const string LevelFormat = "Lv.{0}";
    public const string TitleFormat = "Lv.{0} {1}";

    private const float PanelMargin = 16f;

    private MonsterSquad? _monster;
    private MonsterMarchTarget? _target;

    /// <summary>
    /// The side of the panel: a monster right of the screen centre gets it on the left (1, its tail pointing right),
    /// any other on the right (0, the reversed tail).
    /// </summary>
    public static (float Horizontal, bool Tail) Side(float monsterX, float centreX) =>
        monsterX > centreX ? (1f, true) : (0f, false);

    /// <summary>The vertical scroll of the panel from the window's anchored height over its own height.</summary>
    public static float VerticalPosition(float anchoredY, float height) =>
        (Math.Clamp(height == 0f ? 0f : anchoredY / height, -0.3f, 0.3f) * 0.5f) + 0.51f;

    /// <summary>
    /// What a monster of a reward set may drop, in the order the window lists it: for each module row of the set with a
    /// quantity, in table order, its random rows of a kind and a quantity, kinds in descending order, then items of
    /// lower rarity first.
    /// </summary>
    public static IEnumerable<RewardRandomData> Rewards(long setId)
    {
        if (DataManager.Required.DataCaches is not { } caches)
        {
            yield break;
        }

        foreach (var module in caches.RewardModule.Values.Where(row => row.SetId == setId && row.Quantity > 0))
        {
            var rows = caches.RewardRandom.Values
                .Where(row => row.SetId == module.RewardRandomSetId && row.Type != RewardRandomType.None && row.Quantity > 0)
                .OrderByDescending(static row => row.Type)
                .ThenBy(row => row.Type == RewardRandomType.Stackable ? caches.Stackable.Find(row.RewardId)?.Rarity ?? 0 : 0);
            foreach (var row in rows)
            {
                yield return row;
            }
        }
    }

    /// <summary>The highest level of that kind of monster the player may hunt.</summary>
    public static int HuntableLevel(bool eventMonster) => GameManager.Required.Managers.StatisticsManager is not { } statistics ? 0
        : eventMonster ? statistics.GetHuntableEventMonsterMaxLevel() : statistics.GetHuntableMonsterMaxLevel();

    public bool EnsureTargetHex(Hex hex) => _target?.EnsureTargetHex(hex) ?? false;

    public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo()
    {
        var info = (_target ?? throw new InvalidOperationException("NO MONSTER SHOWN.")).GetHeroSqaudBuilderDisplayInfo();
        info.iBuilder = this;
        info.Title = _monster?.DisplayName ?? string.Empty;
        if (_monster?.VisualData.ThumbnailPath is { Length: > 0 } thumbnail)
        {
            info.ThumbNailPath = thumbnail;
        }

        return info;
    }

    /// <summary>A secret operation's monster is attacked through its mission; any other as a monster of the map.</summary>
    public void PlayAttackCommand()
    {
        if (_monster?.SecretOperationMissionCenter.SecretOperationMission is { } mission && _target is { } target)
        {
            if (My.User is { } me && me.HeroSquadBuilderCenter.EnsureStartAndMessage())
            {
                CommandSystem.Required.ForcedPlay<SecretOperationMonsterAttack>(mission, me, target.BeforeTargetInstanceId, target.BeforeHex);
            }

            return;
        }

        _target?.PlayAttackCommand();
    }

    protected override void OnInitialize()
    {
        ParameterCenter.BuddyMonsterSquadRequired = true;
        ParameterCenter.MyCastleRequired = true;
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.MonsterSquadRequired = true;
        BuddyAttachedTest = true;
        Listener.MonsterSquadListening = true;
        AddClosingButtonClickHandler(AttackButton, Attack);
        AddButtonClickHandler(SearchButton, Search);
        AddClosingButtonClickHandler(BookmarkButton, Bookmark);
        AddClosingButtonClickHandler(ShareButton, Share);
        AddButtonClickHandler(BackButton, Close);
        AddButtonClickHandler(AttackTimeTipButton, () => ToggleActive(TipButton));
        AddButtonClickHandler(TipButton, () => ToggleActive(TipButton));
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnTick += DrawTimeLeft;
        OnOtherBehaviourClick += (window, _) =>
        {
            if (window is not (MonsterInfo or NoticePopup))
            {
                Shutdown();
            }
        };
        OnClose += () =>
        {
            UiSystem.Required.Close<Tooltip>();
            return true;
        };
        OnShutdown += () =>
        {
            IndicatorSystem.Required.ShutdownIndicator(IndicatorStep);
            KingdomObjectSelectionHelper.Deselect(_monster);
        };
    }

    private bool Activate()
    {
        if ((_monster = UiParameterContainer.MonsterSquad) is not { } monster)
        {
            return false;
        }

        _target = new MonsterMarchTarget(monster);
        SetActive(QuestGuide, IndicatorShown);
        Send(new Packets.ActionPointRefresh());
        SyncPosition(monster);
        SetReward(monster);
        StrengthBars.Draw(this, StrengthBars.Share(monster.Data.DisplayPower, (DataCaches?.MonsterSquad.Rows ?? []).Select(static row => row.DisplayPower)));
        SetActive(TipButton, false);
        var huntable = HuntableLevel(monster.EventMonster);
        SetActive(SearchButton, huntable < monster.Data.DisplayLevel);
        SetActive(AttackButton, huntable >= monster.Data.DisplayLevel);
        SetLabelText(SearchTipText, AttackImpossibleKey, huntable.ToString(CultureInfo.InvariantCulture));
        SetLabelColor(SearchTipText, huntable < monster.Data.DisplayLevel ? UiLook.Decrease : UiLook.MutedText);
        Find<BaseCoordinateLink>(CoordinateLink)?.Set(monster.Hex);
        Ticking = true;
        return true;
    }

    private static bool IndicatorShown => IndicatorSystem.Required.IsShowIndicator(IndicatorStep);

    // The panel stands at the side of the screen away from the monster, its tail toward it; the window spans the
    // screen, so its own height places the panel about the middle. The shared "possible" flag is not read: nothing
    // that opens this window sets it, so it would hold whatever another window left there.
    private void SyncPosition(MonsterSquad monster)
    {
        var (horizontal, tail) = Side(monster.Hex.World3D.x, FieldCameraBehaviour.ScreenCenter.World3D.x);
        SetActive(Tail, tail);
        SetActive(TailReverse, !tail);
        var window = SceneObject.GetComponent<RectTransform>();
        var vertical = VerticalPosition(window?.AnchoredPosition.Y ?? 0f, window?.Rect.Height ?? 0f);
        if (Find<RectTransform>(ScrollView) is { } panel)
        {
            var side = horizontal == 0f ? 1f : 0f;
            panel.AnchorMin = panel.AnchorMax = new Vector2(side, vertical);
            panel.Pivot = new Vector2(side, 0.5f);
            panel.AnchoredPosition = new Vector2(side == 1f ? -PanelMargin : PanelMargin, 0f);
        }
    }

    private void SetReward(MonsterSquad monster)
    {
        foreach (var row in List.GetAllEntries<MonsterInfoRewardItem>(RewardList))
        {
            row.SceneObject.Destroy();
        }

        foreach (var reward in Rewards(monster.Data.RewardDataKey))
        {
            List.Add<MonsterInfoRewardItem>(RewardList, row => row.Reward = new RewardManipulator(reward, 1))?.Open();
        }
    }

    private void Redraw()
    {
        if (_monster is not { } monster)
        {
            return;
        }

        DrawTimeLeft();
        SetActive(EventImage, monster.EventMonster);
        if (monster.EventMonster)
        {
            SetImage(EventImage, EventMarkPath);
        }

        SetActive(QuestGuide, IndicatorShown);
        var level = monster.Level.ToString(CultureInfo.InvariantCulture);
        SetLabelPlainText(NameText, monster.DisplayName);
        SetLabelPlainText(LevelText, LevelFormat.Replace("{0}", level, StringComparison.Ordinal));
        SetLabelPlainText(TitleText, Title(level, monster.DisplayName));
        SetLabelPlainText(PositionText, monster.Hex.Coordinate2DString);
        SetLabelPlainText(PowerText, monster.Data.DisplayPower.ToString("N0", CultureInfo.CurrentCulture));
        if (monster.VisualData.PortraitPath is { Length: > 0 } portrait)
        {
            SetImage(MonsterImage, portrait);
        }

        SetLabelLocalString(DescriptionText, monster.VisualData.Description ?? string.Empty);
    }

    private static string Title(string level, string name) =>
        TitleFormat.Replace("{0}", level, StringComparison.Ordinal).Replace("{1}", name, StringComparison.Ordinal);

    private void DrawTimeLeft()
    {
        if (_monster is { } monster)
        {
            var left = ServerTime.AsUtc(monster.Record.ExpireTime) - TimeHelper.UtcNow;
            SetLabelTimeString(AttackTimeText, left < TimeSpan.Zero ? TimeSpan.Zero : left);
        }
    }

    /// <summary>
    /// Opens the march window against the monster; a monster with a first-appearance video plays it first, once per
    /// player (the profile keeps the mark).
    /// </summary>
    public void OpenWarPrepareWindow()
    {
        if (_monster is not { } monster)
        {
            return;
        }

        UiParameterContainer.MonsterSquad = monster;
        var seen = VideoSeenKey + monster.Data.Key.ToString(CultureInfo.InvariantCulture);
        if (My.Profile is not { } profile || profile.GetKeyFlag(seen) || !monster.Data.FirstAppearMovie)
        {
            PlayCommand<HeroSquadBuilderPopupOpener>(null, null, this);
            return;
        }

        profile.SetKeyFlag(seen, true);
        PlayCommand<HeroSquadBuilderPopupOpenerAfterVideo>(null, null, this, UrlBuilder.GetVideoUrl("mob/" + monster.VisualData.ResourceKey));
    }

    /// <summary>The rendered bounds of an object and its children, as the stronghold window measures them.</summary>
    public static bool GetBoundWithChildren(SceneObject transform, ref Bounds bounds, ref bool encapsulate) =>
        StrongholdInfo.GetBoundWithChildren(transform, ref bounds, ref encapsulate);

    private void Attack()
    {
        IndicatorSystem.Required.ConfirmIndicator(IndicatorStep);
        PlayCommand<HeroSquadBuilderPopupOpener>(null, null, this);
    }

    // The window closes before the search runs: the monster found is selected, possibly at once, and may be shown by
    // this very window, which a close after the search would shut again, letting the found monster go.
    private void Search()
    {
        if (_monster is not { } monster)
        {
            return;
        }

        Close();
        if (WorldObjectSearchBehaviour.Find() is { } search)
        {
            var level = HuntableLevel(monster.EventMonster);
            if (monster.EventMonster)
            {
                search.SearchEventMonster(level);
            }
            else
            {
                search.SearchMonster(level);
            }
        }
    }

    private void Bookmark()
    {
        if (_monster is { } monster && My.User?.BookmarkCenter is { } bookmarks)
        {
            bookmarks.OpenUi(monster.Record.Hex, Title(monster.Data.DisplayLevel.ToString(CultureInfo.InvariantCulture), monster.DisplayName));
        }
    }

    private void Share()
    {
        if (_monster is { } monster)
        {
            PlayCommand<HexShare>(null, null, My.User, monster.Hex);
        }
    }
}
