/*
 * Runs the deck window of the hero road from opening to start. Activation empties the slots,
 * clears the progress flags and remembers the deck as it stood, and each update redraws the panel
 * from the current stage and deck. OK takes the best heroes from HeroRoadMain, sends them as the
 * new deck and reveals them in a routine without waiting for the answer. The request's success and
 * the end of the reveal can come in either order, so each sets its own flag and checks the other's
 * before the start button becomes ready. Start then compares the deck with the remembered one.
 */
using System.Collections;
using System.Globalization;
using Engine.Scheduling;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The hero-road deck: the deck's three heroes revealed slot by slot, its damage per second, and the monster and
/// rewards of the stage the player is on. OK lets the client choose the best deck once per opening; start goes on
/// with a changed deck.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class HeroRoadHeroSet : MainUiBehaviour
{
    public const string StartButton = "sys_start_button";
    public const string OkControl = "on_ok";
    public const string OkButtonName = "ok_button";
    public const string Indicator1 = "sys_indicator_1";
    public const string Indicator2 = "sys_indicator_2";
    public const string DpsText = "sys_heroes_dps_txt";
    public const string DefText = "sys_def_txt";
    public const string HpText = "sys_hp_txt";
    public const string MonsterImage = "sys_monster_img";
    public const string MonsterNameText = "sys_monster_name_txt";
    public const string RewardList = "sys_reward_list";

    /// <summary>How long the reveal waits after a shown hero before the next slot.</summary>
    public const float RevealSeconds = 0.5f;

    /// <summary>
    /// The deck as it stood at activation, slot by slot; the start button compares against it to
    /// tell whether the deck changed while the window was open.
    /// </summary>
    private long _preIndex1HeroInstanceId;
    private long _preIndex2HeroInstanceId;
    private long _preIndex3HeroInstanceId;
    /// <summary>
    /// Set once OK has sent a deck and cleared only by activation or by leaving the window. Success
    /// does not clear it, which is what limits OK to one choice per opening.
    /// </summary>
    private bool _processing;
    /// <summary>
    /// One half of the start button's condition: a deck request has succeeded since the last
    /// activation or OK.
    /// </summary>
    private bool _requestSucceeded;
    /// <summary>
    /// The other half: a reveal has run through all three slots since the last activation or OK.
    /// </summary>
    private bool _showingDone;

    public bool Processing => _processing;

    public HeroRoadCurrentInfo? CurrentInfo => HeroRoadMain.CurrentInfo;

    /// <summary>The stage the panel shows: the player's current stage, else the one the main window last showed.</summary>
    public HeroRoadStage? Stage =>
        CurrentInfo is { Record.StageInstanceId: not 0 and var id } && My.User?.HeroRoadStageCenter.FindByInstanceId(id) is { } current
            ? current
            : HeroRoadMain.CurrentStageData is { } row ? My.User?.HeroRoadStageCenter.FindByKey(row.Key) : null;

    public HeroRoadStageData? StageData => Stage?.StageData;

    public MonsterVisualData? MonsterVisualData => Stage?.MonsterVisual;

    /// <summary>
    /// The three hero ids in slot order, with 0 for an empty slot. Without current info it is (0,
    /// 0, 0), the same as an empty deck, so callers need only one test for both.
    /// </summary>
    private (long, long, long) Deck => CurrentInfo is { } info ? (info.Record.Index1HeroInstanceId, info.Record.Index2HeroInstanceId, info.Record.Index3HeroInstanceId) : (0, 0, 0);

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.HeroListening = true;
        Listener.HeroRoadListening = true;
        SetActive(OkControl, true);
        AddButtonClickHandler(StartButton, OnStartButtonClick);
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnOk += ChooseBest;
        OnBack += Cancel;
        OnClose += Cancel;
        OnRequestSucceeded += packet =>
        {
            // Other requests can succeed while this window listens, and only the deck request may
            // count towards the start button.
            if (packet is not HeroRoadDeckSet)
            {
                return;
            }

            _requestSucceeded = true;
            // If the reveal is still running, nothing happens here and ShowHeroes readies the
            // button at its end. Three shown heroes take 3 × 0.5 = 1.5 seconds, so a quick answer
            // usually comes first.
            if (_showingDone && Deck != (0, 0, 0))
            {
                SetButtonStatus(StartButton, MultiImageButton.Status.Ready);
                SetActive(Indicator2, true);
            }
        };
    }

    private bool Activate()
    {
        // Slots left from an earlier opening are emptied first, so the reveal starts from a blank
        // deck.
        for (var slot = 1; slot <= 3; slot++)
        {
            HideHero(slot);
        }

        _processing = false;
        _requestSucceeded = false;
        _showingDone = false;
        (_preIndex1HeroInstanceId, _preIndex2HeroInstanceId, _preIndex3HeroInstanceId) = Deck;
        // This indicator shows only while no deck is set; ChooseBest turns it off and the second
        // one on.
        SetActive(Indicator1, Deck == (0, 0, 0));
        SetActive(Indicator2, false);
        SetButtonEnable(OkButtonName, true);
        return true;
    }

    /// <summary>
    /// The ids are read once, so the reveal and the damage figure describe the same deck. The
    /// reveal goes on as a routine, and the damage per second therefore covers all three heroes
    /// before the last one may be visible.
    /// </summary>
    private void Redraw()
    {
        var (a, b, c) = Deck;
        StartRoutine(ShowHeroes(a, b, c));
        DrawMonsterDef();
        DrawDPS(a, b, c);
        DrawMonsterHp();
        DrawMonsterImage();
        DrawMonsterName();
        DrawRewards();
    }

    // The stage row gives one figure for the monster's defence and life.
    public void DrawMonsterDef() => SetLabelText(DefText, (StageData?.MonsterHp ?? 0).ToString("N0", CultureInfo.CurrentCulture));

    public void DrawMonsterHp() => SetLabelText(HpText, (StageData?.MonsterHp ?? 0).ToString("N0", CultureInfo.CurrentCulture));

    public void DrawMonsterImage() => SetImage(MonsterImage, MonsterVisualData?.PortraitPath);

    public void DrawMonsterName() =>
        SetLabelText(MonsterNameText, string.Format(CultureInfo.InvariantCulture, "Lv.{0} {1}", StageData?.MonsterLv ?? 0, LocaleStringSystem.Text(MonsterVisualData?.DisplayName ?? string.Empty)));

    /// <summary>
    /// An id of 0 is passed through as it is, because HeroRoadMain leaves out ids without an owned
    /// hero.
    /// </summary>
    public void DrawDPS(long hero1, long hero2, long hero3) =>
        SetLabelText(DpsText, HeroRoadMain.GetHeroDps(hero1, hero2, hero3).ToString("N0", CultureInfo.CurrentCulture));

    public void DrawRewards()
    {
        // The list is emptied before filling, since each update draws the rewards again and would
        // otherwise append a second set.
        List.Clear<HeroRoadRewardItem>(RewardList);
        foreach (var row in HeroRoadRewardRows.Of(StageData))
        {
            List.Add<HeroRoadRewardItem>(RewardList, item =>
            {
                item.RewardRandomType = row.Type;
                item.DataKey = row.RewardId;
                item.Quantity = row.Quantity;
            })?.Open();
        }
    }

    private bool ChooseBest()
    {
        // A second OK in the same opening ends here, as does one without current info, whose
        // instance id the request needs.
        if (_processing || CurrentInfo is not { } info)
        {
            return false;
        }

        SetButtonEnable(OkButtonName, false);
        var best = HeroRoadMain.FindBestHeroes();
        // Fills slots the best deck does not reach with 0. With two heroes found, Id(2) is 0, so
        // the third slot is sent as empty and hidden by the reveal.
        long Id(int i) => i < best.Count ? best[i].Record.InstanceId : 0;
        // Both flags are cleared before the request and the reveal start; clearing them later
        // could wipe out a result that has already come in.
        _showingDone = false;
        _requestSucceeded = false;
        _processing = true;
        Send(new HeroRoadDeckSet { HeroRoadCurrentInfoInstanceId = info.Record.InstanceId, Index1HeroInstanceId = Id(0), Index2HeroInstanceId = Id(1), Index3HeroInstanceId = Id(2) });
        // The chosen ids are passed directly rather than read from Deck, which shows the new
        // heroes only once the current info has been updated.
        StartRoutine(ShowHeroes(Id(0), Id(1), Id(2)));
        SetActive(Indicator1, false);
        SetActive(Indicator2, true);
        DrawDPS(Id(0), Id(1), Id(2));
        return false;
    }

    private bool Cancel()
    {
        _processing = false;
        return true;
    }

    private void OnStartButtonClick()
    {
        // Tuples compare position by position, so the same heroes in another order count as a
        // change: (11, 12, 0) against (12, 11, 0) sends the request. With an unchanged deck the
        // window just closes.
        if (Deck != (_preIndex1HeroInstanceId, _preIndex2HeroInstanceId, _preIndex3HeroInstanceId))
        {
            Send(new HeroRoadChapterStart { HeroRoadChapterInstanceId = ParameterCenter.HeroRoadChapterInstanceId, HeroRoadStageInstanceId = 0 });
        }

        Close();
    }

    private IEnumerator ShowHeroes(long hero1, long hero2, long hero3)
    {
        long[] ids = [hero1, hero2, hero3];
        for (var slot = 1; slot <= 3; slot++)
        {
            // Slots count from 1, as in the control names, and the array from 0. An empty slot
            // returns 0 and yields null instead of a timed wait.
            var wait = ShowHero(slot, ids[slot - 1]);
            yield return wait > 0 ? new WaitForSeconds(wait) : null;
        }

        _showingDone = true;
        // Covers the case where the success came during the reveal, when the request handler found
        // _showingDone still false.
        if (_requestSucceeded && Deck != (0, 0, 0))
        {
            SetButtonStatus(StartButton, MultiImageButton.Status.Ready);
        }
    }

    /// <summary>Shows a deck slot's hero; the wait before the next slot, 0 for a slot left empty.</summary>
    public float ShowHero(int slot, long heroInstanceId)
    {
        // An id below 1 means an empty slot, and an id not found among the player's heroes is
        // treated the same way.
        if (heroInstanceId < 1 || My.User?.HeroCenter.All.FirstOrDefault(hero => hero.Record.InstanceId == heroInstanceId) is not { } hero)
        {
            HideHero(slot);
            return 0f;
        }

        foreach (var name in new[] { HeroRoadMain.GetEffString(slot), HeroRoadMain.GetGlowString(slot), HeroRoadMain.GetHeroImgString(slot), HeroRoadMain.GetLevelString(slot), HeroRoadMain.GetFrameString(slot) })
        {
            SetActive(name, true);
        }

        var rarity = hero.UnitData?.Rarity ?? RarityType.Common;
        SetImage(HeroRoadMain.GetBgString(slot), HeroPathData.GetHeroRarityBackGroundImage_Small(rarity));
        SetImage(HeroRoadMain.GetHeroImgString(slot), HeroPathData.GetHeroThumnailImage_Small(hero.UnitData?.ResourceKey ?? string.Empty));
        SetImage(HeroRoadMain.GetFrameString(slot), HeroPathData.GetHeroFrame_Small(rarity));
        // Stars are numbered from 0, so a StarClass of 3 lights stars 0, 1 and 2 and switches off
        // 3 and 4, including any left from the slot's previous hero.
        for (var star = 0; star < 5; star++)
        {
            SetActive(HeroRoadMain.GetStarString(slot, star), star < hero.Record.StarClass);
        }

        SetLabelText(HeroRoadMain.GetLevelString(slot), string.Format(CultureInfo.InvariantCulture, "Lv. {0}", hero.Level));
        return RevealSeconds;
    }

    public void HideHero(int slot)
    {
        foreach (var name in new[] { HeroRoadMain.GetEffString(slot), HeroRoadMain.GetGlowString(slot), HeroRoadMain.GetHeroImgString(slot), HeroRoadMain.GetLevelString(slot), HeroRoadMain.GetFrameString(slot) })
        {
            SetActive(name, false);
        }

        // The background stays visible and falls back to the common look, so an emptied slot does
        // not keep the last hero's rarity colour.
        SetImage(HeroRoadMain.GetBgString(slot), HeroPathData.GetHeroRarityBackGroundImage_Small(RarityType.Common));
        for (var star = 0; star < 5; star++)
        {
            SetActive(HeroRoadMain.GetStarString(slot, star), false);
        }
    }
}
