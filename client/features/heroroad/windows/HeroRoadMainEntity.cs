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
        _locked = locked || heroRoadStage is null;
        SetActive(BossMark, heroRoadStage?.IsBoss == true);
        SetStarCount(heroRoadStage?.Record.BestStarCount ?? 0);
        SetStageTitle(heroRoadStage?.ChapterData?.ChapterNumber ?? 0, heroRoadStage?.StageData?.StageNumber ?? 0);
        SetImage(MonsterImage, MonsterVisualData?.ThumbnailPath);
        if (_locked)
        {
            SetLook(effect: false, stars: false, locked: true);
        }
        else
        {
            SetLook(effect: battleDoing, stars: true, locked: false);
        }
    }

    public void SetStarCount(int count)
    {
        for (var star = 1; star <= 3; star++)
        {
            SetActive(StarName(star), count > star - 1);
        }
    }

    public void SetStageTitle(int chapterNumber, int stageNumber) =>
        SetLabelText(TitleText, string.Format(CultureInfo.InvariantCulture, "{0}-{1}", chapterNumber, stageNumber));

    protected override void OnInitialize() => AddButtonClickHandler(MainButton, () =>
    {
        if (!_locked && _heroRoadStage is { } stage)
        {
            OnStageSelected?.Invoke(stage);
        }
    });

    protected override void DropReportListeners() => OnStageSelected = null;

    private void SetLook(bool effect, bool stars, bool locked)
    {
        SetActive(Effect, effect);
        SetActive(RewardButton, false);
        SetActive(MonsterRoot, true);
        SetActive(LockImage, locked);
        SetActive(Stars, stars);
    }
}
