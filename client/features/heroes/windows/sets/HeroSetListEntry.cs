using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One hero set of the set picker: its name, heroes (owned first) and bonus lines at the three grades.</summary>
public sealed class HeroSetListEntry : SubUiBehaviour
{
    public const string NameText = "sys_set_name";
    public const string HeroList = "sys_set_hero_list";
    public const string EffectList = "sys_set_effect_list";
    public const string ExistMark = "sys_exist_set";
    public const string NotExistMark = "sys_not_exist_set";
    public const string SelectButton = "sys_select_button";
    public const string UnactiveSelectButton = "sys_unactive_select_button";

    public IReadOnlyList<long> HeroDataKeys { get; set; } = [];

    public HeroLeadershipBonusData? HeroLeadershipBonusData { get; set; }

    /// <summary>The set's heroes among the player's collection, owned and not owned.</summary>
    public IEnumerable<Hero> Heroes => (My.User?.HeroCenter.All ?? []).Where(hero => HeroDataKeys.Contains(hero.Record.Key));

    /// <summary>The player owns at least one of the set's heroes.</summary>
    public bool Existing => Heroes.Any(static hero => hero.Record.InstanceId != 0);

    /// <summary>Owned, and none of the set's heroes is in a division.</summary>
    public bool Ready => Existing && Heroes.All(static hero => hero.Record.DivisionInstanceId == 0);

    public int OwnedCount => Heroes.Count(static hero => hero.Record.InstanceId != 0);

    public bool Active
    {
        set => SceneObject.SetActive(value);
    }

    public void HeroUpdate()
    {
        foreach (var row in List.GetAllEntries<HeroSetListHeroItem>(HeroList))
        {
            row.Redraw();
        }

        SetActive(ExistMark, Ready);
        SetActive(SelectButton, Ready);
        SetActive(NotExistMark, !Ready);
        SetActive(UnactiveSelectButton, !Ready);
    }

    protected override void OnInitialize()
    {
        Listener.HeroListening = true;
        OnActivated += SetData;
        OnUpdate += HeroUpdate;
    }

    private bool SetData()
    {
        if (HeroLeadershipBonusData is not { } set || DataCaches is not { } tables)
        {
            return true;
        }

        SetLabelText(NameText, LocaleStringSystem.Text(set.DisplayName ?? string.Empty));
        foreach (var hero in HeroSetBook.HeroesOf(set, Heroes).ToList())
        {
            List.Add<HeroSetListHeroItem>(HeroList, row => row.HeroDataKey = hero.Record.Key)?.Open();
        }

        foreach (var line in HeroSetBook.Lines(set, tables.HeroAbility.Find).ToList())
        {
            List.Add<HeroSetOptionEntry>(EffectList, row => row.Show(line))?.Open();
        }

        return true;
    }
}
