using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>
/// The common shape of a kind's level-up window: its effect rows from the kind's level rows of the present and the
/// next level, then the lord's experience and power rows; the kind's quest-guide key confirmed after a level-up click.
/// </summary>
/// <typeparam name="TRow">The kind's level table row.</typeparam>
public abstract class LevelEffectPopup<TRow> : BuildingLevelUp
    where TRow : BuildingLevelBaseData
{
    public const string LordExpKey = "$str_ui_lord_exp_gain";
    public const string PowerKey = "$str_ui_power_exp_gain";

    /// <summary>The quest-guide key of the kind's window; none for kinds without one.</summary>
    protected virtual string? IndicatorKey => null;

    /// <summary>The kind's rows of the building's present level and the next one.</summary>
    protected abstract (TRow? Current, TRow? Next) LevelRows(Building building);

    /// <summary>The kind's effect rows, in the order shown.</summary>
    protected abstract IEnumerable<LevelEffect> Effects(TRow current, TRow next);

    /// <summary>The kind test of the building.</summary>
    protected abstract bool IsKind(Building building);

    /// <summary>The line of what a later level unlocks, drawn before the effect rows; none by default.</summary>
    protected virtual string? UnlockLine(Building building) => null;

    /// <summary>The rows of the building's level and of the next one (the top row at the top) among <paramref name="rows"/>.</summary>
    public static (TRow? Current, TRow? Next) ByLevel(Building building, IEnumerable<TRow> rows)
    {
        ArgumentNullException.ThrowIfNull(building);
        var list = rows.ToList();
        var level = building.Record.Level;
        var top = list.Select(static row => row.Level).DefaultIfEmpty(0).Max();
        return (list.Find(row => row.Level == level), list.Find(row => row.Level == Math.Min(top, level + 1)));
    }

    public override bool Valid() => base.Valid() && IsKind(Building!) || Invalid();

    protected override void OnInitialize()
    {
        base.OnInitialize();
        OnUpdate += ShowGuide;
        OnShutdown += () =>
        {
            if (IndicatorKey is { } key)
            {
                IndicatorSystem.Required.ShutdownIndicator(key);
            }
        };
    }

    protected override void OnClick_Levelup()
    {
        base.OnClick_Levelup();
        if (IndicatorKey is { } key)
        {
            IndicatorSystem.Required.ConfirmIndicator(key);
        }
    }

    protected override void UpdateEffectAndRewardData()
    {
        if (Building is not { } building)
        {
            return;
        }

        ShowUnlockLine(building);
        var (current, next) = LevelRows(building);
        if (current is null || next is null)
        {
            Logger.WriteErrorLine(GetType().Name + " UpdateData() curLevelData or nextLevelData is NUll");
            return;
        }

        var effects = Effects(current, next).ToList();
        Ensure<BuildingLevelUpEffectEntry>(effects.Count);
        var rows = List.GetAllEntries<BuildingLevelUpEffectEntry>(EffectList);
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            rows[i].Initialize(effect.NameKey, effect.CurrentText, effect.NextText, effect.IncreaseText);
        }

        Ensure<BuildingLevelUpLordEntry>(2);
        var lord = List.GetAllEntries<BuildingLevelUpLordEntry>(EffectList);
        lord[0].EffectName = LordExpKey;
        lord[0].EffectValue = string.Format(CultureInfo.CurrentCulture, "+{0:N0}", current.LordExp);
        lord[1].EffectName = PowerKey;
        lord[1].EffectValue = string.Format(CultureInfo.CurrentCulture, "+{0:N0}", next.Power - current.Power);
    }

    // A line made earlier keeps its text when nothing is left to unlock.
    private void ShowUnlockLine(Building building)
    {
        if (UnlockLine(building) is not { } line)
        {
            return;
        }

        if (List.GetAllEntries<BarracksLevelUpEffectEntry>(EffectList).FirstOrDefault() is not { } row)
        {
            row = List.Add<BarracksLevelUpEffectEntry>(EffectList);
            row?.SceneObject.SetAsFirstSibling();
            row?.Open();
        }

        if (row is not null)
        {
            row.EffectValue = line;
        }
    }

    private bool Invalid()
    {
        Logger.WriteErrorLine("Selected Building is Null");
        return false;
    }

    // Rows of a type are made once and refilled afterwards; a row of a type is never removed.
    private void Ensure<T>(int count)
        where T : SubUiBehaviour
    {
        for (var have = List.GetAllEntries<T>(EffectList).Count; have < count; have++)
        {
            List.Add<T>(EffectList)?.Open();
        }
    }

    /// <summary>Shows the guide's mark on the free or the plain button while the guide points at this window.</summary>
    protected void ShowGuide()
    {
        SetActive(QuestGuideFree, false);
        SetActive(QuestGuide, false);
        if (IndicatorKey is { } key && IndicatorSystem.Required.IsShowIndicator(key))
        {
            SetActive(EnableFreeImmeditelyButton ? QuestGuideFree : QuestGuide, true);
        }
    }
}
