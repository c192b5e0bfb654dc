namespace Varnis.Client.UI;

/// <summary>
/// A row of one mark part's table in the mark setting popup: switched on, it writes its key into the mark being
/// edited; switched off, it does nothing.
/// </summary>
public abstract class MarkPartSlot : ToggleRow
{
    /// <summary>The key of the table row shown.</summary>
    public abstract long Key { get; }

    protected override void OnInitialize()
    {
        AddToggleClickHandler(ToggleName, on =>
        {
            if (on && UiParameterContainer.ImitatedAllianceMark is { } mark)
            {
                Write(mark);
            }
        });
        OnActivated += () =>
        {
            Draw();
            return true;
        };
    }

    /// <summary>Switches the toggle without telling the row's own handler.</summary>
    public void SelectWithoutNotify(bool on) => Toggle?.SetIsOnWithoutNotify(on);

    protected abstract void Write(ImitatedAllianceMark mark);

    protected abstract void Draw();
}
