using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The hero builder of a hero-road stage battle: the hero-road picker, the selection's total power with its rise or
/// fall, and the count of heroes that can be developed or summoned. Saving the picker closes it.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class HeroBuilderPopup : MainUiBehaviour
{
    public const string SubFrame = "sub_frame";
    public const string TotalPowerText = "sys_total_power_text";
    public const string NewHeroImage = "sys_new_hero_img";
    public const string NewHeroText = "sys_new_hero_txt";
    public const string SkillSet = "base_skill_set";

    private long _beforeCombatPower;
    private int _previousHeroNoticeCount = -1;

    public HeroRoadHeroFrame? OwnedHeroFrame => List.GetAllEntries<HeroRoadHeroFrame>(SubFrame).FirstOrDefault();

    /// <summary>Owned heroes that can star up or still have points to spend, and unowned ones that can be summoned.</summary>
    public static int HeroNoticeCount(User user) =>
        user.HeroCenter.Owned.Count(static hero => hero.PieceCenter.CanStarUp || hero.Level > hero.Record.ConsumedSp)
        + user.HeroCenter.UnOwned.Count(hero => HeroListOrder.CanSummon(hero, user));

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.HeroRoadListening = true;
        Listener.HeroListening = true;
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

            OwnedHeroFrame?.ShowHeroFrame();
            _beforeCombatPower = 0;
            OnTempList(OwnedHeroFrame?.Selection ?? []);
            return true;
        };
        OnUpdate += DrawNotice;
    }

    private void OnTempList(IReadOnlyList<Hero?> heroes)
    {
        var total = heroes.Sum(static hero => hero?.Power ?? 0);
        if (total != _beforeCombatPower)
        {
            SetAnimationTrigger(TotalPowerText, (float)_beforeCombatPower < total ? "powerup" : "powerdown");
            _beforeCombatPower = total;
        }

        SetLabelText(TotalPowerText, total.ToString("N0", CultureInfo.CurrentCulture));
        SetActive(SkillSet, heroes.FirstOrDefault() is not null);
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
