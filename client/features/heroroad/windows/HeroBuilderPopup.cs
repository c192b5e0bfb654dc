using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The hero builder of a hero-road stage battle: the hero-road picker, the selection's total power with its rise or
/// fall, the troop panel the march window also shows (moving time, capacity, the three power gauges and the target
/// difficulty), the captain's skills, the count of heroes that can be developed or summoned, and a way to the hero
/// screens. Saving the picker closes it.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class HeroBuilderPopup : MainUiBehaviour
{
    public const string SubFrame = "sub_frame";
    public const string TotalPowerText = "sys_total_power_text";
    public const string NewHeroImage = "sys_new_hero_img";
    public const string NewHeroText = "sys_new_hero_txt";
    public const string SkillSet = "base_skill_set";
    public const string MoveTimeText = HeroSquadBuilderPopup.MoveTimeText;
    public const string CapacityText = HeroSquadBuilderPopup.CapacityText;
    public const string AttackSlider = HeroSquadBuilderPopup.AttackSlider;
    public const string DefenceSlider = HeroSquadBuilderPopup.DefenceSlider;
    public const string LoadageSlider = HeroSquadBuilderPopup.LoadageSlider;
    public const string TargetDifficulty = HeroSquadBuilderPopup.TargetDifficulty;
    public const string HeroButton = "sys_hero_button";
    public const string SkillButton = "sys_skill_set_btn";

    private long _beforeCombatPower;
    private int _previousHeroNoticeCount = -1;
    private UserHeroSquadBuilderCenter? _listened;

    public HeroRoadHeroFrame? OwnedHeroFrame => List.GetAllEntries<HeroRoadHeroFrame>(SubFrame).FirstOrDefault();

    private static HeroSqaudBuilderDisplayInfo? DisplayInfo => UiParameterContainer.HeroSqaudBuilderDisplayInfo;

    private UserHeroSquadBuilderCenter? Builder => ParameterCenter.MyUser?.HeroSquadBuilderCenter;

    /// <summary>Owned heroes that can star up or still have points to spend, and unowned ones that can be summoned.</summary>
    public static int HeroNoticeCount(User user) =>
        user.HeroCenter.Owned.Count(static hero => hero.PieceCenter.CanStarUp || hero.Level > hero.Record.ConsumedSp)
        + user.HeroCenter.UnOwned.Count(hero => HeroListOrder.CanSummon(hero, user));

    /// <summary>The hero the hero screens open on: one that can star up, else the one last shown, else the player's first.</summary>
    public static Hero? HeroToShow(User user, Hero? shown) =>
        user.HeroCenter.Owned.FirstOrDefault(static hero => hero.PieceCenter.CanStarUp) ?? shown ?? user.HeroCenter.All.FirstOrDefault();

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.HeroRoadListening = true;
        Listener.HeroListening = true;
        AddButtonClickHandler(HeroButton, MainDetailMenu.ClickAudioPath, ShowHeroes);
        AddButtonClickHandler(SkillButton, ShowCaptainSkills);
        OnActivated += () =>
        {
            if (OwnedHeroFrame is null)
            {
                List.Add<HeroRoadHeroFrame>(SubFrame, frame =>
                {
                    frame.HeroListSave += Close;
                    frame.HeroChangeTempList += OnTempList;
                })?.Open();
            }

            Listen(Builder);
            OwnedHeroFrame?.ShowHeroFrame();
            _beforeCombatPower = 0;
            OnTempList(OwnedHeroFrame?.Selection ?? []);
            UpdateTroopInformation();
            return true;
        };
        OnUpdate += DrawNotice;
    }

    // The window is made before anyone signs in, so it hears the builder of the player it opened for.
    private void Listen(UserHeroSquadBuilderCenter? builder)
    {
        if (ReferenceEquals(_listened, builder))
        {
            return;
        }

        if (_listened is { } old)
        {
            old.OnChange -= OnBuilderChange;
            old.OnChangeHero -= OnBuilderHeroes;
        }

        _listened = builder;
        if (builder is not null)
        {
            builder.OnChange += OnBuilderChange;
            builder.OnChangeHero += OnBuilderHeroes;
        }
    }

    // The builder is the march window's too: only an open hero builder reacts to it.
    private void OnBuilderChange()
    {
        if (IsOpen)
        {
            UpdateTroopInformation();
        }
    }

    private void OnBuilderHeroes(IReadOnlyList<Hero?> heroes)
    {
        if (!IsOpen || Builder is not { } builder)
        {
            return;
        }

        SetActive(SkillSet, heroes.FirstOrDefault() is not null);
        if (DisplayInfo is { MarchLimitCount: not 0 } info)
        {
            builder.UpdateMarchLimitCount(info.MarchLimitCount);
        }
        else
        {
            builder.UpdateMarchLimitCount();
        }

        UpdateTroopInformation();
        SetLabelText(TargetDifficulty, builder.GetDifficulty(DisplayInfo?.PresentValue ?? 0));
    }

    private void UpdateTroopInformation()
    {
        if (Builder is not { } builder || DisplayInfo is not { } info)
        {
            return;
        }

        MarchTroopPanel.Draw(this, builder, info);
    }

    private void OnTempList(IReadOnlyList<Hero?> heroes)
    {
        var troopPower = Builder?.TroopPower ?? 0;
        var total = heroes.Sum(static hero => hero?.Power ?? 0) + troopPower;
        if (total != _beforeCombatPower)
        {
            SetAnimationTrigger(TotalPowerText, (float)_beforeCombatPower < total ? "powerup" : "powerdown");
            _beforeCombatPower = total;
        }

        SetLabelText(TotalPowerText, total.ToString("N0", CultureInfo.CurrentCulture));
        SetLabelText(TargetDifficulty, UserHeroSquadBuilderCenter.GetDifficulty(troopPower, DisplayInfo?.PresentValue ?? 0));
        SetActive(SkillSet, heroes.FirstOrDefault() is not null);
    }

    // The captain's skills in the compact skill window, over this one.
    private void ShowCaptainSkills()
    {
        if (OwnedHeroFrame?.Selection.FirstOrDefault() is { } captain)
        {
            UiParameterContainer.Hero = captain;
            UiSystem.Required.Open<GuardianSkillPopup>();
        }
    }

    // This window comes back when the hero screens are left.
    private void ShowHeroes()
    {
        if (ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        UiParameterContainer.Hero = HeroToShow(user, UiParameterContainer.Hero);
        UiParameterContainer.PreviousUI.Push(this);
        SceneSystem.Required.Current?.Active<HeroStatusSubScene>();
    }

    private void DrawNotice()
    {
        if (ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        var count = HeroNoticeCount(user);
        if (count == _previousHeroNoticeCount)
        {
            return;
        }

        _previousHeroNoticeCount = count;
        SetActive(NewHeroImage, count >= 1);
        SetLabelText(NewHeroText, count.ToString(CultureInfo.InvariantCulture));
    }
}
