using System.Text;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The march window's hero picker: the player's free heroes as a toggle list, and the captain and aide blocks of a
/// temporary selection that goes to the march builder only when it is saved.
/// </summary>
public sealed class AttackPrepareHeroFrame : SubUiBehaviour
{
    public const string HeroList = HeroPickTemplates.HeroList;
    public const string SaveButton = HeroPickTemplates.SaveButton;
    public const string ResetButton = HeroPickTemplates.ResetButton;
    public const string SetListButton = "sys_hero_set_list_btn";
    public const string AbilityArea = HeroPickDisplay.AbilityArea;
    public const string EmptyImage = HeroPickDisplay.EmptyImage;
    public const string Illustration = HeroPickDisplay.Illustration;
    public const string GradeImage = HeroPickDisplay.GradeImage;
    public const string HeroNameText = HeroPickDisplay.HeroNameText;
    public const string GradeText = HeroPickDisplay.GradeText;
    public const string HeroTotalPower = "sys_frame_hero_total_power";
    public const string TotalPower = "sys_total_power_text";
    public const string UnlitColor = "<color=#848484>";
    public const string LitColor = "<color=#48B015>";

    /// <summary>The picker's own aide blocks and type marks, apart from the window's of the same kind around it.</summary>
    public const string FramePrefix = "sys_frame_";

    private readonly List<Hero?> _tempSelectedHeroList = [];

    // The rows of the hero list in their order, kept as they are made, removed and sorted: the picker reads them at
    // every redraw and every change of the selection, and a look-up walked every row's objects.
    private readonly List<HeroPackageSlot> _rows = [];

    /// <summary>The temporary selection changed; carries it.</summary>
    public event Action<IReadOnlyList<Hero?>>? HeroChangeTempList;

    /// <summary>The player saved a selection equal to the march's.</summary>
    public event Action? HeroListClose;

    /// <summary>A changed selection went to the march builder.</summary>
    public event Action? HeroListSave;

    public IEnumerable<HeroPackageSlot> AllItems => _rows;

    public IReadOnlyList<Hero?> TempSelectedHeroList => _tempSelectedHeroList;

    public bool EmptySelectedCaptainHero => _tempSelectedHeroList.Count == 0;

    public bool HeroFull => _tempSelectedHeroList.Count >= 3;

    public bool OpenedAide1Slot => !EmptySelectedCaptainHero;

    public bool OpenedAide2Slot => !EmptySelectedCaptainHero;

    private static User? Me => My.User;

    /// <summary>Copies the march's heroes into the temporary selection and shows the picker.</summary>
    public void ShowHeroFrame()
    {
        _tempSelectedHeroList.Clear();
        _tempSelectedHeroList.AddRange(Me?.HeroSquadBuilderCenter.SelectedHeroList ?? []);
        SceneObject.SetActive(true);
        RedrawRows();
        SetHeroList(_tempSelectedHeroList);
    }

    public void HideHeroFrame() => SceneObject.SetActive(false);

    public void AddSelectedHero(Hero hero)
    {
        if (!HeroFull)
        {
            _tempSelectedHeroList.Add(hero);
        }
    }

    /// <summary>Removing the captain clears the whole temporary selection.</summary>
    public void RemoveSelectedHero(Hero hero)
    {
        if (_tempSelectedHeroList.Count > 0 && ReferenceEquals(_tempSelectedHeroList[0], hero))
        {
            _tempSelectedHeroList.Clear();
        }
        else
        {
            _tempSelectedHeroList.Remove(hero);
        }
    }

    public void SetHeroList(IReadOnlyList<Hero?> heroes)
    {
        HeroPickDisplay.Show(this, heroes, FramePrefix);
        var heroPower = heroes.Sum(static hero => hero?.Power ?? 0);
        SetLabelQuantity(HeroTotalPower, heroPower);
        SetLabelQuantity(TotalPower, heroPower + (Me?.HeroSquadBuilderCenter.TroopPower ?? 0));
        foreach (var row in AllItems)
        {
            MarkRow(row);
        }
    }

    /// <summary>One line per captain skill of the hero: green while it gives something (unlocked and with points), grey otherwise.</summary>
    public static string GetHeroCaptainAbility(Hero? hero)
    {
        if (hero?.UnitData is not { } unit || DataManager.Required.DataCaches.HeroAbilityGroup.Find(unit.CaptainSkill) is not { AbilityKeys: { } keys })
        {
            return string.Empty;
        }

        var bonus = Me?.TitleCenter.SkillOptionStat ?? 0;
        var text = new StringBuilder();
        foreach (var key in keys)
        {
            if (hero.HeroAbilityCenter.All.FirstOrDefault(ability => ability.Record.DataKey == key) is not { Data: { } row } ability)
            {
                continue;
            }

            var points = ability.Record.Sp + bonus;
            text.Append(HeroHeroAbilityCenter.InEffect(row, hero.Record.StarClass, points) ? LitColor : UnlitColor)
                .Append(UiRichText.Escape(HeroHeroAbilityCenter.GetAbilityTotalString(ability, points)))
                .Append("</color>\n");
        }

        return text.ToString();
    }

    public void ResetHeroList()
    {
        _tempSelectedHeroList.Clear();
        SetHeroList(_tempSelectedHeroList);
        HeroChangeTempList?.Invoke(_tempSelectedHeroList);
    }

    /// <summary>Commits a changed selection to the march builder; an unchanged one only folds the picker.</summary>
    public void SelectedHeroComplete()
    {
        if (Me is not { } me)
        {
            return;
        }

        var builder = me.HeroSquadBuilderCenter;
        if (_tempSelectedHeroList.SequenceEqual(builder.SelectedHeroList))
        {
            HeroListClose?.Invoke();
            return;
        }

        me.Profile.SetLastHeroSettingList(_tempSelectedHeroList.OfType<Hero>());
        builder.UpdateHeroList(_tempSelectedHeroList);
        if (_tempSelectedHeroList.FirstOrDefault()?.UnitData is { } captain)
        {
            PlaySound(HeroPathData.GetBattleReadySound(captain.ResourceKey));
            PlaySound("audio/sfx/ui/battle_ready_hero");
        }

        HeroListSave?.Invoke();
    }

    protected override void OnInitialize()
    {
        Listener.HeroListening = true;
        OnActivated += static () => true;
        OnUpdate += RedrawRows;
        AddButtonClickHandler(SaveButton, SelectedHeroComplete);
        AddButtonClickHandler(ResetButton, ResetHeroList);
        AddButtonClickHandler(SetListButton, OpenHeroSets);
    }

    protected override void DropReportListeners()
    {
        HeroChangeTempList = null;
        HeroListClose = null;
        HeroListSave = null;
    }

    private void RedrawRows()
    {
        _rows.RemoveAll(static row => row.IsDestroyed || row.SceneObject.IsDestroyRequested);
        foreach (var row in _rows.Where(static row => row.Hero?.Record.DivisionInstanceId != 0).ToList())
        {
            row.SceneObject.Destroy();
            _rows.Remove(row);
        }

        var shown = _rows.Select(static row => row.Hero).ToHashSet();
        var added = false;
        foreach (var hero in Me?.HeroCenter.Owned.Where(hero => hero.Record.DivisionInstanceId == 0 && !shown.Contains(hero)).ToList() ?? [])
        {
            if (List.Add<HeroPackageSlot>(HeroList, row =>
                {
                    row.Hero = hero;
                    row.OnToggled += OnToggleRow;
                }) is { } made)
            {
                _rows.Add(made);
                made.Open();
                MarkRow(made);
            }

            added = true;
        }

        // The rows kept from before keep their marks: a change of the pick marks every row itself.
        if (added)
        {
            var ordered = HeroPickDisplay.SortRows(_rows);
            _rows.Clear();
            _rows.AddRange(ordered);
        }
    }

    private void MarkRow(HeroPackageSlot row)
    {
        var position = row.Hero is null ? -1 : _tempSelectedHeroList.IndexOf(row.Hero);
        if (position >= 0)
        {
            row.SetDim(false);
            row.OnSelected(position);
        }
        else
        {
            row.OnDeslected();
            row.SetDim(HeroFull);
        }

        row.SlotSelected(position >= 0);
    }

    private void OnToggleRow(SubUiBehaviour row, string name, bool isOn)
    {
        _ = name;
        _ = isOn;
        if (row is not HeroPackageSlot { Hero: { } hero })
        {
            return;
        }

        if (_tempSelectedHeroList.Contains(hero))
        {
            RemoveSelectedHero(hero);
        }
        else
        {
            AddSelectedHero(hero);
        }

        SetHeroList(_tempSelectedHeroList);
        HeroChangeTempList?.Invoke(_tempSelectedHeroList);
    }

    private void OpenHeroSets() =>
        OpenDialog<HeroSetListPopup>(popup =>
        {
            if (popup.Confirmed)
            {
                Me?.HeroSquadBuilderCenter.UpdateHeroList(popup.Heroes);
            }
        });
}
