using System.Collections;
using Engine.Scheduling;
using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// The castle's defence heroes: the player's free heroes as a list, up to three picked in order (the defence the
/// overview handed over first; the first picked is the captain), with the captain's block, the aides and their
/// abilities beside it; saved with the save button, started again with the reset button. Going back returns to the
/// garrison overview. The list is made anew at each redraw, a row per free hero, within a share of each frame.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class GarrisonHeroSelectPopup : LobbyUiBehaviour
{
    public const string HeroList = HeroPickTemplates.HeroList;
    public const string SaveButton = HeroPickTemplates.SaveButton;
    public const string ResetButton = HeroPickTemplates.ResetButton;
    public const string TotalPower = "sys_hero_total_power";
    public const int MaxHeroes = 3;

    /// <summary>The time the list's making takes in one frame before it goes on in the next.</summary>
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(30);

    private readonly List<Hero> _tempSelectedHeroList = [];

    // The rows made for the free heroes, in list order, kept as they are made and sorted: the selection marks them at
    // every change, and a look-up walked every row's objects.
    private readonly List<HeroPackageSlot> _rows = [];
    private IReadOnlyList<Hero> _handedOver = [];
    private Routine? _making;
    private bool _saving;

    public IReadOnlyList<Hero> Selected => _tempSelectedHeroList;

    /// <summary>The rows of the free heroes, in list order.</summary>
    public IEnumerable<HeroPackageSlot> AllItems => _rows.Where(static row => !row.IsDestroyed && !row.SceneObject.IsDestroyRequested);

    /// <summary>True while the list is being made.</summary>
    public bool Making => _making is { IsRunning: true };

    private bool Full => _tempSelectedHeroList.Count >= MaxHeroes;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.HeroListening = true;
        AddButtonClickHandler(SaveButton, Save);
        AddButtonClickHandler(ResetButton, Reset);
        OnBack += () =>
        {
            GarrisonManagement.OpenFor(ParameterCenter.Castle ?? ParameterCenter.MyCastle);
            return true;
        };
        OnActivated += () =>
        {
            _saving = false;
            _handedOver = [.. UiParameterContainer.HeroSet ?? []];
            Reset();
            return true;
        };
        OnUpdate += Redraw;
    }

    private void Save()
    {
        // One store at a time: a second press while the first is on its way sends nothing.
        if (_saving)
        {
            return;
        }

        _saving = true;
        if (PlayCommand<GarrisonHeroSetup>(null, _ => _saving = false, _tempSelectedHeroList.ToList()) is null)
        {
            _saving = false;
        }
    }

    private void Reset()
    {
        _tempSelectedHeroList.Clear();
        _tempSelectedHeroList.AddRange(_handedOver.Take(MaxHeroes));
        ShowSelection();
    }

    private void Redraw()
    {
        var free = ParameterCenter.MyUser?.HeroCenter.Owned.Where(static hero => hero.Record.DivisionInstanceId == 0).ToList() ?? [];
        if (free.Count == 0 || !SceneObject.ActiveInHierarchy)
        {
            ShowSelection();
            return;
        }

        StopRoutine(_making);
        _making = StartRoutine(MakeRows(free));
    }

    // Every row anew, one per free hero in the heroes' order, then ordered highest level first, then highest power.
    private IEnumerator MakeRows(List<Hero> free)
    {
        List.Clear<HeroPackageSlot>(HeroList);
        _rows.Clear();
        var watch = EngineStopwatch.StartNew();
        foreach (var hero in free)
        {
            if (List.Add<HeroPackageSlot>(HeroList, row =>
                {
                    row.Hero = hero;
                    row.OnToggled += OnToggleRow;
                }) is { } added)
            {
                _rows.Add(added);
                Mark(added);
                added.Open();
            }

            if (watch.Elapsed > FrameBudget)
            {
                watch.Restart();
                yield return null;
            }
        }

        var ordered = HeroPickDisplay.SortRows(AllItems);
        _rows.Clear();
        _rows.AddRange(ordered);
        // Each row was marked as it was made: they are marked again only when a picked hero is no longer free.
        var stillFree = free.ToHashSet();
        if (_tempSelectedHeroList.RemoveAll(hero => !stillFree.Contains(hero)) > 0)
        {
            ShowSelection();
        }
        else
        {
            ShowPick();
        }
    }

    private void OnToggleRow(SubUiBehaviour row, string name, bool isOn)
    {
        _ = name;
        _ = isOn;
        if (row is not HeroPackageSlot { Hero: { } hero })
        {
            return;
        }

        // The aides serve under the captain: without it the whole pick starts again.
        if (_tempSelectedHeroList.IndexOf(hero) == 0)
        {
            _tempSelectedHeroList.Clear();
        }
        else if (!_tempSelectedHeroList.Remove(hero) && !Full)
        {
            _tempSelectedHeroList.Add(hero);
        }

        ShowSelection();
    }

    private void ShowSelection()
    {
        ShowPick();
        foreach (var row in AllItems)
        {
            Mark(row);
        }
    }

    // The captain's block, the aides and the pick's power.
    private void ShowPick()
    {
        HeroPickDisplay.Show(this, [.. _tempSelectedHeroList]);
        SetLabelText(TotalPower, _tempSelectedHeroList.Sum(static hero => hero.Power).ToString("N0", System.Globalization.CultureInfo.CurrentCulture));
    }

    private void Mark(HeroPackageSlot row)
    {
        var position = row.Hero is null ? -1 : _tempSelectedHeroList.IndexOf(row.Hero);
        row.OnSelected(position);
        row.SlotSelected(position >= 0);
        row.SetDim(position < 0 && Full);
    }
}
