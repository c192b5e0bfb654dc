using Engine.Objects;
using Varnis.Client.Tutorials;

namespace Varnis.Client;

/// <summary>
/// The two hero icons of the tutorial's first battle and the speed-up menu that belongs to them: clicking an icon
/// follows its troop with the camera and offers the speed-up, or a disabled menu while the troop fights. The icons'
/// highlights tell which troop can take an order.
/// </summary>
public sealed class NamedTutorialHeroController : Behaviour
{
    public const string HeroesWindow = "heroes";
    public const string AccelMenu = AccelUi.WindowName;
    public const string AccelButton = "sys_button_4";
    public const string AccelDisable = "accel_disable";
    public const string Tooltip = "tooltip";
    public const float AccelRate = 1.8f;
    public const float FollowSeconds = 0.05f;

    private NamedTutorialHeroIcon? _hero1;
    private NamedTutorialHeroIcon? _hero2;
    private NamedTutorialHeroIcon? _currentSelected;

    public NamedTutorialHeroIcon? Hero1 { get => _hero1 ??= Icon(0); set => _hero1 = value; }

    public NamedTutorialHeroIcon? Hero2 { get => _hero2 ??= Icon(1); set => _hero2 = value; }

    public NamedTutorialHeroIcon? CurrentSelected => _currentSelected;

    // The tutorial's own parts are there only while its scenes are loaded: without the tutorial's director or the
    // tutorial's field camera, that part of the step is skipped.
    private static NamedTutorialUi? Windows => NamedTutorialDirector.Instance?.Ui;

    public static SceneObject? Find(string target) => NamedTutorialDirector.Instance?.Objects?.Find(target);

    public void Begin()
    {
        Windows?.Open(HeroesWindow, null);
        foreach (var icon in Icons())
        {
            icon.OnClick -= Hero_OnClick;
            icon.OnClick += Hero_OnClick;
            icon.SetUsableEffect(true);
        }

        Hero1?.SetTutorialIndicator(true);
    }

    public void End()
    {
        Windows?.Close(HeroesWindow);
        foreach (var icon in Icons())
        {
            icon.OnClick -= Hero_OnClick;
            icon.SetUsableEffect(false);
        }

        SetOffControllerUi();
    }

    public NamedTutorialHeroIcon? FindHeroIcon(string troopName) =>
        Hero1?.TroopName == troopName ? Hero1 : Hero2?.TroopName == troopName ? Hero2 : null;

    public void Hero_OnClick(NamedTutorialHeroIcon icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        _currentSelected = icon;
        if (Find(icon.TroopName) is { } troop)
        {
            TutorialFieldCameraBehaviour.Instance?.MoveWithAttach(troop, FollowSeconds);
        }

        var first = Troop(Hero1);
        var second = Troop(Hero2);
        var selected = first is not null && first.TroopName == icon.TroopName ? first : second;
        if (selected?.IsBattle == true)
        {
            SetActiveBattleIcon();
        }
        else
        {
            SetActiveAccelButton();
        }

        if (ReferenceEquals(selected, first))
        {
            Hero1?.SetUsableEffect(false);
            Hero2?.SetUsableEffect(second?.IsBattle != true);
        }
        else
        {
            Hero1?.SetUsableEffect(first?.IsBattle != true);
            Hero2?.SetUsableEffect(false);
        }
    }

    /// <summary>Speeds up the selected troop unless it fights; the sound plays either way.</summary>
    public void OnAccel()
    {
        if (_currentSelected is null)
        {
            return;
        }

        if (Troop(_currentSelected) is { IsBattle: false } troop)
        {
            troop.Accel(AccelRate);
        }

        AudioSystem.Required.PlaySfx(AccelUi.SpeedUpSound);
    }

    public void OnDisableClick() => Windows?.Active(AccelDisable, Tooltip, true);

    public void SetActiveAccelButton()
    {
        Windows?.Close(AccelDisable);
        Windows?.Open(AccelMenu, null, OnAccel);
        Windows?.Active(AccelMenu, AccelButton, true);
    }

    public void SetActiveBattleIcon()
    {
        Windows?.Active(AccelMenu, AccelButton, false);
        Windows?.Open(AccelDisable, null, OnDisableClick);
    }

    public void SetOffControllerUi()
    {
        Windows?.Close(AccelDisable);
        Windows?.Active(AccelMenu, AccelButton, false);
    }

    public void BattleBegin(string troopName)
    {
        var icon = FindHeroIcon(troopName);
        if (IsSelected(icon))
        {
            SetActiveBattleIcon();
        }

        icon?.SetUsableEffect(false);
    }

    public void BattleEnd(string troopName)
    {
        var icon = FindHeroIcon(troopName);
        if (IsSelected(icon))
        {
            SetActiveAccelButton();
        }

        icon?.SetUsableEffect(!IsSelected(icon));
    }

    public void OnGoToTarget(string troopName)
    {
        var icon = FindHeroIcon(troopName);
        icon?.SetUsableEffect(_currentSelected is null || IsSelected(icon));
    }

    public void Returned(string troopName)
    {
        var icon = FindHeroIcon(troopName);
        if (IsSelected(icon))
        {
            SetOffControllerUi();
        }

        icon?.SetUsableEffect(!IsSelected(icon));
    }

    private static TutorialTroopModelHandler? Troop(NamedTutorialHeroIcon? icon) =>
        icon is null ? null : Find(icon.TroopName)?.GetComponent<TutorialTroopModelHandler>();

    private bool IsSelected(NamedTutorialHeroIcon? icon) => icon is not null && ReferenceEquals(icon, _currentSelected);

    private IEnumerable<NamedTutorialHeroIcon> Icons() => new[] { Hero1, Hero2 }.OfType<NamedTutorialHeroIcon>();

    private NamedTutorialHeroIcon? Icon(int index) => SceneObject.GetComponentsInChildren<NamedTutorialHeroIcon>(includeInactive: true).ElementAtOrDefault(index);
}
