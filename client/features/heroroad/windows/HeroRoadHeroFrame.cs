/*
 * Lets the player edit a temporary hero selection, in which the place in the list is the role:
 * index 0 is the captain, 1 and 2 the aides. ShowHeroFrame loads it from the squad builder, row
 * toggles change it through Toggle, and SelectedHeroComplete writes it back. Toggling and
 * resetting redraw the slots and then raise HeroChangeTempList, while saving raises HeroListSave.
 * ShowHeroFrame raises neither, so its caller must read Selection itself.
 */
using Varnis.Data;
using Varnis.Client.UI.Components;
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The hero picker of the hero-road hero builder: the player's owned heroes as a toggle list, and the captain and
/// aides of a selection that goes to the march builder's hero-road list only when it is saved.
/// </summary>
public sealed class HeroRoadHeroFrame : SubUiBehaviour
{
    public const string HeroList = "sys_hero_list";
    public const string SaveButton = "sys_hero_save_btn";

    // The control's name ends with a blank, as the window templates name it.
    public const string ResetButton = "sys_hero_initialize_btn ";
    public const string SetListButton = "sys_hero_set_list_btn";
    public const string TroopLabel = "hero_total_power";
    public const string TroopText = "sys_hero_total_power";
    public const string TroopLabelKey = "$str_ui_heroroad_extra_troops";

    /// <summary>
    /// The order matches the selection's indexes, and each name is built into control names such as
    /// sys_aide1_hero_slot. The limit of three in HeroFull must agree with the length.
    /// </summary>
    private static readonly string[] Positions = ["captain", "aide1", "aide2"];

    private readonly List<Hero> _tempSelectedHeroList = [];

    public event Action<IReadOnlyList<Hero?>>? HeroChangeTempList;

    public event Action? HeroListSave;

    /// <summary>
    /// This is the live list, not a copy, so a holder sees later toggles; the events pass the same
    /// list.
    /// </summary>
    public IReadOnlyList<Hero> Selection => _tempSelectedHeroList;

    public bool HeroFull => _tempSelectedHeroList.Count >= 3;

    public bool EmptySelectedCaptainHero => _tempSelectedHeroList.Count == 0;

    public IEnumerable<HeroPackageSlot> AllItems => List.GetAllEntries<HeroPackageSlot>(HeroList);

    /// <summary>The troops the selection adds, raised by a completed hero set.</summary>
    public long GetHeroTroopIncrease => TempHeroLogic.GetSetOptionPlusTroopValue(_tempSelectedHeroList,
        _tempSelectedHeroList.Sum(static hero => hero.HeroAbilityCenter.GetTroopIncreaseValue));

    /// <summary>Starts again from the march builder's hero-road list.</summary>
    public void ShowHeroFrame()
    {
        _tempSelectedHeroList.Clear();
        _tempSelectedHeroList.AddRange(My.User?.HeroSquadBuilderCenter.SelectedHeroRoadList ?? []);
        // Rows for newly owned heroes have to exist before SetHeroList marks them.
        RedrawRows();
        SetHeroList(_tempSelectedHeroList);
    }

    public void AddSelectedHero(Hero hero)
    {
        // A hero offered to a full selection is ignored without notice.
        if (!HeroFull)
        {
            _tempSelectedHeroList.Add(hero);
        }
    }

    /// <summary>Removing the captain clears the whole selection; removing an aide only that aide.</summary>
    public void RemoveSelectedHero(Hero hero)
    {
        // With A, B, C selected, removing A empties the list, while removing B leaves A, C and
        // moves C up to the first aide's place.
        if (_tempSelectedHeroList.Count > 0 && ReferenceEquals(_tempSelectedHeroList[0], hero))
        {
            _tempSelectedHeroList.Clear();
        }
        else
        {
            _tempSelectedHeroList.Remove(hero);
        }
    }

    /// <summary>Toggles a hero in or out of the selection, as a row's toggle does.</summary>
    public void Toggle(Hero hero)
    {
        PlaySound(DefaultClickAudioPath);
        if (_tempSelectedHeroList.Contains(hero))
        {
            RemoveSelectedHero(hero);
        }
        else
        {
            AddSelectedHero(hero);
        }

        // Redraws even if a full selection refused the hero, so the toggled row is marked from the
        // selection again.
        SetHeroList(_tempSelectedHeroList);
        HeroChangeTempList?.Invoke(_tempSelectedHeroList);
    }

    public void SelectedHeroComplete()
    {
        if (My.User is not { } me)
        {
            return;
        }

        // Stores a copy because the picker clears and refills its own list; with a shared
        // instance, the Clear in ShowHeroFrame could empty the saved selection before it is read
        // back.
        me.HeroSquadBuilderCenter.SelectedHeroRoadList = [.. _tempSelectedHeroList];
        me.HeroSquadBuilderCenter.UpdateHeroRoadList(_tempSelectedHeroList);
        // An empty selection is saved as well, only without the sounds.
        if (_tempSelectedHeroList.FirstOrDefault()?.UnitData is { } captain)
        {
            PlaySound(HeroPathData.GetBattleReadySound(captain.ResourceKey));
            PlaySound("audio/sfx/ui/battle_ready_hero");
        }

        // Raised last, because the hero builder closes on it and the squad builder must hold the
        // selection by then.
        HeroListSave?.Invoke();
    }

    /// <summary>Takes the march builder's current hero selection.</summary>
    public void ResetHeroList()
    {
        _tempSelectedHeroList.Clear();
        // Empty places are dropped and the rest close up: A, empty, B becomes A, B, and if the
        // captain's place is empty the next hero becomes captain. The hero-road list stays
        // unchanged until the selection is saved.
        _tempSelectedHeroList.AddRange((My.User?.HeroSquadBuilderCenter.SelectedHeroList ?? []).OfType<Hero>());
        SetHeroList(_tempSelectedHeroList);
        HeroChangeTempList?.Invoke(_tempSelectedHeroList);
    }

    protected override void OnInitialize()
    {
        Listener.HeroListening = true;
        OnActivated += static () => true;
        OnUpdate += RedrawRows;
        AddButtonClickHandler(SaveButton, SelectedHeroComplete);
        AddButtonClickHandler(ResetButton, ResetHeroList);
        AddButtonClickHandler(SetListButton, OnClick_HeroSetInfo);
    }

    protected override void DropReportListeners()
    {
        // Releases the owner's handlers; after this a new subscription is needed to hear the
        // picker.
        HeroChangeTempList = null;
        HeroListSave = null;
    }

    // A confirmed hero set goes to the stage's seats; the picker's own selection stays as it is.
    private void OnClick_HeroSetInfo() =>
        OpenDialog<HeroSetListPopup>(popup =>
        {
            if (popup.Confirmed)
            {
                My.User?.HeroSquadBuilderCenter.UpdateHeroRoadList(popup.Heroes);
            }
        });

    private void SetHeroList(IReadOnlyList<Hero> heroes)
    {
        for (var i = 0; i < Positions.Length; i++)
        {
            var hero = heroes.Count > i ? heroes[i] : null;
            var slot = "sys_" + Positions[i] + "_hero_slot";
            SetActive(slot, hero is not null);
            if (hero is not null)
            {
                foreach (var block in FindAll<BaseHeroSlot>(slot))
                {
                    block.Set(hero);
                }
            }

            SetActive("sys_" + Positions[i] + "_abilities", hero is not null);
            // Runs for empty places too, so the ability lookup must accept null. Aides get their
            // text from the same lookup as the captain.
            SetLabelText("sys_" + Positions[i] + "_abilities", AttackPrepareHeroFrame.GetHeroCaptainAbility(hero));
        }

        SetActive("sys_hero_empty_image", heroes.Count == 0);
        foreach (var row in AllItems)
        {
            MarkRow(row);
        }

        SetLabelLocalString(TroopLabel, TroopLabelKey);
        SetLabelText(TroopText, GetHeroTroopIncrease.ToString("N0", CultureInfo.CurrentCulture));
    }

    private void RedrawRows()
    {
        var shown = AllItems.Select(static row => row.Hero).ToHashSet();
        var added = false;
        // Only owned heroes without a row are taken, so repeated updates add no duplicates. The
        // list is completed before the loop adds rows.
        foreach (var hero in My.User?.HeroCenter.Owned.Where(hero => !shown.Contains(hero)).ToList() ?? [])
        {
            List.Add<HeroPackageSlot>(HeroList, row =>
            {
                row.Hero = hero;
                row.OnToggled += (sender, _, _) =>
                {
                    // Reads the hero from the row that was toggled, so the handler follows the
                    // row's present hero.
                    if (sender is HeroPackageSlot { Hero: { } picked })
                    {
                        Toggle(picked);
                    }
                };
            })?.Open();
            added = true;
        }

        // Sorting is needed only when a row has joined; marks are refreshed below in either case.
        if (added)
        {
            HeroPickDisplay.SortRows(AllItems);
        }

        foreach (var row in AllItems)
        {
            MarkRow(row);
        }
    }

    private void MarkRow(HeroPackageSlot row)
    {
        // The index is both mark and role, with -1 for unselected. With A, B, C selected, B gets 1
        // and stays bright, while D gets -1 and is dimmed because no place is left.
        var position = row.Hero is null ? -1 : _tempSelectedHeroList.IndexOf(row.Hero);
        row.OnSelected(position);
        row.SetDim(position < 0 && HeroFull);
        row.SlotSelected(position >= 0);
    }
}
