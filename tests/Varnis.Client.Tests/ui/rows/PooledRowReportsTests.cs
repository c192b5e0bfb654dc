/*
 * Guards against handlers piling up on pooled rows: a window subscribes to its rows at each
 * opening, so a row that kept its old handlers would report one act several times. Two tests open
 * and close BorrowingWindow through OpenTimes, perform an act on its first row with Act, and read
 * the window's Journal or the row's Own. The third needs no window: it uses reflection to
 * subscribe to the events of each concrete row class, returns the row to its pool and looks for
 * delegate fields still set.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.UI.Controls;

namespace Varnis.Client.Tests.UI;

/// <summary>A row handed out again by its window's pool is heard once by the window that borrows it.</summary>
public sealed class PooledRowReportsTests : IDisposable
{
    private readonly UiHost _ui = new();

    public PooledRowReportsTests() => BorrowingWindow.Register();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The act, the number of openings, and the journal line expected once. A click writes both a
    /// "clicked" line and "picked", which is why the test counts matching lines and not the whole
    /// journal.
    /// </summary>
    public static TheoryData<string, int, string> Reports => new()
    {
        { "click", 1, "clicked " + ReportingEntry.PickButton },
        { "click", 4, "clicked " + ReportingEntry.PickButton },
        { "toggle", 4, "toggled " + ReportingEntry.ChoiceToggle + " True" },
        { "slide", 4, "slid " + ReportingEntry.AmountSlider },
        { "link", 4, "link sys_text link_1" },
        { "click", 4, "picked" },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void AfterEveryOpening_OneActOnAReusedRow_RunsTheWindowsHandlerOnce(string act, int openings, string heard)
    {
        var window = OpenTimes(openings);
        var row = window.Rows[0];
        // Leaves only what the coming act writes to be counted.
        window.Journal.Clear();

        Act(row, act);

        Assert.Equal(1, window.Journal.Count(line => line == heard));
    }

    [Fact]
    public void TheRowsAreReused_AndWhatTheRowGaveItselfStays()
    {
        var first = OpenTimes(1).Rows.ToHashSet();
        var window = OpenTimes(3);
        var row = window.Rows[0];

        Act(row, "click");
        Act(row, "toggle");

        Assert.Equal(first, window.Rows.ToHashSet());
        // Handlers the row gave itself must survive the pool, and each must still run only once
        // after the reopenings.
        Assert.Equal(["pick handler", "own toggle True"], row.Own);
    }

    [Fact]
    public void EveryRowClass_LetsGoOfItsReportsHandlers_WhenItGoesBackToItsPool()
    {
        // Abstract and open generic classes are left out because they cannot be instantiated.
        var rowClasses = typeof(SubUiBehaviour).Assembly.GetTypes()
            .Append(typeof(ReportingEntry))
            .Where(static type => type.IsSubclassOf(typeof(SubUiBehaviour)) && !type.IsAbstract && !type.ContainsGenericParameters);

        var kept = new List<string>();
        foreach (var type in rowClasses)
        {
            // Creates the row without running a constructor, so any row class can be tested
            // whatever arguments it takes. Field initializers do not run either, so ReturnToPool
            // has to work on a row whose fields are all at their defaults.
            var row = (SubUiBehaviour)RuntimeHelpers.GetUninitializedObject(type);
            var reports = ReportsOf(type).ToList();
            var before = DelegateFields(row);
            foreach (var report in reports)
            {
                report.AddEventHandler(row, Nothing(report.EventHandlerType!));
            }

            // Fields that became non-null through subscribing are the ones that store the reports'
            // handlers; these must be null again after ReturnToPool.
            var held = DelegateFields(row).Where(field => !before.Contains(field)).ToList();
            row.ReturnToPool();
            kept.AddRange(held.Where(field => field.GetValue(row) is not null).Select(field => type.Name + "." + field.Name));
        }

        // Failures are gathered over all classes, so one run names each class and field that still
        // holds a handler.
        Assert.True(kept.Count == 0, "still heard after going back to the pool: " + string.Join(", ", kept));
    }

    /// <summary>The events by which a row reports to its window: how its requests ended, and every one of its own but its life-cycle.</summary>
    private static IEnumerable<EventInfo> ReportsOf(Type type)
    {
        // Named directly because the loop below stops at SubUiBehaviour and does not reach the
        // events declared above it.
        yield return typeof(UiControlBehaviour).GetEvent(nameof(UiControlBehaviour.OnRequestSucceeded))!;
        yield return typeof(UiControlBehaviour).GetEvent(nameof(UiControlBehaviour.OnRequestFailed))!;
        string[] lifeCycle = [nameof(SubUiBehaviour.OnActivated), nameof(SubUiBehaviour.OnDraw), nameof(SubUiBehaviour.OnTick), nameof(SubUiBehaviour.OnShutdown)];
        // Walks from the class up to and including SubUiBehaviour; DeclaredOnly makes each level
        // give just its own events, so none comes twice.
        for (var declaring = type; declaring != typeof(SubUiBehaviour).BaseType; declaring = declaring!.BaseType)
        {
            foreach (var report in declaring!.GetEvents(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (!lifeCycle.Contains(report.Name))
                {
                    yield return report;
                }
            }
        }
    }

    private static HashSet<FieldInfo> DelegateFields(object row)
    {
        var fields = new HashSet<FieldInfo>();
        // GetFields does not return the private fields of base classes, and a field-like event
        // keeps its handlers in a private field, so each level is asked separately.
        for (var type = row.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (typeof(Delegate).IsAssignableFrom(field.FieldType) && field.GetValue(row) is not null)
                {
                    fields.Add(field);
                }
            }
        }

        return fields;
    }

    /// <summary>
    /// Builds an empty handler for any event type, since AddEventHandler needs a delegate of
    /// exactly that type. For Action&lt;int&gt; it compiles a lambda that takes an int and does
    /// nothing.
    /// </summary>
    private static Delegate Nothing(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(static p => Expression.Parameter(p.ParameterType)).ToArray();
        return Expression.Lambda(delegateType, Expression.Default(invoke.ReturnType), parameters).Compile();
    }

    /// <summary>
    /// Needs at least one opening, otherwise it returns null. The previous window is closed and the
    /// host stepped before the next opening, so its rows can go back to the pool and be borrowed
    /// again; the last window stays open.
    /// </summary>
    private BorrowingWindow OpenTimes(int openings)
    {
        BorrowingWindow? window = null;
        for (var opening = 0; opening < openings; opening++)
        {
            window?.Close();
            _ui.Step();
            window = _ui.Registry.Open<BorrowingWindow>()!;
        }

        return window!;
    }

    private static void Act(ReportingEntry row, string act)
    {
        // An unknown act does nothing, so a mistyped case fails with a count of 0.
        switch (act)
        {
            case "click":
                row.Find<Button>(ReportingEntry.PickButton)!.OnClick.Invoke();
                break;
            case "toggle":
                row.Find<Toggle>(ReportingEntry.ChoiceToggle)!.IsOn = true;
                break;
            case "slide":
                row.Find<Slider>(ReportingEntry.AmountSlider)!.Value = 0.5f;
                break;
            case "link":
                row.ClickHyperlink("sys_text", "link_1");
                break;
        }
    }
}
