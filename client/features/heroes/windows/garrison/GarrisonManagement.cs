using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// What defends the castle: the defence heroes with their captain abilities, the wall's defence and the traps held.
/// Pressing the heroes opens their picker, which comes back here when it is left or saved.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class GarrisonManagement : LobbyUiBehaviour
{
    public const string HeroSet = "sys_base_hero_set";
    public const string HeroArea = "sys_hero_icon_area";
    public const string HeroInfoButton = "sys_hero_info_btn";
    public const string CaptainAbilities = "sys_captain_abilities";
    public const string WallText = "sys_wall_durability_number_text";
    public const string NoTrapText = "sys_notrap_text";
    public const string TrapQuantity = "sys_label_trap_quantity";
    public const string HeroesTip = "$str_ui_garrison_heroes_tip";
    public const string TrapQuantityKey = "$str_trap_quantity";

    /// <summary>Opens the overview of that castle.</summary>
    public static void OpenFor(Castle? castle)
    {
        UiParameterContainer.Castle = castle;
        UiSystem.Instance?.Open<GarrisonManagement>();
    }

    public static string AideTitle(int aide) => "sys_aide" + aide + "_title";

    public static string AideAbilities(int aide) => "sys_aide" + aide + "_abilities";

    /// <summary>The wall's own defence, and in green what options add to it when that is at least 1.</summary>
    public static string WallDefence(long total, long wallBase)
    {
        var text = wallBase.ToString("N0", CultureInfo.CurrentCulture);
        return total - wallBase >= 1 ? text + "<color=green> +" + (total - wallBase).ToString("N0", CultureInfo.CurrentCulture) + "</color>" : text;
    }

    protected override void OnInitialize()
    {
        ParameterCenter.CastleRequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.HeroListening = true;
        Listener.TroopListening = true;
        AddButtonClickHandler(HeroArea, OpenHeroPicker);
        AddButtonClickHandler(HeroInfoButton, () => ShowTip(HeroInfoButton, HeroesTip));
        OnUpdate += Redraw;
    }

    private IReadOnlyList<Hero> Defenders => [.. ParameterCenter.Castle?.HeroCenter.DefenceCastleHeroes.Take(GarrisonHeroSelectPopup.MaxHeroes) ?? []];

    private void Redraw()
    {
        var heroes = Defenders;
        Find<BaseHeroSet>(HeroSet)?.Set(heroes);
        SetLabelText(CaptainAbilities, AttackPrepareHeroFrame.GetHeroCaptainAbility(heroes.ElementAtOrDefault(0)));
        for (var aide = 1; aide <= 2; aide++)
        {
            var hero = heroes.ElementAtOrDefault(aide);
            SetActive(AideTitle(aide), hero is not null);
            SetActive(AideAbilities(aide), hero is not null);
            SetLabelText(AideAbilities(aide), AttackPrepareHeroFrame.GetHeroCaptainAbility(hero));
        }

        if (ParameterCenter.MyUser is { } me)
        {
            var wallBase = me.BuildingCenter.CityWall?.CityWallCenter.CurrentLevelData?.WallDefensePower ?? 0;
            SetLabelText(WallText, WallDefence(me.OptionValueCenter.TotalCityWallDefense, wallBase));
            RedrawTraps(me);
        }
    }

    private void RedrawTraps(User me)
    {
        var traps = me.TroopCenter.Trap.ToList();
        var built = (me.BuildingCenter.TrapTower?.Record.Level ?? 0) >= 1;
        SetActive(NoTrapText, !built || traps.Count == 0);
        SetActive(TrapQuantity, built);
        if (built)
        {
            SetLabelText(TrapQuantity, string.Format(CultureInfo.CurrentCulture, "{0} : {1} / {2}", Localized(TrapQuantityKey), traps.Sum(static trap => trap.Count), My.BuildingsAs.Trap?.CurrentLevelMaxCapacity ?? 0));
        }
    }

    private void OpenHeroPicker()
    {
        UiParameterContainer.HeroSet = Defenders;
        Close();
        UiSystem.Instance?.Open<GarrisonHeroSelectPopup>();
    }

    private void ShowTip(string control, string key)
    {
        UiParameterContainer.BaseControlRect = Find<Engine.UI.RectTransform>(control);
        UiParameterContainer.LocaleStringKey = Localized(key);
        UiParameterContainer.TooltipDescriptionKey = string.Empty;
        UiSystem.Instance?.Open<Tooltip>();
    }
}
