using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// One list of the kingdom overview: its rows in the side panel, its pins on the picture, the selection that joins
/// them, and the jump a row's move icon asks for.
/// </summary>
public abstract class OverviewList<TRow>(KingdomMapWindow window, string table, string pinPrefix)
    where TRow : MapListEntry
{
    public const string TargetRetryKey = "$str_ui_toast_target_retry";
    public const string TargetNullKey = "$str_ui_toast_target_null";

    public string Table => table;

    public OverviewPins Pins { get; } = new(window, pinPrefix);

    /// <summary>The rows shown (rows removed this frame are left out).</summary>
    public IReadOnlyList<TRow> Rows => [.. window.List.GetAllEntries<TRow>(table).Where(static row => row.SceneObject is { IsDestroyed: false, IsDestroyRequested: false })];

    protected KingdomMapWindow Window => window;

    protected static User? Me => My.User;

    /// <summary>Brings the rows and pins up to date with the records held.</summary>
    public abstract void Update();

    /// <summary>The castle tiles of the rows, in list order, for a lifted finger to land on.</summary>
    public IEnumerable<Hex> Targets() =>
        Rows.Select(static row => row.User?.CastleCenter.Active).Where(static castle => castle is not null).Select(static castle => castle!.Hex);

    /// <summary>Deselects and removes every row and every pin.</summary>
    public virtual void Clear()
    {
        foreach (var row in Rows)
        {
            row.Select(false);
            row.SceneObject.Destroy();
        }

        Pins.Clear();
    }

    public void DeselectAll()
    {
        foreach (var row in Rows)
        {
            row.Select(false);
        }

        Pins.MarkOnly(static _ => false);
    }

    /// <summary>The key the row's pin is named by.</summary>
    protected abstract long PinKeyOf(TRow row);

    /// <summary>The row stands for the player's own castle, marked by the window's own pin.</summary>
    protected virtual bool IsMine(TRow row) => false;

    /// <summary>Why the row cannot be jumped to before its user is asked, or none.</summary>
    protected virtual bool Refuses(TRow row) => false;

    protected void Add(Action<TRow> fill) =>
        window.List.Add<TRow>(table, row =>
        {
            fill(row);
            Hook(row);
        })?.Open();

    /// <summary>Subscribes the list's own toggle and click handlers to a new row; they hand over to <see cref="RowToggled"/> and <see cref="RowClicked"/>.</summary>
    protected abstract void Hook(TRow row);

    /// <summary>A row's toggle: only its selection toggle selects or deselects it.</summary>
    protected void RowToggled(SubUiBehaviour row, string name, bool on)
    {
        if (name == MapListEntry.SelectToggle && row is TRow entry)
        {
            Toggled(entry, on);
        }
    }

    /// <summary>A row's click: only its move icon jumps to it.</summary>
    protected void RowClicked(SubUiBehaviour row, string name)
    {
        if (name == MapListEntry.MoveIcon && row is TRow entry)
        {
            Clicked(entry);
        }
    }

    // Selecting a row marks its pin (or the player's own pin) alone and deselects the other rows; deselecting takes
    // only its own mark off.
    private void Toggled(TRow row, bool on)
    {
        row.Select(on);
        var key = PinKeyOf(row);
        if (!on)
        {
            if (IsMine(row))
            {
                window.MarkMe(false);
            }
            else
            {
                Pins.Mark(key, false);
            }

            return;
        }

        var mine = IsMine(row);
        window.MarkMe(mine);
        Pins.MarkOnly(pin => !mine && pin == key);
        foreach (var other in Rows)
        {
            if (!ReferenceEquals(other, row) && PinKeyOf(other) != key)
            {
                other.Select(false);
            }
        }
    }

    private void Clicked(TRow row)
    {
        if (Refuses(row))
        {
            return;
        }

        if (row.User is { MapOut: true })
        {
            UiSystem.Required.ShowMessage(TargetRetryKey);
        }
        else if (row.User?.CastleCenter.Active is { } castle)
        {
            window.MoveToPosition(castle.Hex);
            window.Close();
        }
        else
        {
            UiSystem.Required.ShowMessage(TargetNullKey);
        }
    }
}
