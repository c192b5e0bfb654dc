/*
 * Draws one post of the road and reports clicks on it. HeroRoadMain adds a post for each stage
 * number on every redraw, calls SetItem with the stage and its two state flags, and subscribes to
 * OnStageSelected. SetItem fills in the picture, stars and title, then picks one of three looks,
 * all of which go through SetLook. The stage and lock state it stores decide later whether a click
 * is passed on.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One stage post of the hero road: the monster, its stars and title, and the locked, battle or cleared look.</summary>
public sealed class HeroRoadMainEntity : SubUiBehaviour
{
    public const string MainButton = "sys_main_button";
    public const string Effect = "sys_effect";
    public const string RewardButton = "sys_reward_btn";
    public const string MonsterRoot = "sys_stage_mob_root";
    public const string MonsterImage = "sys_stage_mob_img";
    public const string LockImage = "sys_stage_lock_img";
    public const string Stars = "sys_stars";
    public const string BossMark = "sys_boss_img";
    public const string TitleText = "sys_stage_number_txt";
    public const string HitEffect = "sys_stage_hit";

    private HeroRoadStage? _heroRoadStage;
    private bool _locked;

    public event Action<HeroRoadStage>? OnStageSelected;

    public HeroRoadStage? HeroRoadStage => _heroRoadStage;

    public bool Locked => _locked;

    public HeroRoadStageData? StageData => _heroRoadStage?.StageData;

    public MonsterVisualData? MonsterVisualData => _heroRoadStage?.MonsterVisual;

    public static string StarName(int star) => "sys_star_" + star.ToString(CultureInfo.InvariantCulture) + "_img";

    /// <summary>Shows the stage; a post without a stage of the player stays locked and empty.</summary>
    public void SetItem(HeroRoadStage? heroRoadStage, bool locked, bool battleDoing)
    {
        _heroRoadStage = heroRoadStage;
        // A missing stage forces the lock whatever the caller passed, so neither the battle nor
        // the cleared look appears without one.
        _locked = locked || heroRoadStage is null;
        SetActiveBossMark(heroRoadStage?.IsBoss == true);
        SetStarCount(heroRoadStage?.Record.BestStarCount ?? 0);
        // Without a stage both numbers fall back to 0 and the title reads "0-0".
        SetStageTitle(heroRoadStage?.ChapterData?.ChapterNumber ?? 0, heroRoadStage?.StageData?.StageNumber ?? 0);
        SetImage(MonsterImage, MonsterVisualData?.ThumbnailPath);
        // The lock has to be tested first: HeroRoadMain reports a battle for any stage not
        // cleared, so a locked post usually arrives with battleDoing true as well.
        if (_locked)
        {
            SetLockState();
        }
        else if (battleDoing)
        {
            SetBattleState();
        }
        else
        {
            SetClearedState();
        }
    }

    public void SetLockState() => SetLook(effect: false, stars: false, locked: true);

    public void SetBattleState() => SetLook(effect: true, stars: true, locked: false);

    public void SetClearedState() => SetLook(effect: false, stars: true, locked: false);

    public void SetCurrentSelectedEffect(bool active) => SetActive(Effect, active);

    public void SetRewardButtonActive(bool active) => SetActive(RewardButton, active);

    public void SetMonsterImageActive(bool active) => SetActive(MonsterRoot, active);

    public void SetLockedImage(bool active) => SetActive(LockImage, active);

    public void SetActiveStars(bool active) => SetActive(Stars, active);

    public void SetActiveBossMark(bool active) => SetActive(BossMark, active);

    public void SetStarCount(int count)
    {
        // Star names count from 1. A count of 2 lights stars 1 and 2 (2 > 0, 2 > 1) and leaves
        // star 3 off (2 > 2 fails); a count above 3 lights all three.
        for (var star = 1; star <= 3; star++)
        {
            SetActive(StarName(star), count > star - 1);
        }
    }

    public void SetStageTitle(int chapterNumber, int stageNumber) =>
        SetLabelText(TitleText, string.Format(CultureInfo.InvariantCulture, "{0}-{1}", chapterNumber, stageNumber));

    /// <summary>The post is struck: its hit flash and the monster's hit at that position (counted from 0).</summary>
    public void SetHit(int positionIndex)
    {
        SetAnimationTrigger(HitEffect, "hit");
        // Trigger names count from 1, so position 0 fires "hit_1".
        SetAnimationTrigger(MonsterRoot, "hit_" + (positionIndex + 1).ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnInitialize() => AddButtonClickHandler(MainButton, OnStageMobClick);

    /// <summary>
    /// Drops all subscribers at once, so a handler added by the road window's redraw does not stay
    /// attached to this post.
    /// </summary>
    protected override void DropReportListeners() => OnStageSelected = null;

    private void OnStageMobClick()
    {
        // Clicks on a locked post are ignored here, since the button itself is not disabled by the
        // locked look.
        if (!_locked && _heroRoadStage is { } stage)
        {
            OnStageSelected?.Invoke(stage);
        }
    }

    /// <summary>
    /// Sets every part on each call, so nothing of a previous look remains. The reward button is
    /// off and the monster visible in all three looks, even the locked one.
    /// </summary>
    private void SetLook(bool effect, bool stars, bool locked)
    {
        SetCurrentSelectedEffect(effect);
        SetRewardButtonActive(false);
        SetMonsterImageActive(true);
        SetLockedImage(locked);
        SetActiveStars(stars);
    }
}
