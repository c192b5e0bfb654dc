/*
 * Drives the stage window as a state machine: Enter stores the state and its start time and does
 * the one-time work, while Draw derives each animation from the time elapsed since then. Activate
 * loads the stage, seats the heroes and works out the first slider positions, then ResetBattle
 * puts the window into Stay. There the sliders split the own total into _toTroopCounts, which
 * StartBattle sends before the window waits for the result. Hero and slider changes are accepted
 * only in Stay, and closing is refused from the wait until the battle has ended.
 */
using Varnis.Client.UI.Components;
using System.Globalization;
using System.Text;
using Engine.Timing;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>The stage window's set-up, troop split and battle states.</summary>
public sealed partial class HeroRoadStagePopup
{
    /// <summary>
    /// The shortest wait after the battle request; a result that arrives sooner is held until this
    /// has passed.
    /// </summary>
    private const float ResultWaitSeconds = 1f;
    private const float BattleDelaySeconds = 0.7f;
    private const float BattleSeconds = 3f;
    private const float CountRiseDelay = 0.3f;
    private const float CountRiseSeconds = 1.5f;
    private const float __changeTroopCountTotalTime = 1f;

    /// <summary>The own total's size while it swells after a hero change that raised it: up, held, and back by the end.</summary>
    public static float TotalFontSize(float r) => r <= 0.4f ? 27.5f + (20f * r / 0.4f) : r <= 0.8f ? 47.5f : 27.5f + (20f * (((r - 0.8f) / -0.2f) + 1f));

    private bool Activate()
    {
        // Without a stage or its data this returns false before any state is touched.
        if (ParameterCenter.HeroRoadStage is not { } stage || stage.StageData is null)
        {
            return false;
        }

        _toTroopCounts.Clear();
        _fromTroopCounts.Clear();
        SetUp(stage);
        // Heroes already seated are kept, which is how they carry over when NextStage calls this
        // again. Seating comes before the total is read below.
        if (_tempHeroRoadList.Count == 0)
        {
            SeatDeck();
        }

        _beforeMyTotalCount = MyStartTotal;
        var total = _beforeMyTotalCount;
        // The ranged and rider parts are cut to whole troops and the footmen take what is left, so
        // the three add up to the total. With 101 troops and both rates at 0.25, the parts are 25
        // and 25, leaving 51.
        var footmanEstimate = total - (long)(stage.MyFirstRangeRate * total) - (long)(stage.MyFirstRiderRate * total);
        if (HeroRoadTroopSplit.FirstPositions((int)stage.MyTroopCategoryCount, stage.MyFirstFootmanRate, stage.MyFirstRiderRate, footmanEstimate) is { } first)
        {
            // ResetBattle at the end copies these fields into the sliders, so they must be set
            // before it runs. If no positions can be found, the earlier ones stay.
            _lastRightSliderValue = first.Right;
            _lastLeftSliderValue = first.Left;
        }
        else
        {
            Logger.WriteErrorLine("Not Defined Situation!");
        }

        _resultSetted = false;
        SetActive(ResetButton, true);
        // Turned on before ResetBattle, because FillSeats only ever turns it off, when the captain
        // has an illustration.
        SetActive(IllustEmpty, true);
        DrawEnemyHero(stage);
        List.Clear<RewardSlotItem>(RewardList);
        SetActive(Result, false);
        DrawBestStars();
        ResetBattle();
        return true;
    }

    // The deck the player set on the road's main window seats the heroes until the player picks others.
    private void SeatDeck()
    {
        if (HeroRoadMain.CurrentInfo is not { } info || My.User is not { } user)
        {
            return;
        }

        var owned = user.HeroCenter.Owned.ToList();
        // Ids that match no owned hero are dropped and later heroes move up: if the second id is
        // unknown, the third hero takes the first aide's seat.
        var deck = new[] { info.Record.Index1HeroInstanceId, info.Record.Index2HeroInstanceId, info.Record.Index3HeroInstanceId }
            .Select(id => owned.Find(hero => hero.Record.InstanceId == id)).OfType<Hero>().ToList();
        _tempHeroRoadList.Clear();
        // The heroes are copied, so clearing _tempHeroRoadList later leaves the selected list
        // untouched.
        _tempHeroRoadList.AddRange(deck);
        user.HeroSquadBuilderCenter.SelectedHeroRoadList = deck;
        FillSeats();
    }

    private void SetUp(HeroRoadStage stage)
    {
        _heroRoadStage = stage;
        _resultReceived = false;
        _fromTroopCounts.Clear();
        SetLabelText(StageTitleText, string.Format(CultureInfo.InvariantCulture, "{0}-{1}", stage.ChapterData?.ChapterNumber ?? 0, stage.StageData?.StageNumber ?? 0));
        DrawBestSurvivor();
        var needs = stage.StageData?.NeedSurvivorForStar ?? [];
        for (var star = 1; star <= 3; star++)
        {
            // A stage with fewer than three thresholds shows 0 for the missing ones.
            var need = star - 1 < needs.Length ? needs[star - 1] : 0;
            SetLabelText("sys_" + star.ToString(CultureInfo.InvariantCulture) + "_star_txt",
                string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(SurvivorCountKey), need) + " >");
        }
    }

    private void DrawBestSurvivor() =>
        SetLabelText(BestSurvivorText, LocaleStringSystem.Text(BestScoreKey) + " " + (_heroRoadStage?.Record.BestSurvivorCount ?? 0).ToString(CultureInfo.InvariantCulture));

    private void DrawBestStars()
    {
        var best = _heroRoadStage?.Record.BestStarCount ?? 0;
        for (var star = 1; star <= 3; star++)
        {
            SetActive(BestStarMark(star), best > star - 1);
        }
    }

    private void OnHeroChanged(IReadOnlyList<Hero?> heroes)
    {
        if (!SceneObject.ActiveInHierarchy || _state != State.Stay)
        {
            return;
        }

        // The slider positions and shown counts must be taken before the heroes are replaced,
        // since ResetBattle writes the stored positions back and computes new targets. The counts
        // kept here are the old side of the comparison that makes the total swell in Draw.
        StoreSliders();
        foreach (var (troop, count) in GetCurrentTroop().ToList())
        {
            _fromTroopCounts[troop.Key] = count;
        }

        _troopChangeStartTime = EngineTime.Time;
        _tempHeroRoadList.Clear();
        // Null entries are kept, so an empty seat does not shift the heroes after it.
        _tempHeroRoadList.AddRange(heroes);
        FillSeats();
        ResetBattle();
    }

    private void StoreSliders()
    {
        _lastRightSliderValue = Find<Engine.UI.Controls.Slider>(RightSlider)?.Value ?? _lastRightSliderValue;
        _lastLeftSliderValue = Find<Engine.UI.Controls.Slider>(LeftSlider)?.Value ?? _lastLeftSliderValue;
    }

    /// <summary>
    /// Returns the window to the set-up state for the current stage and heroes. Callers must store
    /// the slider positions they want to keep first, because this writes _lastRightSliderValue and
    /// _lastLeftSliderValue into the sliders.
    /// </summary>
    private void ResetBattle()
    {
        if (_heroRoadStage is not { } stage)
        {
            return;
        }

        Enter(State.Stay);
        for (var star = 1; star <= 3; star++)
        {
            SetFillAmount(StarGauge(star), 0f);
        }

        foreach (var bar in Bars)
        {
            SetActive(bar, true);
        }

        // The totals are read again before the split, because UpdateMyTroopCountBySlider divides
        // _beforeMyTotalCount.
        _beforeMyTotalCount = MyStartTotal;
        _beforeEnemyTotalCount = stage.EnemyTroopCount;
        _resultReceived = false;
        SetFillAmount(MyTotalGauge, 0f);
        SetFillAmount(EnemyTotalGauge, 0f);
        SetLabelText(EnemyTotalText, _beforeEnemyTotalCount.ToString(CultureInfo.InvariantCulture));
        UpdateMyTroopCountBySlider();
        SetLabelText(MyTotalText, (GetCurrentTroop().Sum(static t => t.Count) + TotalHeroRoadTroopLimitPlus).ToString(CultureInfo.InvariantCulture));
        FillBars("enemy", stage.EnemyFootmanCount, stage.EnemyRiderCount, stage.EnemyRangeCount);
        FillSeats();
        SetLabelText(EnemyDetailText, Detail(stage.GetEnemyTroopCounts(), 0));
        SetActive(MyDetail, true);
        SetActive(EnemyDetail, true);
        SetActive(StartButton, true);
        SetActive(ResetButton, false);
        var categories = stage.MyTroopCategoryCount;
        // Two sliders make the two cuts needed for three kinds; two kinds need only the right one,
        // and a single kind needs none.
        SetActive(RightSlider, categories > 1);
        SetActive(LeftSlider, categories == 3);
        SetSlideValue(RightSlider, _lastRightSliderValue);
        SetSlideValue(LeftSlider, _lastLeftSliderValue);
        SetActive(CaptainIndicator, _captain is null);
        // Split again, because the sliders' visibility and positions have changed since the call
        // above.
        UpdateMyTroopCountBySlider();
    }

    private void MoveSlider(bool right, float value)
    {
        if (_state != State.Stay)
        {
            return;
        }

        var left = Find<Engine.UI.Controls.Slider>(LeftSlider);
        var rightSlider = Find<Engine.UI.Controls.Slider>(RightSlider);
        // Keeps the left value from falling below the right one by dragging the other slider
        // along. With left at 0.6, moving right to 0.7 also lifts left to 0.7; a hidden left
        // slider is not moved. Setting without notification keeps the correction from coming back
        // here as another move.
        if (right && left is { } l && IsActive<Engine.UI.Controls.Slider>(LeftSlider) && value > l.Value)
        {
            l.SetValueWithoutNotify(value);
        }
        else if (!right && rightSlider is { } r && value < r.Value)
        {
            r.SetValueWithoutNotify(value);
        }

        UpdateMyTroopCountBySlider();
    }

    /// <summary>Splits the own total by the sliders into each kind's target, then redraws the own bars and detail.</summary>
    private void UpdateMyTroopCountBySlider()
    {
        if (_heroRoadStage is not { } stage)
        {
            return;
        }

        var kinds = stage.GetMyTroopDatas().ToList();
        var right = Find<Engine.UI.Controls.Slider>(RightSlider)?.Value ?? _lastRightSliderValue;
        var leftShown = IsActive<Engine.UI.Controls.Slider>(LeftSlider);
        // A hidden left slider counts as 0, whatever position it still holds.
        var left = leftShown ? Find<Engine.UI.Controls.Slider>(LeftSlider)?.Value ?? _lastLeftSliderValue : 0f;
        // When no split fits, the former targets, bars and detail text stay as they are.
        if (HeroRoadTroopSplit.Categories(kinds, _beforeMyTotalCount, right, left) is not { } split)
        {
            Logger.WriteErrorLine("Not Defined Situation!");
            return;
        }

        _toTroopCounts.Clear();
        _toTroopCounts.AddRange(HeroRoadTroopSplit.Spread(kinds, split));
        FillBars("my", MyFootmanCount, MyRiderCount, MyRangeCount);
        SetLabelText(MyDetailText, Detail(GetCurrentTroop(), TotalHeroRoadTroopLimitPlus));
    }

    private static long Sum(IEnumerable<(TroopData Troop, long Count)> counts, TroopCategory category) =>
        counts.Where(c => c.Troop.TroopCategory == category).Sum(static c => c.Count);

    private void FillBars(string side, long footmen, long riders, long ranged)
    {
        // The side, "my" or "enemy", completes the names of the three bar images.
        var (f, r, g) = HeroRoadBars.Fills(footmen, riders, ranged);
        SetFillAmount("sys_" + side + "_footman_bar_img", f);
        SetFillAmount("sys_" + side + "_rider_bar_img", r);
        SetFillAmount("sys_" + side + "_range_bar_img", g);
    }

    /// <summary>One coloured line per troop kind; the own side's lines end with the kind's share of the option bonus.</summary>
    public static string Detail(IEnumerable<(TroopData Troop, long Count)> counts, long bonus)
    {
        var list = counts.ToList();
        // Summed before the loop, so kinds without a colour, which get no line, still count in the
        // total the bonus is shared over.
        var total = list.Sum(static c => c.Count);
        var text = new StringBuilder();
        foreach (var (troop, count) in list)
        {
            if (HeroRoadBars.Colour(troop.TroopCategory) is not { } colour)
            {
                continue;
            }

            text.Append(CultureInfo.InvariantCulture, $"<color={colour}>T{troop.Tier} {LocaleStringSystem.Text(troop.DisplayName ?? string.Empty)} {count}</color>");
            // Each share is cut to a whole number, so the shown shares can add up to less than the
            // bonus: counts of 50, 30 and 20 with a bonus of 15 give 7, 4 and 3. A share below 1
            // is not shown, and a bonus or total of 0 avoids the division.
            var share = bonus > 0 && total > 0 ? (long)(count * (float)bonus / total) : 0;
            if (share >= 1)
            {
                text.Append(CultureInfo.InvariantCulture, $"<color=green> +{share}</color>");
            }

            text.Append('\n');
        }

        return text.ToString();
    }

    private void FillSeats()
    {
        // The position in the list decides the role: first the captain, then the two aides. A
        // short list leaves the remaining seats null.
        _captain = _tempHeroRoadList.ElementAtOrDefault(0);
        _aide1 = _tempHeroRoadList.ElementAtOrDefault(1);
        _aide2 = _tempHeroRoadList.ElementAtOrDefault(2);
        FillSeat("captain", "captain", _captain);
        FillSeat("aide1", "aid1", _aide1);
        FillSeat("aide2", "aid2", _aide2);
        SetActive("sys_hero_ability_area", _captain is not null);
        SetActive("sys_hero_empty_image", _captain is null);
        var illust = _captain?.RoadOfHeroIllustPath;
        SetActive("sys_mine_illust_root", !string.IsNullOrEmpty(illust));
        if (!string.IsNullOrEmpty(illust))
        {
            SetImage("sys_mine_illust", illust);
            SetActive(IllustEmpty, false);
        }
    }

    /// <summary>
    /// Two name parts are needed because the aides' slot controls are named with "aide1" and their
    /// increase texts with "aid1". An empty seat hides its controls and returns before the hero is
    /// read.
    /// </summary>
    private void FillSeat(string seat, string increase, Hero? hero)
    {
        var slot = "sys_" + seat + "_hero_slot";
        SetActive(slot, hero is not null);
        SetActive("sys_" + seat + "_troop", hero is not null);
        SetActive("sys_" + seat + "_category", hero is not null);
        SetActive("sys_" + increase + "_troop_increase_txt", hero is not null);
        if (hero is null)
        {
            return;
        }

        foreach (var block in FindAll<BaseHeroSlot>(slot))
        {
            block.Set(hero);
        }

        SetActive("sys_" + seat + "_range_icon_img", hero.TroopCategory == TroopCategory.Ranged);
        SetActive("sys_" + seat + "_rider_icon_img", hero.TroopCategory == TroopCategory.Rider);
        SetActive("sys_" + seat + "_footman_icon_img", hero.TroopCategory == TroopCategory.Infantry);
        SetLabelText("sys_" + increase + "_troop_increase_txt", hero.HeroAbilityCenter.GetTroopIncreaseValue.ToString(CultureInfo.InvariantCulture));
    }

    private void DrawEnemyHero(HeroRoadStage stage)
    {
        foreach (var block in FindAll<BaseHeroSlot>("sys_enemy_hero_slot"))
        {
            // The enemy is a monster picture and not a hero, so rarity, category and the last two
            // arguments are fixed, and just the footman icon is shown below.
            block.SetPicture(RarityType.Common, TroopCategory.Infantry, stage.MonsterVisual?.ThumbnailPath, 1, 1);
        }

        SetActive("sys_enemy_footman_icon_img", true);
        SetActive("sys_enemy_rider_icon_img", false);
        SetActive("sys_enemy_range_icon_img", false);
        SetActive("sys_enemy_hero_troop_count", false);
        SetActive("sys_enemy_troop_increase_txt", false);
        if (!string.IsNullOrEmpty(stage.MonsterVisual?.IllustPath))
        {
            SetImage("sys_enemy_illust", stage.MonsterVisual.IllustPath);
        }

        SetLabelText("sys_enemy_name_txt", LocaleStringSystem.Text(stage.MonsterVisual?.DisplayName ?? string.Empty));
    }

    private void ChooseHeroes()
    {
        if (_state != State.Stay)
        {
            return;
        }

        PlayCommand<HeroBuilderPopupOpener>(null, null, new HeroRoadBattle(this));
    }

    private void StartBattle()
    {
        if (_state != State.Stay || _heroRoadStage is not { } stage)
        {
            return;
        }

        PlaySound("audio/sfx/alert/road_hero_battle_start");
        // Empty seats are left out of the hero ids, and the leader id is 0 without a captain. The
        // troops come from the split targets, not from the counts still moving on screen.
        Send(new HeroRoadStageBattle
        {
            HeroInstanceIds = [.. Seats.OfType<Hero>().Select(static hero => hero.Record.InstanceId)],
            HeroRoadStageInstnaceId = stage.Record.InstanceId,
            HeroSquadTroops = [.. _toTroopCounts.Select(static t => new Varnis.Shared.DataRecords.HeroSquadTroop { TroopCount = t.Count, TroopDataKey = t.Troop.Key })],
            LeaderHeroInstanceId = _captain?.Record.InstanceId ?? 0,
        });
        foreach (var hidden in new[] { MyDetail, EnemyDetail, StartButton, ResetButton, RightSlider, LeftSlider, CaptainIndicator, IllustEmpty })
        {
            SetActive(hidden, false);
        }

        // Back stays disabled until DoResult is entered.
        SetButtonEnable(BackButton, false);
        Enter(State.ResultWait);
    }

    private void Enter(State state)
    {
        _state = state;
        // Restarted on each entry, even into the same state, because Draw measures its animations
        // from here.
        _stateStartTime = EngineTime.Time;
        switch (state)
        {
            case State.Stay:
                for (var star = 1; star <= 3; star++)
                {
                    SetActive(StarComplete(star), false);
                }

                DrawBestStars();
                break;
            case State.DoBattle:
                _battleSoundPlayed = false;
                foreach (var animator in BattleAnimators)
                {
                    SetAnimationTrigger(animator, "battle");
                }

                foreach (var bar in Bars)
                {
                    SetActive(bar, false);
                }

                break;
            case State.BattleEnd:
                DrawBestSurvivor();
                foreach (var animator in BattleAnimators)
                {
                    SetAnimationTrigger(animator, "end");
                }

                // Forgets which stars have been lit, so DrawResult can light each one again for
                // this battle.
                Array.Clear(_starEffect);
                break;
            case State.DoResult:
                PlaySound("audio/sfx/alert/road_hero_battle_result");
                SetActive(Result, true);
                SetActive(NextStageButton, _heroRoadStage?.IsCleared == true);
                SetButtonEnable(BackButton, true);
                break;
        }
    }

    private void Draw()
    {
        var now = EngineTime.Time;
        var elapsed = now - _stateStartTime;
        switch (_state)
        {
            case State.Stay:
                // While a shown count still differs from its target, the bars and detail text are
                // rebuilt; once they agree, that work stops.
                if (_toTroopCounts.Any(t => ShownCount(t.Troop, t.Count) != t.Count))
                {
                    UpdateMyTroopCountBySlider();
                }

                SetLabelText(MyTotalText, (GetCurrentTroop().Sum(static t => t.Count) + TotalHeroRoadTroopLimitPlus).ToString(CultureInfo.InvariantCulture));
                // The total swells only when the target sum is above the sum stored at the last
                // hero change. Progress is capped at 1, which brings the font back to 27.5.
                if (_fromTroopCounts.Values.Sum() < _toTroopCounts.Sum(static t => t.Count))
                {
                    var size = TotalFontSize(Math.Min(1f, (now - _troopChangeStartTime) / __changeTroopCountTotalTime));
                    foreach (var label in FindAll<Engine.UI.TextLabel>(MyTotalText))
                    {
                        label.FontSize = size;
                    }
                }

                break;
            case State.ResultWait:
                SetFillAmount(MyTotalGauge, Math.Min(1f, elapsed));
                SetFillAmount(EnemyTotalGauge, Math.Min(1f, elapsed));
                // Both conditions are needed: a result after 0.4 seconds still waits for the full
                // second, and one after 2.5 seconds starts the battle then, with the gauges
                // standing full meanwhile.
                if (elapsed >= ResultWaitSeconds && _resultReceived)
                {
                    Enter(State.DoBattle);
                }

                break;
            case State.DoBattle:
                DrawBattle(elapsed);
                break;
            case State.DoResult:
                DrawResult(now);
                break;
        }
    }

    private void DrawBattle(float elapsed)
    {
        if (elapsed < BattleDelaySeconds)
        {
            return;
        }

        if (!_battleSoundPlayed)
        {
            _battleSoundPlayed = true;
            PlaySound("audio/sfx/alert/road_hero_battle");
        }

        // Both totals move in a straight line from before to after, starting at 0.7 seconds and
        // ending at 3.7. Going from 1000 to 400, the count is about 700 at 2.2 seconds and the
        // gauge stands near 0.7.
        var t = Math.Clamp((elapsed - BattleDelaySeconds) / BattleSeconds, 0f, 1f);
        var mine = (long)(_beforeMyTotalCount + ((_afterMyTotalCount - _beforeMyTotalCount) * t));
        var enemy = (long)(_beforeEnemyTotalCount + ((_afterEnemyTotalCount - _beforeEnemyTotalCount) * t));
        SetLabelText(MyTotalText, Math.Max(0, mine).ToString(CultureInfo.InvariantCulture));
        SetLabelText(EnemyTotalText, Math.Max(0, enemy).ToString(CultureInfo.InvariantCulture));
        // The gauge is measured against the side's own starting total; a side that began with none
        // shows an empty gauge instead of dividing by zero.
        SetFillAmount(MyTotalGauge, _beforeMyTotalCount > 0 ? (float)mine / _beforeMyTotalCount : 0f);
        SetFillAmount(EnemyTotalGauge, _beforeEnemyTotalCount > 0 ? (float)enemy / _beforeEnemyTotalCount : 0f);
        if (t >= 1f)
        {
            Enter(State.BattleEnd);
        }
    }

    private void DrawResult(float now)
    {
        if (_heroRoadStage is not { } stage)
        {
            return;
        }

        // The count starts rising 0.3 seconds into the result and takes 1.5 seconds, so 450
        // survivors show about 225 at 1.05 seconds.
        var t = Math.Clamp((now - _stateStartTime - CountRiseDelay) / CountRiseSeconds, 0f, 1f);
        var survivors = (long)(stage.Record.SurvivorCount * t);
        var fills = survivors < 1 ? (0f, 0f, 0f) : HeroRoadStars.Fills(survivors, stage.StageData?.NeedSurvivorForStar);
        float[] gauges = [fills.Item1, fills.Item2, fills.Item3];
        for (var star = 1; star <= 3; star++)
        {
            SetFillAmount(StarGauge(star), gauges[star - 1]);
        }

        for (var star = 0; star < 3; star++)
        {
            if (gauges[star] >= 1f && !_starEffect[star])
            {
                _starEffect[star] = true;
                SetActive(StarComplete(star + 1), true);
                // Stops after one newly filled star, so several that fill at once light up in
                // order on successive draws.
                break;
            }
        }

        var three = gauges.All(static g => g >= 1f);
        SetActive(ThreeStars, three);
        SetActive(UnderThreeStars, !three);
        SetLabelText(three ? ThreeStarSurvivorText : SurvivorText, survivors.ToString(CultureInfo.InvariantCulture));
        // False until the third gauge is full, so the panel for fewer stars shows during the rise.
        // _resultSetted lets the reward list be filled once instead of on each later draw.
        if (three && !_resultSetted)
        {
            _resultSetted = true;
            List.Clear<RewardSlotItem>(RewardList);
            foreach (var result in stage.RewardCenter.Results)
            {
                List.Add<RewardSlotItem>(RewardList, row => row.RewardResult = result);
            }
        }
    }

    private void FightAgain()
    {
        _heroRoadStage?.RewardCenter.RemoveRewards();
        _resultSetted = false;
        List.Clear<RewardSlotItem>(RewardList);
        SetActive(Result, false);
        SetActive(IllustEmpty, true);
        // Must come before ResetBattle, which would otherwise put older positions back into the
        // sliders.
        StoreSliders();
        ResetBattle();
    }

    private void NextStage()
    {
        // Runs while _heroRoadStage is still the finished stage, so that stage's rewards are the
        // ones removed. If there is no next stage, the window is left ready to fight the same one
        // again.
        FightAgain();
        if (_heroRoadStage is { } stage && My.User?.HeroRoadStageCenter.FindNextByInstanceId(stage.Record.InstanceId) is { } next)
        {
            UiParameterContainer.HeroRoadStage = next;
            HeroRoadMain.CurrentStageData = next.StageData;
            // Loads the new stage and works out its own first slider positions, replacing those
            // FightAgain stored.
            Activate();
        }
    }

    private void CloseStage()
    {
        if (_state is State.ResultWait or State.DoBattle or State.BattleEnd)
        {
            return;
        }

        if (My.User is { } user)
        {
            user.HeroSquadBuilderCenter.SelectedHeroRoadList = [];
        }

        // An emptied list makes the next Activate seat the player's deck again.
        _tempHeroRoadList.Clear();
        FillSeats();
        _heroRoadStage?.RewardCenter.RemoveRewards();
        Close();
    }
}
