using System.Collections;
using System.Globalization;
using Engine.Animation;
using Engine.Scheduling;
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.EngineHelper;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The hero window of the hero status scene: the owned and the not-owned heroes in two sorted lists, and the
/// chosen hero's details. A not-owned hero whose pieces suffice is summoned by choosing its row. Leaving by any
/// way returns to the city or the map, unless the skill window takes over.
/// </summary>
/// <remarks>
/// The lists are never built again from nothing: a row per hero, rows of heroes that left a list go one a frame, and
/// heroes without a row get one a frame.
/// </remarks>
[UiLayer(UiLayers.Window)]
public sealed partial class HeroInfo : HeroStatusUiBehaviour
{
    public const string Body = "sys_body";
    public const string InTrigger = "in";
    public const string InState = "hero_info_main_ani_in";
    public const string CloseButton = "sys_close_btn";
    public const string BackButton = "sys_back_btn";
    public const string NameText = "sys_hero_name";
    public const string OwnedList = "sys_owned_list";
    public const string UnownedList = "sys_unowned_list";
    public const string ListScroll = "sys_hero_scroll";
    public const string ToggleArea = "sys_owned_area";
    public const string OwnedInfo = "sys_owned_info_container";
    public const string UnownedInfo = "sys_unowned_info_container";
    public const string SortDropdown = "sys_dropdown";
    public const string SortText = "sys_select_text";
    public const string LevelText = "sys_hero_level";
    public const string ExpBar = "sys_exp_bar";
    public const string PieceValue = "sys_hero_piece_value";
    public const string TroopType = "sys_hero_troop_type";
    public const string TroopTypeText = "sys_hero_troop_type_text";
    public const string GradeUpEffect = "sys_left";
    public const string PowerText = "sys_hero_power";
    public const string LevelUpButton = "sys_exp_plus_btn";
    public const string StarUpButton = "sys_upgrade_star_class_btn";
    public const string SkillButton = "sys_skill_btn";
    public const string SetBookButton = "sys_set_book_btn";
    public const string GachaButton = "sys_go_to_gacha_btn";
    public const string HeroMaxLevelKey = "$str_ui_toast_hero_max_level";
    public const string RequestFailedKey = "$str_msg_error_request_failed";
    public const string MaxStarClassKey = "$str_ui_toast_hero_max_starclss";

    /// <summary>How long the star-up effect plays before its result shows.</summary>
    public const float StarUpEffectSeconds = 1.7f;

    private static readonly string[] GradeUpClips = ["hero_view_star_2", "hero_view_star_3", "hero_view_star_4", "hero_view_star_5"];

    private int _selectedDropDownIndex;
    private Routine? _starUpEffect;
    private Routine? _ownedSync;
    private Routine? _unownedSync;
    private bool _entering;

    // The heroes' change count at which both lists last took in every change: while it stays, they hold exactly the
    // player's heroes, and another opening's pass would change nothing.
    private (long Changes, long User)? _syncedAt;

    /// <summary>The rows of the owned heroes, in list order.</summary>
    public IReadOnlyList<OwnedHeroItem> AllOwnedHeroItems => List.GetListedEntries<OwnedHeroItem>(OwnedList);

    /// <summary>The rows of the missing heroes, in list order.</summary>
    public IReadOnlyList<UnownedHeroItem> AllUnownedHeroItems => List.GetListedEntries<UnownedHeroItem>(UnownedList);

    /// <summary>The owned heroes the list holds, in list order.</summary>
    public IReadOnlyList<Hero> OwnedHeroes => [.. AllOwnedHeroItems.Select(static row => row.Hero).OfType<Hero>()];

    /// <summary>The missing heroes the list holds, in list order.</summary>
    public IReadOnlyList<Hero> UnownedHeroes => [.. AllUnownedHeroItems.Select(static row => row.Hero).OfType<Hero>()];

    /// <summary>True from the opening while the body's entry plays, and while either list still takes heroes in or lets them go.</summary>
    public bool Syncing => _entering || _ownedSync is { IsRunning: true } || _unownedSync is { IsRunning: true };

    public Hero? LastSelectedHero => UiParameterContainer.Hero;

    public static bool CanSummon(Hero hero) => HeroListOrder.CanSummon(hero, My.User);

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.HeroListening = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        AddButtonClickHandler(CloseButton, Close);
        AddButtonClickHandler(BackButton, OnClick_BackScrollList);
        AddButtonClickHandler(LevelUpButton, OpenHeroLevelupPopup);
        AddButtonClickHandler(StarUpButton, OnUpgradeStarClass);
        AddButtonClickHandler(SkillButton, OnClickSkillButton);
        AddButtonClickHandler(SetBookButton, static () => UiSystem.Required.Open<HeroCollectionSetBookPopup>());
        AddButtonClickHandler(SetEffectButton, static () => UiSystem.Required.Open<HeroCollectionSetEffectPopup>());
        AddButtonClickHandler(GachaButton, () => UiSystem.Required.Open<GachaSelect>());
        if (Find<Dropdown>(SortDropdown) is { } dropdown)
        {
            dropdown.ClearOptions();
            dropdown.AddOptions(HeroListOrder.Labels.Select(LocaleStringSystem.Text));
            dropdown.OnValueChanged.AddListener(OnValueChanged);
        }

        foreach (var clip in GradeUpClips)
        {
            AddAnimationEndHandler(GradeUpEffect, clip, HeroGradeUpEffectAnimatorInitilize);
        }

        OnActivated += Activate;
        OnUpdate += Redraw;
        OnRequestSucceeded += OnSucceeded;
        OnRequestFailed += _ => UiSystem.Required.ShowMessage(RequestFailedKey);
        OnClose += LeaveUnlessSkillWindow;
        OnShutdown += () =>
        {
            StopRoutine(_starUpEffect);
            StopSyncs();
        };
        OnBack += OnBackKey;
        OnScreenDrag += HeroStatusSceneHelper.Drag;
    }

    /// <summary>The text key of a troop category's name; empty for a category with none.</summary>
    public static string GetTroopString(TroopCategory category) => category switch
    {
        TroopCategory.Infantry => "$str_troop_infantry",
        TroopCategory.Rider => "$str_troop_rider",
        TroopCategory.Ranged => "$str_troop_ranged",
        TroopCategory.SiegeWeapon => "$str_troop_siegeweapon",
        _ => string.Empty,
    };

    /// <summary>Orders both lists again by the chosen sort.</summary>
    public void ForceUpdateHeroItemList() => OnValueChanged(_selectedDropDownIndex);

    /// <summary>The star-up clip of the grade effect has played: the effect goes back to its first pose.</summary>
    public void HeroGradeUpEffectAnimatorInitilize() => Find<Animator>(GradeUpEffect)?.Rebind();

    public void OnValueChanged(int index)
    {
        _selectedDropDownIndex = Math.Clamp(index, 0, HeroListOrder.Labels.Length - 1);
        SetLabelLocalString(SortText, HeroListOrder.Labels[_selectedDropDownIndex]);
        List.Sort<OwnedHeroItem>(OwnedList, rows => HeroListOrder.Owned(rows, static row => row.InPool ? null : row.Hero, _selectedDropDownIndex));
        List.Sort<UnownedHeroItem>(UnownedList, rows => HeroListOrder.Unowned(rows, static row => row.InPool ? null : row.Hero, _selectedDropDownIndex, CanSummon));
    }

    /// <summary>
    /// Selects the first shown owned row of the hero's unit (a hero without a row yet has it selected once the row
    /// comes) and makes the hero the current one.
    /// </summary>
    public void ForceSelectHero(Hero? hero)
    {
        if (hero is null)
        {
            return;
        }

        if (AllOwnedHeroItems.FirstOrDefault(row => row.IsActiveAndEnabled && row.Hero?.Record.Key == hero.Record.Key) is { } row)
        {
            row.Select = true;
            ShowOwned(row);
        }

        UiParameterContainer.Hero = hero;
        UpdateAllData(hero);
    }

    private bool Activate()
    {
        PlayIn();
        ForceSelectHero(UiParameterContainer.Hero is { UserCenter.Active: not null } current ? current : AllOwnedHeroItems.FirstOrDefault()?.Hero);
        return true;
    }

    // A change the window hears: both lists are put in the chosen order again and the current hero is shown anew. The
    // lists take in heroes at the opening; a summon from this window moves its hero over itself.
    private void Redraw()
    {
        ForceUpdateHeroItemList();
        if (UiParameterContainer.Hero is { } current)
        {
            UpdateAllData(current);
        }
    }

    // The body's entry plays at every opening, and the lists sync once it has played.
    private void PlayIn()
    {
        StopSyncs();
        if (Find<Animator>(Body) is not { } body)
        {
            return;
        }

        foreach (var behaviour in body.GetBehaviours<AnimatorStateMachineBehaviour>())
        {
            behaviour.OnExit -= Body_OnStateExit;
            behaviour.OnExit += Body_OnStateExit;
        }

        _entering = true;
        body.SetTrigger(InTrigger);
    }

    private void Body_OnStateExit(AnimatorStateInfo state, int layer)
    {
        if (state.Name != InState)
        {
            return;
        }

        _entering = false;
        if (UiParameterContainer.Hero is { } current)
        {
            UpdateAllData(current);
        }

        StartSyncs();
    }

    private void StartSyncs()
    {
        StopSyncs();
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (_syncedAt is { } at && at == SyncMark)
        {
            ForceSelectHero(UiParameterContainer.Hero);
            return;
        }

        var mark = SyncMark;
        _ownedSync = StartRoutine(OnSyncOwnedList());
        _unownedSync = StartRoutine(OnSyncUnownedList(mark));
    }

    private static (long Changes, long User) SyncMark => (GameManager.Required.Managers.HeroManager.Changes, My.UserInstanceId);

    // A window shut while its body's entry plays has nothing to sync until the next opening plays the entry again.
    private void StopSyncs()
    {
        _entering = false;
        StopRoutine(_ownedSync);
        StopRoutine(_unownedSync);
        _ownedSync = null;
        _unownedSync = null;
    }

    /// <summary>
    /// From the next frame, takes away the rows of heroes no longer owned, then adds a row for each owned hero without
    /// one, one a frame: those that can star up first, then by rarity, each at the top of a list that held rows
    /// already; then puts the list in the chosen order and selects the current hero again.
    /// </summary>
    /// <remarks>
    /// Nothing comes in within the opening's frame: the toggle group of a window made now starts in the next frame, and
    /// finding toggles but none on, it would switch the first one on, choosing a hero nobody chose.
    /// </remarks>
    private IEnumerator OnSyncOwnedList()
    {
        yield return null;
        var owned = My.User?.HeroCenter.Owned.ToHashSet() ?? [];
        foreach (var row in AllOwnedHeroItems.Where(row => row.Hero is not { } hero || !owned.Contains(hero)).ToList())
        {
            List.Remove(row.SceneObject);
            yield return null;
        }

        var listed = AllOwnedHeroItems.Select(static row => row.Hero).ToHashSet();
        var coming = owned.Where(hero => !listed.Contains(hero)).OrderByDescending(static hero => hero.PieceCenter.CanStarUp).ThenByDescending(Rarity).ToList();
        if (coming.Count == 0)
        {
            ForceSelectHero(UiParameterContainer.Hero);
            yield break;
        }

        var atTop = listed.Count > 0;
        foreach (var hero in coming)
        {
            if (AddRow<OwnedHeroItem>(OwnedList, hero) is { } row)
            {
                row.Open();
                if (atTop)
                {
                    row.SceneObject.SetAsFirstSibling();
                }
            }

            yield return null;
        }

        ForceUpdateHeroItemList();
        ForceSelectHero(UiParameterContainer.Hero);
    }

    /// <summary>
    /// Takes away the rows of heroes the player now owns, then adds a row for each missing hero without one, one a
    /// frame: summonable first, then by rarity; then opens every row, one a frame. Once both lists are through, they
    /// stand for the heroes as they were at <paramref name="mark"/>.
    /// </summary>
    /// <remarks>A row shows once it has opened: before, it has drawn nothing of its hero.</remarks>
    private IEnumerator OnSyncUnownedList((long Changes, long User) mark)
    {
        yield return null;
        var missing = My.User?.HeroCenter.UnOwned.ToHashSet() ?? [];
        foreach (var row in AllUnownedHeroItems.Where(row => row.Hero is not { } hero || !missing.Contains(hero)).ToList())
        {
            List.Remove(row.SceneObject);
            yield return null;
        }

        var listed = AllUnownedHeroItems.Select(static row => row.Hero).ToHashSet();
        foreach (var hero in missing.Where(hero => !listed.Contains(hero)).OrderByDescending(CanSummon).ThenByDescending(Rarity).ToList())
        {
            AddRow<UnownedHeroItem>(UnownedList, hero)?.SceneObject.SetActive(false);
            yield return null;
        }

        foreach (var row in AllUnownedHeroItems)
        {
            row.SceneObject.SetActive(row.Open());
            yield return null;
        }

        while (_ownedSync is { IsRunning: true })
        {
            yield return null;
        }

        _syncedAt = mark;
    }

    private static int Rarity(Hero hero) => hero.UnitData is { } unit ? (int)unit.Rarity : -1;

    // A row of the hero, not opened, whose toggle joins the one group of both lists; a reused row starts unselected.
    private T? AddRow<T>(string list, Hero hero)
        where T : SubUiBehaviour => List.Add<T>(list, row =>
        {
            switch (row)
            {
                case OwnedHeroItem owned:
                    owned.Hero = hero;
                    owned.Select = false;
                    break;
                case UnownedHeroItem unowned:
                    unowned.Hero = hero;
                    unowned.Select = false;
                    break;
            }

            row.OnToggled += HeroItem_OnToggled;
            if (row.Find<Toggle>(OwnedHeroItem.HeroToggle) is { } toggle)
            {
                toggle.Group = Find<ToggleGroup>(ToggleArea);
            }
        });

    private void HeroItem_OnToggled(SubUiBehaviour row, string name, bool isOn)
    {
        if (!isOn)
        {
            return;
        }

        if (row is OwnedHeroItem { Hero: { } hero } owned)
        {
            ShowOwned(owned);
            if (hero != UiParameterContainer.Hero)
            {
                GameStateHelper.ChangeHeroModel(hero);
                UiParameterContainer.Hero = hero;
                UpdateAllData(hero);
            }
        }
        else if (row is UnownedHeroItem { Hero: { } missing } unowned)
        {
            if (CanSummon(missing))
            {
                unowned.Select = false;
                SendAndWait(new GainHero { UnitDataKey = missing.Record.Key });
                return;
            }

            foreach (var other in AllOwnedHeroItems)
            {
                other.Select = false;
            }

            foreach (var other in AllUnownedHeroItems.Where(other => other != unowned))
            {
                other.Select = false;
            }

            unowned.Select = true;
            SetActive(OwnedInfo, false);
            SetActive(UnownedInfo, true);
            if (missing != UiParameterContainer.Hero)
            {
                GameStateHelper.ChangeHeroModel(missing);
                UiParameterContainer.Hero = missing;
                UpdateAllData(missing);
            }
        }
    }

    private void ShowOwned(OwnedHeroItem chosen)
    {
        foreach (var other in AllOwnedHeroItems.Where(other => other != chosen))
        {
            other.Select = false;
        }

        foreach (var other in AllUnownedHeroItems)
        {
            other.Select = false;
        }

        SetActive(OwnedInfo, true);
        SetActive(UnownedInfo, false);
    }

    // The first appearance is announced only once the summon is granted, so a refused summon plays no intro.
    private void OnSucceeded(Packet? packet)
    {
        if (packet is GainHero gain)
        {
            GoToHeroAppear(gain.UnitDataKey);
        }
    }

    /// <summary>
    /// A summoned hero takes an owned row in place of its missing one and becomes the current hero; its first
    /// appearance is announced.
    /// </summary>
    public void GoToHeroAppear(long unitDataKey)
    {
        if (My.User is not { } me)
        {
            return;
        }

        if (me.HeroCenter.Owned.FirstOrDefault(hero => hero.Record.Key == unitDataKey) is { } hero)
        {
            foreach (var selected in AllOwnedHeroItems.Where(static row => row.Select))
            {
                selected.Select = false;
            }

            foreach (var missing in AllUnownedHeroItems.Where(row => row.Hero?.Record.Key == unitDataKey).ToList())
            {
                List.Remove(missing.SceneObject);
            }

            if (AllOwnedHeroItems.All(row => row.Hero != hero))
            {
                AddRow<OwnedHeroItem>(OwnedList, hero)?.Open();
            }

            me.HeroCenter.FirstBegin(unitDataKey);
            ForceSelectHero(hero);
        }
    }

    private void StarredUp(Hero raised)
    {
        StopRoutine(_starUpEffect);
        _starUpEffect = StartRoutine(ShowStarUpAfterEffect(raised));
    }

    private void UpdateAllData(Hero hero)
    {
        var owned = hero.UserCenter.Active is not null;
        UpdateDefaultData(hero);
        UpdateExpData(hero, owned);
        UpdateHeroPieceData(hero, owned);
        UpdateHeroInformation(hero, owned);
    }

    private void UpdateDefaultData(Hero hero)
    {
        SetLabelText(NameText, UiRichText.Escape(hero.DisplayName));
        SetLabelText(PowerText, hero.Power.ToString("N0", CultureInfo.CurrentCulture));
        var troop = GetTroopString(hero.TroopCategory);
        SetLabelLocalString(TroopTypeText, troop);
        SetActive(TroopType, troop.Length > 0);
    }

    private void UpdateExpData(Hero hero, bool owned)
    {
        SetLabelText(LevelText, owned ? string.Format(CultureInfo.CurrentCulture, "Lv. {0}/{1}", hero.Record.Level, Hero.MaxLevel) : string.Empty);
        SetFillAmount(ExpBar, owned ? hero.LevelCenter.ExpRate : 0f);
    }

    private void UpdateHeroPieceData(Hero hero, bool owned)
    {
        var held = My.User?.StackableCenter.GetHeroPiece(hero.Record.Key)?.Quantity ?? 0;
        var costs = hero.RarityData?.UpgradeCostArray ?? [];
        var starClass = owned ? hero.Record.StarClass : 0;
        SetLabelText(PieceValue, starClass < costs.Length
            ? string.Format(CultureInfo.CurrentCulture, held >= costs[starClass] ? "{0}/{1}" : "<color=red>{0}</color>/{1}", held, costs[starClass])
            : held.ToString(CultureInfo.CurrentCulture));
    }

    private void OnUpgradeStarClass()
    {
        if (UiParameterContainer.Hero is not { UserCenter.Active: not null } hero)
        {
            return;
        }

        if (hero.PieceCenter.CanStarUp)
        {
            PlayCommand<HeroStarClassUpgrade>(_ => StarredUp(hero), null, hero);
        }
        else if (hero.Record.StarClass >= hero.MaxStarClass)
        {
            UiSystem.Required.ShowMessage(MaxStarClassKey);
        }
        else
        {
            // The recruit button and the gacha link lead to the gacha; the shops are later windows and say so.
            OpenDialog<HeroInfoDeficientMaterialPopup>(static popup =>
            {
                if (popup.Confirmed || popup.SelectedLink == Data.HeroPieceGetLink.Gacha)
                {
                    UiSystem.Required.Open<GachaSelect>();
                }
                else if (popup.SelectedLink is not null)
                {
                    UiSystem.Required.ShowContentNotReadyMessage();
                }
            });
        }
    }

    // The result opens once the grade effect has played on the raised star class.
    private IEnumerator ShowStarUpAfterEffect(Hero hero)
    {
        yield return new WaitForSeconds(StarUpEffectSeconds);
        UiParameterContainer.Hero2 = hero;
        UiSystem.Required.Open<HeroInfoStarUpPopup>();
        _starUpEffect = null;
    }

    // The skill window takes this window's place: it closes this one once its entry plays and reopens it on the way back.
    private void OnClickSkillButton()
    {
        if (UiParameterContainer.Hero is not { UserCenter.Active: not null })
        {
            return;
        }

        UiParameterContainer.SkillUiOn = true;
        UiSystem.Required.Open<HeroSkillPopup>();
        UiParameterContainer.PreviousUI.Push(this);
        UiParameterContainer.HeroSkillPopupCallback?.Invoke();
    }

    private void OpenHeroLevelupPopup()
    {
        if (UiParameterContainer.Hero is { } hero && hero.Record.Level >= Hero.MaxLevel)
        {
            UiSystem.Required.ShowMessage(HeroMaxLevelKey);
            return;
        }

        if (UiParameterContainer.Hero is { UserCenter.Active: not null })
        {
            UiSystem.Required.Open<HeroInfoLevelUpPopup>();
        }
    }

    private bool LeaveUnlessSkillWindow()
    {
        if (!UiParameterContainer.SkillUiOn)
        {
            ReturnToPreviousScene();
        }

        return true;
    }

    private void OnClick_BackScrollList()
    {
        var hadPrevious = UiParameterContainer.PreviousUI.Count > 0;
        Close();
        if (hadPrevious)
        {
            ReturnToPreviousScene();
        }
    }

    private bool OnBackKey()
    {
        OnClick_BackScrollList();
        return true;
    }

    private static void ReturnToPreviousScene()
    {
        if (UiParameterContainer.OpenFromLobby)
        {
            SceneSystem.Required.Current?.Active<LobbySubScene>();
        }
        else
        {
            SceneSystem.Required.Current?.Active<FieldSubScene>();
        }
    }
}
