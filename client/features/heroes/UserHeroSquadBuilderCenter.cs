using Core;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.BattleSimulator;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The march the local player is composing before it is sent: a captain and up to two aides, the guardian switch,
/// and for every troop category and tier how many troops go along out of how many are on hand. It lives as long as
/// its player, so a composition outlasts the march window until a window replaces it. The limit and the automatic
/// fills, and the computed figures, are in the other parts of this class.
/// </summary>
public sealed partial class UserHeroSquadBuilderCenter : UserCenterBase
{
    /// <summary>The categories of a march, in the order every operation visits them.</summary>
    public static readonly TroopCategory[] Categories = [TroopCategory.Infantry, TroopCategory.Rider, TroopCategory.Ranged, TroopCategory.SiegeWeapon];

    private const int MaxHeroes = 3;

    private readonly List<Hero?> _selectedHeroList = [];

    public UserHeroSquadBuilderCenter(User owner, IReporter? reporter)
        : base(owner, reporter)
    {
        foreach (var category in Categories)
        {
            var counts = new TroopCountByCategory();
            if (DataManager.Required.DataCaches.Troop.Values.FirstOrDefault(row => row.TroopCategory == category && row.Tier == 1) is { } first)
            {
                counts.AddTier(first, 0);
            }

            TroopCountDatas.Add(category, counts);
        }
    }

    /// <summary>Troop counts, counts on hand or the march limit changed.</summary>
    public event Action? OnChange;

    /// <summary>The hero selection changed; carries the selection (or, for the hero road, the list given).</summary>
    public event Action<IReadOnlyList<Hero?>>? OnChangeHero;

    /// <summary>The guardian switch; writing it raises nothing, the caller refreshes the limit and redraws.</summary>
    public bool GuardianChecked { get; set; } = true;

    /// <summary>The deck chosen for a hero-road battle; only the hero-road windows read and replace it.</summary>
    public List<Hero> SelectedHeroRoadList { get; set; } = [];

    public OrderedDictionary<TroopCategory, TroopCountByCategory> TroopCountDatas { get; } = [];

    /// <summary>The selected heroes in order: the captain, then the aides; an empty entry counts as no hero.</summary>
    public IReadOnlyList<Hero?> SelectedHeroList => _selectedHeroList;

    public bool EmptySelectedCaptainHero => _selectedHeroList.Count == 0;

    public bool HeroFull => _selectedHeroList.Count >= MaxHeroes;

    public bool OpenedAide1Slot => !EmptySelectedCaptainHero;

    public bool OpenedAide2Slot => !EmptySelectedCaptainHero;

    public bool LevelLockedAide1Slot => !EmptySelectedCaptainHero;

    public bool LevelLockedAide2Slot => !EmptySelectedCaptainHero;

    /// <summary>Every tier entry, highest tier first and within a tier in category order; read afresh on each pass.</summary>
    public IEnumerable<TroopCountByTier> All
    {
        get
        {
            var top = TroopCountDatas.Values.Select(static category => category.MaxTier).DefaultIfEmpty(0).Max();
            for (var tier = top; tier >= 1; tier--)
            {
                foreach (var category in TroopCountDatas.Values)
                {
                    if (TierOf(category, tier) is { } entry)
                    {
                        yield return entry;
                    }
                }
            }
        }
    }

    public long TotalCurrentTroopCount => Saturating.Sum(TroopCountDatas.Values.Select(static category => category.TotalCurrentCount));

    public long TotalHaveCount => Saturating.Sum(TroopCountDatas.Values.Select(static category => category.TotalHaveCount));

    /// <summary>The march's heroes, guardian and troops as a march request carries them.</summary>
    public TroopsArgument TroopsArgument => new()
    {
        GuardianInstanceId = GuardianGoes ? Owner.GuardianCenter.Active!.Record.InstanceId : 0,
        HeroInstanceIds = [.. Heroes.Select(static hero => hero.Record.InstanceId).Where(static id => id != 0)],
        HeroSquadTroops = GetHeroSquadTroops(),
        LeaderHeroInstanceId = _selectedHeroList.FirstOrDefault()?.Record.InstanceId ?? 0,
    };

    /// <summary>The selected heroes that are there, in order.</summary>
    private IEnumerable<Hero> Heroes => _selectedHeroList.OfType<Hero>();

    /// <summary>The guardian goes along: its switch is on and it is at home.</summary>
    private bool GuardianGoes => GuardianChecked && Owner.GuardianCenter.Usable;

    public void AddSelectedHero(Hero? selectHero)
    {
        if (HeroFull)
        {
            return;
        }

        _selectedHeroList.Add(selectHero);
        OnChangeHero?.Invoke(_selectedHeroList);
    }

    /// <summary>Removing the captain clears the whole selection; another hero leaves alone. Announced in every case.</summary>
    public void RemoveSelectedHero(Hero? selectHero)
    {
        if (_selectedHeroList.Count > 0 && ReferenceEquals(_selectedHeroList[0], selectHero))
        {
            _selectedHeroList.Clear();
        }
        else
        {
            _selectedHeroList.Remove(selectHero);
        }

        OnChangeHero?.Invoke(_selectedHeroList);
    }

    /// <summary>Replaces the selection by the first three of <paramref name="heroList"/>, silently.</summary>
    public void InitializeHeroList(IEnumerable<Hero?>? heroList)
    {
        _selectedHeroList.Clear();
        foreach (var hero in heroList ?? [])
        {
            if (HeroFull)
            {
                break;
            }

            _selectedHeroList.Add(hero);
        }
    }

    /// <summary>Replaces and announces the selection when the hero kinds or their order differ.</summary>
    public void UpdateHeroList(IEnumerable<Hero?>? heroList)
    {
        var list = (heroList ?? []).ToList();
        if (list.Select(KindOf).SequenceEqual(_selectedHeroList.Select(KindOf)))
        {
            return;
        }

        InitializeHeroList(list);
        OnChangeHero?.Invoke(_selectedHeroList);
    }

    /// <summary>Announces a hero-road deck; nothing is stored.</summary>
    public void UpdateHeroRoadList(IReadOnlyList<Hero?> heroList) => OnChangeHero?.Invoke(heroList);

    public long GetCurrentTroopCount(TroopCategory troopCategory, int tier) => Category(troopCategory)?.GetCurrentTroopCount(tier) ?? 0;

    public long GetTotalMaxCount(TroopCategory troopCategory, int tier) => Math.Min(MarchLimit, Category(troopCategory)?.GetHaveCount(tier) ?? 0);

    public long GetTotalMaxCount(TroopCategory troopCategory) => Math.Min(MarchLimit, Category(troopCategory)?.TotalHaveCount ?? 0);

    /// <summary>Sets one tier within its count on hand and the free march space; gives the count it holds afterwards.</summary>
    public long TrySetValue(TroopCategory troopCategory, int tier, long value)
    {
        if (Category(troopCategory) is not { } category)
        {
            return 0;
        }

        var before = category.GetCurrentTroopCount(tier);
        var allowed = Saturating.Add(before, MarchLimit - TotalCurrentTroopCount);
        category.Set(tier, Math.Min(allowed, value));
        var after = category.GetCurrentTroopCount(tier);
        if (after != before)
        {
            OnChange?.Invoke();
        }

        return after;
    }

    /// <summary>Empties the march's troops; always announced.</summary>
    public void ResetTroopCount()
    {
        ClearTroops();
        OnChange?.Invoke();
    }

    /// <summary>Replaces the troop choice by a stored list, each kind up to its count on hand; the march limit is not applied.</summary>
    public void SetSquadTroops(HeroSquadTroop[]? squadTroops)
    {
        ClearTroops();
        foreach (var troop in squadTroops ?? [])
        {
            if (All.FirstOrDefault(entry => entry.TroopData.Key == troop.TroopDataKey) is { } entry)
            {
                entry.SetCurrentCount(Math.Clamp(troop.TroopCount, 0, Math.Max(0, entry.HaveCount)));
            }
        }

        OnChange?.Invoke();
    }

    /// <summary>Takes the counts on hand from the troop stock; announced only when the total on hand moved.</summary>
    public void UpdateHaveCount()
    {
        var before = TotalHaveCount;
        ForEachStockTroop((category, row, count) =>
        {
            category.UpdateHaveCount(row, count);
            ClampToHave(category, row.Tier);
        });

        if (TotalHaveCount != before)
        {
            OnChange?.Invoke();
        }
    }

    /// <summary>The chosen troops by category order and, within one, highest tier first.</summary>
    public HeroSquadTroop[] GetHeroSquadTroops() => [.. TroopCountDatas.Values.SelectMany(static category => category.AllHeroSqaudTroop)];

    /// <summary>True when a march can leave: a free march slot, then some troops; otherwise a <see cref="ClientException"/>.</summary>
    public bool EnsureStart()
    {
        if (!Owner.HeroSquadCenter.Usable)
        {
            throw new ClientException(ClientExceptionCode.NoMoreTickets, "$str_ui_BattleError_NoWaitingKnights");
        }

        if (TotalCurrentTroopCount <= 0)
        {
            throw new ClientException(ClientExceptionCode.ZeroQuantity, "$str_ui_ParticipationImpossible_TroopZero");
        }

        return true;
    }

    /// <summary>As <see cref="EnsureStart"/>, but a refusal plays the error sound, shows its message and gives false.</summary>
    public bool EnsureStartAndMessage()
    {
        try
        {
            return EnsureStart();
        }
        catch (ClientException refusal)
        {
            AudioSystem.Required.PlaySfx("audio/sfx/alert/error");
            UiSystem.Required.ShowMessage(refusal.Text);
            return false;
        }
    }

    private static long KindOf(Hero? hero) => hero?.UnitData?.Key ?? 0;

    private TroopCountByCategory? Category(TroopCategory troopCategory) => TroopCountDatas.GetValueOrDefault(troopCategory);

    private void ClearTroops()
    {
        foreach (var category in TroopCountDatas.Values)
        {
            category.Set(0);
        }
    }

    private static TroopCountByTier? TierOf(TroopCountByCategory category, int tier)
    {
        foreach (var (number, entry) in category.TroopCountByTiers)
        {
            if (number == tier)
            {
                return entry;
            }
        }

        return null;
    }

    private static void ClampToHave(TroopCountByCategory category, int tier)
    {
        if (TierOf(category, tier) is { } entry && entry.CurrentCount > entry.HaveCount)
        {
            entry.SetCurrentCount(Math.Max(0, entry.HaveCount));
        }
    }

    /// <summary>Visits the local player's troop stock in its order, with the composition category of each kind (others skipped).</summary>
    private void ForEachStockTroop(Action<TroopCountByCategory, TroopData, long> visit)
    {
        foreach (var troop in My.User?.TroopCenter.All ?? [])
        {
            if (troop.Data is { } row && Category(TroopHelper.GetCategory(row.TroopType)) is { } category)
            {
                visit(category, row, troop.Count);
            }
        }
    }
}
