using System.Collections;
using System.Globalization;
using Engine.Animation;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;
using Engine.UI;
using Varnis.Data;

namespace Varnis.Client.Prototype;

/// <summary>
/// One troop panel of the hero-road prototype: troop counts by category, the count label and the stacked category
/// gauges, and the result animation that lets the shown count fall to the battle's outcome. The animation changes
/// only what is shown; the counts stay until the panel is cleared.
/// </summary>
public abstract class CommonTroop : PrototypeBase
{
    public const string TotalTroopCountName = "total_troop_count";
    public const string TotalGaugeName = "total_gauge";
    public const string BattleTrigger = "battle";
    public const string EndTrigger = "end";
    public const float EffectSeconds = 1f;
    public const float BattleBeginDelay = 2.1f;
    public const float BattleSeconds = 3f;

    /// <summary>The stacked gauges from the bottom of the bar: infantry, riders, ranged, siege weapons.</summary>
    public static readonly string[] GaugeNames = ["footman", "rider", "range", "siegeweapon"];

    private static readonly TroopCategory[] Categories = [TroopCategory.Infantry, TroopCategory.Rider, TroopCategory.Ranged, TroopCategory.SiegeWeapon];

    private Routine? _startEffect;
    private Routine? _doBattle;
    private long _resultCount;

    public Dictionary<TroopCategory, long> TroopCounts { get; } = [];

    public Dictionary<TroopCategory, int> CategoryCounts { get; } = [];

    public long ResultCount => _resultCount;

    public long InfantryTroopCount
    {
        get => CountOf(TroopCategory.Infantry);
        set => TroopCounts[TroopCategory.Infantry] = value;
    }

    public long RiderTroopCount
    {
        get => CountOf(TroopCategory.Rider);
        set => TroopCounts[TroopCategory.Rider] = value;
    }

    public long RangedTroopCount
    {
        get => CountOf(TroopCategory.Ranged);
        set => TroopCounts[TroopCategory.Ranged] = value;
    }

    public long SiegeWeaponTroopCount
    {
        get => CountOf(TroopCategory.SiegeWeapon);
        set => TroopCounts[TroopCategory.SiegeWeapon] = value;
    }

    public long TotalTroopCount => TroopCounts.Values.Sum();

    public int TroopTypeCount => Categories.Count(category => CountOf(category) > 0);

    public float InfantryTroopRate => RateOf(TroopCategory.Infantry);

    public float RiderTroopRate => RateOf(TroopCategory.Rider);

    public float RangedTroopRate => RateOf(TroopCategory.Ranged);

    public float SiegeWeaponTroopRate => RateOf(TroopCategory.SiegeWeapon);

    /// <summary>What the label shows now: the total, or the falling count of a result animation.</summary>
    public string ShownCount => Find<TextLabel>(TotalTroopCountName)?.Text ?? string.Empty;

    public static string Format(long count) => count.ToString("N0", CultureInfo.CurrentCulture);

    public virtual void Clear()
    {
        TroopCounts.Clear();
        _resultCount = 0;
    }

    /// <summary>Counts the pairs into their categories, on top of the counts held (a key without a troop row counts nowhere); the root and clip names are not used.</summary>
    public virtual void Init(IEnumerable<(long Key, long Count)> troopDatas, string rootName, string aniClipName)
    {
        ArgumentNullException.ThrowIfNull(troopDatas);
        var troops = DataManagerForEditor.Instance.DataCaches.Troop;
        foreach (var (key, count) in troopDatas)
        {
            if (troops.Find(key) is not { } row)
            {
                continue;
            }

            var category = row.TroopCategory;
            if (TroopCounts.TryGetValue(category, out var held))
            {
                TroopCounts[category] = held + count;
                CategoryCounts[category] = CategoryCounts.GetValueOrDefault(category) + 1;
            }
            else
            {
                TroopCounts[category] = count;
                CategoryCounts[category] = 1;
            }
        }

        SetLabel(TotalTroopCount);
        UpdateGauge(1f);
        SetFill(TotalGaugeName, 0f);
        StopRoutine(_startEffect);
        _startEffect = null;
    }

    /// <summary>The stacked bar: each category's gauge reaches up to the sum of the rates below and its own, times <paramref name="rate"/>.</summary>
    public void UpdateGauge(float rate)
    {
        var reach = 0f;
        for (var i = 0; i < Categories.Length; i++)
        {
            reach += RateOf(Categories[i]);
            SetFill(GaugeNames[i], reach * rate);
        }
    }

    /// <summary>The count of each troop row of the category: the category's count shared by the rows counted into it.</summary>
    public long GetTroopCountByEntity(TroopCategory troopCategory) =>
        CategoryCounts.TryGetValue(troopCategory, out var rows) && rows > 0 ? (long)(CountOf(troopCategory) / (float)rows) : 0;

    public void DoResult(long result)
    {
        SetLabel(TotalTroopCount);
        _resultCount = result;
        Find<Animator>()?.SetTrigger(BattleTrigger);
        StopRoutine(_startEffect);
        _startEffect = StartRoutine(StartEffect());
        CancelInvoke(nameof(OnBattleBegin));
        Invoke(nameof(OnBattleBegin), BattleBeginDelay);
    }

    public void OnBattleBegin()
    {
        StopRoutine(_doBattle);
        _doBattle = StartRoutine(DoBattle());
    }

    public virtual void OnBattleEnd() => Find<Animator>()?.SetTrigger(EndTrigger);

    public IEnumerator StartEffect()
    {
        var begin = EngineTime.Time;
        while (EngineTime.Time - begin < EffectSeconds)
        {
            SetFill(TotalGaugeName, EngineTime.Time - begin);
            yield return null;
        }

        SetFill(TotalGaugeName, EffectSeconds);
    }

    public IEnumerator DoBattle()
    {
        var begin = EngineTime.Time;
        var total = TotalTroopCount;
        while (true)
        {
            var t = Math.Clamp((EngineTime.Time - begin) / BattleSeconds, 0f, 1f);
            var shown = (long)Math.Round(total + ((_resultCount - total) * t), MidpointRounding.ToEven);
            SetLabel(shown);
            var fill = total == 0 ? 0f : shown / (float)total;
            SetFill(TotalGaugeName, fill);
            UpdateGauge(fill);
            if (t >= 1f)
            {
                OnBattleEnd();
                yield break;
            }

            yield return null;
        }
    }

    protected void SetLabel(long count)
    {
        if (Find<TextLabel>(TotalTroopCountName) is { } label)
        {
            label.Text = Format(count);
        }
    }

    private void SetFill(string name, float amount)
    {
        if (Find<Image>(name) is { } image)
        {
            image.FillAmount = amount;
        }
    }

    private long CountOf(TroopCategory category) => TroopCounts.GetValueOrDefault(category);

    private float RateOf(TroopCategory category)
    {
        var total = TotalTroopCount;
        return total == 0 ? 0f : CountOf(category) / (float)total;
    }
}
