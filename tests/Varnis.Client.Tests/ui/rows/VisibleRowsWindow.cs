using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.Tests.UI;

/// <summary>
/// A scroll view 200 high holding a heading 100 high and then two lists of rows 40 high with 10 between them, each
/// shown through its own <see cref="VisibleRows{TValue, TRow}"/>; the window counts the rows made and each row its binds.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class VisibleRowsWindow : WholeGameUiBehaviour
{
    public const string Path = UiSystem.RootPath + "/popup/visible_rows_window";
    public const string Scroll = "sys_scroll";
    public const string Heading = "sys_heading";
    public const string FirstList = "sys_first_list";
    public const string SecondList = "sys_second_list";
    public const float ViewHeight = 200f;
    public const float HeadingHeight = 100f;
    public const float RowHeight = 40f;
    public const float Spacing = 10f;

    public VisibleRows<Numbered, NumberedRow> First { get; private set; } = null!;

    public VisibleRows<Numbered, NumberedRow> Second { get; private set; } = null!;

    public int Made { get; private set; }

    public static void Register()
    {
        TemplateRegistry.Register(Path, static b => b.Stretch().ScrollView(Scroll, static c => c
                .Element(Heading, static h => h.Layout(preferredHeight: HeadingHeight))
                .Column(FirstList, static l => l.FitContent(), spacing: Spacing)
                .Column(SecondList, static l => l.FitContent(), spacing: Spacing),
            static s => s.Anchor(new System.Numerics.Vector2(0f, 1f)).Pivot(new System.Numerics.Vector2(0f, 1f)).Size(300f, ViewHeight),
            spacing: 0f));
        NumberedRow.Register();
    }

    /// <summary>Moves the view so that the content's top stands this far above the viewport's top.</summary>
    public void ScrollToOffset(float offset)
    {
        var content = Find<Engine.UI.Controls.ScrollView>(Scroll)!.Content!;
        content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, offset);
    }

    protected override void OnInitialize()
    {
        First = new VisibleRows<Numbered, NumberedRow>(this, FirstList, Scroll, RowHeight, Spacing, _ => Made++, static (row, value) => row.Bind(value));
        Second = new VisibleRows<Numbered, NumberedRow>(this, SecondList, Scroll, RowHeight, Spacing, _ => Made++, static (row, value) => row.Bind(value));
        OnDraw += () =>
        {
            First.Refresh();
            Second.Refresh();
        };
    }
}

/// <summary>A value that a row shows: a number, told apart by its identity.</summary>
public sealed class Numbered(int number)
{
    public int Number { get; } = number;

    public override string ToString() => Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>A row that shows a number and counts the values it was given.</summary>
public sealed class NumberedRow : SubUiBehaviour
{
    public const string Path = RowLists.SubFolder + "numbered_row";

    public Numbered? Value { get; private set; }

    public int Binds { get; private set; }

    /// <summary>The row's slot in its list, read from where it stands.</summary>
    public int Slot => (int)MathF.Round(-SceneObject.GetComponent<RectTransform>()!.AnchoredPosition.Y / (VisibleRowsWindow.RowHeight + VisibleRowsWindow.Spacing));

    internal static void Register() => TemplateRegistry.Register(Path, static b => b.Size(300f, VisibleRowsWindow.RowHeight));

    public void Bind(Numbered value)
    {
        Value = value;
        Binds++;
    }

    protected override void OnInitialize()
    {
    }
}
