/*
 * Wires the HUD buttons to their windows and keeps their dots, emphasis marks and alliance bubble
 * in step with the local player's state. OnInitialize selects the changes to listen for and
 * attaches the handlers. Activate sets the starting state, and UpdateMenu recomputes most marks
 * whenever an update or a profile change arrives. Work that depends on the clock is left to Draw:
 * UpdateMenu only raises _updateRedDot for the inventory recount and moves _nextAlliaceGuideTime
 * for the bubble, and Draw acts on both once their time has passed. Closing or shutting down drops
 * a pending recount.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The row of main buttons of the city and field HUD. Each button's red dot is computed from the local player's
/// state; the inventory dot lights whenever the item total differs from the one last seen and goes out only when the
/// inventory is opened. The buttons a quest guide leads through carry emphasis marks, and a speech bubble invites a
/// player without an alliance to join one, again every <see cref="AllianceGuideTimeGap"/> seconds.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class MainDetailMenu : MainUiBehaviour
{
    public const string ClickAudioPath = "audio/sfx/ui/main_hud_click";
    public const string AllianceButton = "sys_alliance_button";
    public const string InventoryButton = "sys_inventory_button";
    public const string QuestButton = "sys_quest_button";
    public const string HeroButton = "sys_hero_button";
    public const string GachaButton = "sys_temp_button1";
    public const string CardBookButton = "sys_named_button";
    public const string AllianceDot = "sys_new_alliance_img";
    public const string AllianceDotText = "sys_new_alliance_txt";
    public const string InventoryDot = "sys_new_inventory_img";
    public const string HeroDot = "sys_new_hero_img";
    public const string HeroDotText = "sys_new_hero_txt";
    public const string CardBookDot = "sys_new_named_img";
    public const string HeroEmphasis = "sys_quest_emphasis_hero";
    public const string AllianceEmphasis = "sys_quest_emphasis_alliance_join";
    public const string ItemUseEmphasis = "sys_quest_emphasis_item_use";
    public const string AllianceGuide = "sys_guide";
    public const string GuideOpenTrigger = "open";
    public const string GuideCloseTrigger = "close";
    public const string InventoryCountKey = "inventory";
    public const string IndicatorStep = "MainDetailMenu";
    public const string HeroInfoStep = "HeroInfo";

    /// <summary>Castle level from which a player without an alliance is invited to join one.</summary>
    private const int AllianceGuideCastleLevel = 3;

    /// <summary>
    /// The least time between two inventory recounts made by Draw, so a burst of updates costs one
    /// recount.
    /// </summary>
    private static readonly TimeSpan RedDotDelay = TimeSpan.FromSeconds(0.5);

    private readonly HeroNoticeCount _heroNotices = new();

    /// <summary>
    /// Time of the last recount, or of the last activation or stop; Draw measures RedDotDelay from
    /// it.
    /// </summary>
    private DateTime _inventoryRedDotLastUpdateTime;
    private int __allianceGuideTimeGap = 20;
    /// <summary>
    /// Starts as the earliest DateTime, so the bubble may open on the first Draw unless
    /// UpdateAllianceGuide has set a later time before it.
    /// </summary>
    private DateTime _nextAlliaceGuideTime;
    private bool _activeAllianceGuide;
    /// <summary>
    /// Starts at -1, which no real count equals, so the first count, even 0, sets the dot instead
    /// of being skipped as unchanged.
    /// </summary>
    private int _previousHeroNoticeCount = -1;
    private bool _previousShowIndicator;
    /// <summary>
    /// Raised by UpdateMenu and lowered by Draw after the recount; it stays raised while
    /// RedDotDelay has not yet passed.
    /// </summary>
    private bool _updateRedDot;

    /// <summary>Seconds between two openings of the alliance bubble.</summary>
    public int AllianceGuideTimeGap { get => __allianceGuideTimeGap; set => __allianceGuideTimeGap = value; }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ProfileChangedListening = true;
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        Listener.AllianceTimerHelpListening = true;
        Listener.HeroListening = true;
        Listener.RallyListening = true;
        Listener.StackableListening = true;
        Listener.IndicatorListening = true;
        Listener.UserTitleListening = true;
        AddButtonClickHandler(AllianceButton, ClickAudioPath, OnAlliance);
        AddButtonClickHandler(InventoryButton, ClickAudioPath, OnInventory);
        AddButtonClickHandler(QuestButton, ClickAudioPath, () => UiSystem.Required.Open<QuestPopup>());
        AddButtonClickHandler(HeroButton, ClickAudioPath, OnHero);
        AddButtonClickHandler(GachaButton, ClickAudioPath, () => UiSystem.Required.Open<GachaSelect>());
        AddButtonClickHandler(CardBookButton, ClickAudioPath, OnCardBook);
        OnActivated += Activate;
        OnUpdate += UpdateMenu;
        OnProfileChanged += UpdateMenu;
        OnDraw += Draw;
        // Returning true matches Activate; the handler's own work is to cancel the recount still
        // waiting for Draw.
        OnClose += () =>
        {
            StopRedDot();
            return true;
        };
        OnShutdown += StopRedDot;
    }

    private static IndicatorSystem Guide => IndicatorSystem.Required;

    /// <summary>
    /// Without a user the level is 0, which is below AllianceGuideCastleLevel, so no invitation is
    /// shown.
    /// </summary>
    private static int CastleLevel => My.User?.Level ?? 0;

    private bool Activate()
    {
        _inventoryRedDotLastUpdateTime = TimeHelper.UtcNow;
        _updateRedDot = false;
        // The marks are set here without a comparison, and the stored value becomes the baseline
        // from which UpdateIndicator detects a change.
        _previousShowIndicator = IsMenuStepShown();
        ShowEmphasis(_previousShowIndicator);
        _activeAllianceGuide = CastleLevel >= AllianceGuideCastleLevel && My.Alliance is null && !Configuration.UseFirstAlliance;
        SetActive(AllianceGuide, _activeAllianceGuide);
        // Recounts at once rather than through Draw, so a total that changed while the menu was
        // closed lights the dot on opening.
        UpdateInventoryRedDot();
        return true;
    }

    private void UpdateMenu()
    {
        UpdateAllianceRedDot();
        UpdateHeroRedDot();
        // The inventory is not counted here but in Draw, since updates may come in quick
        // succession.
        _updateRedDot = true;
        UpdateIndicator();
        SetActive(CardBookDot, My.User?.TitleCenter.AnyNewMark ?? false);
        UpdateAllianceGuide();
    }

    private void Draw()
    {
        var now = TimeHelper.UtcNow;
        // The time is moved on after opening, otherwise the trigger would be set again on the next
        // Draw.
        if (_activeAllianceGuide && _nextAlliaceGuideTime < now)
        {
            SetAnimationTrigger(AllianceGuide, GuideOpenTrigger);
            if (My.Alliance is null)
            {
                _nextAlliaceGuideTime = now.AddSeconds(__allianceGuideTimeGap);
            }
        }

        // With a recount at 10.0 s and updates at 10.1 s and 10.3 s, the first Draw after 10.5 s
        // makes a single recount covering both.
        if (_updateRedDot && now - _inventoryRedDotLastUpdateTime > RedDotDelay)
        {
            UpdateInventoryRedDot();
            _inventoryRedDotLastUpdateTime = now;
            _updateRedDot = false;
        }
    }

    private void StopRedDot()
    {
        _inventoryRedDotLastUpdateTime = TimeHelper.UtcNow;
        _updateRedDot = false;
    }

    private void OnAlliance()
    {
        SetAnimationTrigger(AllianceGuide, GuideCloseTrigger);
        // Confirms the guide's step only if it is about the alliance; a click made for another
        // reason leaves the guide where it is.
        ConfirmStepWhen(Guide.AllianceActionIndicator);

        if (My.Alliance is null)
        {
            UiSystem.Required.Open<AllianceInitialPopup>();
            return;
        }

        UiSystem.Required.Open<AllianceCommon>();
    }

    private void OnInventory()
    {
        ConfirmStepWhen(Guide.StackableUsedIndicator);
        // The total is already stored by UpdateInventoryRedDot, so the dot stays out until the
        // total differs again.
        SetActive(InventoryDot, false);
        UiSystem.Required.Open<InventoryPopup>();
    }

    private void OnCardBook()
    {
        // Hides the dot at once; the next UpdateMenu sets it again from AnyNewMark, so it returns
        // if a new mark is still there.
        SetActive(CardBookDot, false);

        UiSystem.Required.Open<CardBookSummary>();
    }

    private void OnHero()
    {
        var guide = Guide;
        // Any one of the three hero flags is enough. The step is confirmed before HeroInfoStep is
        // tested below, so that test sees the guide as the confirmation left it.
        ConfirmStepWhen(guide is { HeroLevelUpStackableUsedIndicator: true } or { HeroSkillLevelIndicator: true } or { HeroStarClassUpCountIndicator: true });
        // A hero chosen earlier is kept; the first owned one fills in only when none is chosen,
        // and with no heroes the choice stays null.
        if (UiParameterContainer.Hero is null && My.Heroes.FirstOrDefault() is { } first)
        {
            UiParameterContainer.Hero = first;
        }

        // While the guide points at the hero window, its hero replaces the chosen one. A hero
        // ready for a star class comes first; if none is ready, the hero named by the main quest
        // is tried, provided the skill flag is set. If neither is found, the earlier choice
        // stands.
        if (guide.IsShowIndicator(HeroInfoStep) && My.User is { } me)
        {
            if (guide.HeroStarClassUpCountIndicator && me.HeroCenter.Owned.FirstOrDefault(static hero => hero.PieceCenter.CanStarUp) is { } starUp)
            {
                UiParameterContainer.Hero = starUp;
            }
            else if (guide.HeroSkillLevelIndicator && ParameterCenter.MyActiveMainQuest is { } quest
                && me.HeroCenter.Owned.FirstOrDefault(hero => hero.Data?.Key == quest.MainQuestObjectUriHeroKey()) is { } asked)
            {
                UiParameterContainer.Hero = asked;
            }
        }

        SceneSystem.Required.Current?.Active<HeroStatusSubScene>();
    }

    private static void ConfirmStepWhen(bool guided)
    {
        if (guided)
        {
            Guide.ConfirmIndicator(IndicatorStep);
        }
    }

    private static bool IsMenuStepShown() => Guide.IsShowIndicator(IndicatorStep);

    private void UpdateAllianceRedDot()
    {
        if (My.User is { AllianceCenter.Join: true } me)
        {
            var center = me.AllianceCenter;
            SetActive(AllianceDot, center.CommonRedDot || center.MemberRedDot);
            // The alliance dot is shown without a number, so its text is kept hidden.
            SetActive(AllianceDotText, false);
        }
        else
        {
            SetActive(AllianceDot, false);
        }
    }

    /// <summary>Heroes to raise (star class or unspent skill points) and heroes ready to be summoned from their pieces.</summary>
    private void UpdateHeroRedDot()
    {
        // With no user the dot and the remembered count stay as they were.
        if (My.User is not { } me)
        {
            return;
        }

        var count = _heroNotices.Of(me);
        if (count == _previousHeroNoticeCount)
        {
            return;
        }

        _previousHeroNoticeCount = count;
        SetActive(HeroDot, count >= 1);
        if (count >= 1)
        {
            // The text is written only for a visible dot; at 0 the old number remains in the
            // hidden label.
            SetLabelText(HeroDotText, string.Format(CultureInfo.InvariantCulture, "{0}", count));
        }
    }

    private void UpdateIndicator()
    {
        var shown = IsMenuStepShown();
        // The marks are touched only when the step appears or disappears, not on every update.
        if (shown == _previousShowIndicator)
        {
            return;
        }

        _previousShowIndicator = shown;
        ShowEmphasis(shown);
    }

    private void ShowEmphasis(bool shown)
    {
        var guide = Guide;
        // The "or" joins the three patterns, not whole conditions, so "shown" is required for each
        // of them.
        SetActive(HeroEmphasis, shown && guide is { HeroLevelUpStackableUsedIndicator: true } or { HeroSkillLevelIndicator: true } or { HeroStarClassUpCountIndicator: true });
        SetActive(AllianceEmphasis, shown && guide.AllianceActionIndicator);
        SetActive(ItemUseEmphasis, shown && guide.StackableUsedIndicator);
    }

    /// <summary>
    /// Once a player of castle level 3 or more has been in an alliance, the invitation never comes back. The bubble's
    /// object is shown exactly while the invitation is active.
    /// </summary>
    private void UpdateAllianceGuide()
    {
        var inAlliance = My.Alliance is not null;
        // Both conditions must hold together: a player who joins and leaves at level 2 is still
        // invited on reaching level 3, while one seen in an alliance at level 3 is not.
        if (CastleLevel >= AllianceGuideCastleLevel && inAlliance)
        {
            Configuration.UseFirstAlliance = true;
        }

        if (Configuration.UseFirstAlliance || CastleLevel < AllianceGuideCastleLevel)
        {
            _activeAllianceGuide = false;
        }
        else
        {
            _activeAllianceGuide = !inAlliance;
            if (!inAlliance)
            {
                // Every update during the invitation restarts the wait. With a gap of 20, an
                // update at 12:00:00 allows opening after 12:00:20, and another at 12:00:15 moves
                // that to 12:00:35.
                _nextAlliaceGuideTime = TimeHelper.UtcNow.AddSeconds(__allianceGuideTimeGap);
            }
        }

        SetActive(AllianceGuide, _activeAllianceGuide);
    }

    /// <summary>A changed item total, a fall included, is stored and lights the dot.</summary>
    private void UpdateInventoryRedDot()
    {
        if (My.Profile is not { } profile)
        {
            return;
        }

        // Capped before the cast so that a large quantity cannot wrap to a negative number:
        // 3,000,000,000 is compared and stored as 2,147,483,647. Two totals above the cap
        // therefore count as equal.
        var total = (int)Math.Min(int.MaxValue, My.User?.StackableCenter.OwnedQuantity ?? 0);
        if (total != profile.GetInventoryCount(InventoryCountKey))
        {
            profile.SetInventoryCount(InventoryCountKey, total);
            SetActive(InventoryDot, true);
        }
    }
}
