namespace Varnis.Client.UI;

/// <summary>
/// The castle's defence heroes: the player's free heroes as a list, up to three picked in order (the current
/// defence first; the first picked is the captain), stored with the confirm button. Going back returns to the
/// garrison overview.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class GarrisonHeroSelectPopup : LobbyUiBehaviour
{
    public const string HeroList = "sys_hero_list";
    public const string ConfirmButton = "sys_confirm_btn";
    public const int MaxHeroes = 3;

    private readonly List<Hero> _selected = [];

    public IReadOnlyList<Hero> Selected => _selected;

    public IEnumerable<HeroPackageSlot> AllItems => List.GetAllEntries<HeroPackageSlot>(HeroList);

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.HeroListening = true;
        AddButtonClickHandler(ConfirmButton, () => PlayCommand<GarrisonHeroSetup>(null, null, _selected.ToList()));
        OnBack += () =>
        {
            GarrisonManagement.OpenFor(ParameterCenter.Castle ?? ParameterCenter.MyCastle);
            return true;
        };
        OnActivated += () =>
        {
            _selected.Clear();
            _selected.AddRange(ParameterCenter.MyCastle?.HeroCenter.DefenceCastleHeroes.Take(MaxHeroes) ?? []);
            return true;
        };
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        var free = ParameterCenter.MyUser?.HeroCenter.Owned.Where(static hero => hero.Record.DivisionInstanceId == 0).ToList() ?? [];
        foreach (var row in AllItems.Where(row => row.Hero is null || !free.Contains(row.Hero)).ToList())
        {
            row.SceneObject.Destroy();
        }

        var shown = AllItems.Select(static row => row.Hero).ToHashSet();
        foreach (var hero in free.Where(hero => !shown.Contains(hero)))
        {
            List.Add<HeroPackageSlot>(HeroList, row =>
            {
                row.Hero = hero;
                row.OnToggled += OnToggleRow;
            })?.Open();
        }

        _selected.RemoveAll(hero => !free.Contains(hero));
        Mark();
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
        if (_selected.IndexOf(hero) == 0)
        {
            _selected.Clear();
        }
        else if (!_selected.Remove(hero) && _selected.Count < MaxHeroes)
        {
            _selected.Add(hero);
        }

        Mark();
    }

    private void Mark()
    {
        foreach (var row in AllItems)
        {
            var position = row.Hero is null ? -1 : _selected.IndexOf(row.Hero);
            row.OnSelected(position);
            row.SlotSelected(position >= 0);
            row.SetDim(position < 0 && _selected.Count >= MaxHeroes);
        }
    }
}
