namespace Varnis.Client.UI;

/// <summary>
/// The castle's defence heroes: the player's free heroes as a list, up to three picked in order (the defence the
/// overview handed over first; the first picked is the captain), with the captain's block, the aides and their
/// abilities beside it; saved with the save button, started again with the reset button. Going back returns to the
/// garrison overview. Only the heroes in view have rows, so the opening and a scroll cost the rows on screen however
/// many heroes are free.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class GarrisonHeroSelectPopup : LobbyUiBehaviour
{
    public const string HeroList = HeroPickTemplates.HeroList;
    public const string SaveButton = HeroPickTemplates.SaveButton;
    public const string ResetButton = HeroPickTemplates.ResetButton;
    public const string TotalPower = "sys_hero_total_power";
    public const string HeroScroll = HeroPickTemplates.HeroScroll;
    public const int MaxHeroes = 3;

    private readonly List<Hero> _tempSelectedHeroList = [];
    private readonly List<Hero> _free = [];
    private VisibleRows<Hero, HeroPackageSlot> _rows = null!;
    private IReadOnlyList<Hero> _handedOver = [];
    private bool _saving;

    public IReadOnlyList<Hero> Selected => _tempSelectedHeroList;

    /// <summary>The rows of the free heroes in view, in list order.</summary>
    public IEnumerable<HeroPackageSlot> AllItems => _rows.Rows;

    /// <summary>The free heroes listed, in list order, in view or not.</summary>
    public IReadOnlyList<Hero> FreeHeroes => _free;

    /// <summary>Scrolls the list to the hero, as the player would, and gives its row; null for a hero not listed.</summary>
    public HeroPackageSlot? ScrollTo(Hero hero) => _rows.ScrollTo(hero);

    private bool Full => _tempSelectedHeroList.Count >= MaxHeroes;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.HeroListening = true;
        _rows = new VisibleRows<Hero, HeroPackageSlot>(this, HeroList, HeroScroll, MarchWindowTemplates.HeroRowHeight, HeroPickTemplates.RowSpacing, row => row.OnToggled += OnToggleRow, Bind);
        AddScrollRectChangeHandler(HeroScroll, _ => _rows.Refresh());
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
        var free = ParameterCenter.MyUser?.HeroCenter.Owned.Where(static hero => hero.Record.DivisionInstanceId == 0).ToHashSet() ?? [];
        _free.RemoveAll(hero => !free.Contains(hero));
        var listed = _free.ToHashSet();
        _free.AddRange(free.Where(hero => !listed.Contains(hero)));
        var ordered = HeroPickDisplay.Order(_free).ToList();
        _free.Clear();
        _free.AddRange(ordered);
        _rows.Show(_free);

        _tempSelectedHeroList.RemoveAll(hero => !free.Contains(hero));
        ShowSelection();
    }

    private void Bind(HeroPackageSlot row, Hero hero)
    {
        row.Hero = hero;
        Mark(row);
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
        HeroPickDisplay.Show(this, [.. _tempSelectedHeroList]);
        SetLabelText(TotalPower, _tempSelectedHeroList.Sum(static hero => hero.Power).ToString("N0", System.Globalization.CultureInfo.CurrentCulture));
        foreach (var row in _rows.Rows)
        {
            Mark(row);
        }
    }

    private void Mark(HeroPackageSlot row)
    {
        var position = row.Hero is null ? -1 : _tempSelectedHeroList.IndexOf(row.Hero);
        row.OnSelected(position);
        row.SlotSelected(position >= 0);
        row.SetDim(position < 0 && Full);
    }
}
