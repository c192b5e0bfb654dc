namespace Varnis.Client.UI;

/// <summary>One option of a hero-list sort drop-down: its label, and a press that tells which option it is.</summary>
public sealed class SortHeroListButton : SubUiBehaviour
{
    public const string Button = "sys_button_drop_01";
    public const string LabelText = "sys_drop_btn_01_txt";

    public event Action<string>? OnSelectEvent;

    public string Text { get; private set; } = string.Empty;

    public void Initialize(string text)
    {
        SetLabelLocalString(LabelText, text);
        AddButtonClickHandler(Button, () => OnSelectEvent?.Invoke(Text));
        Text = text;
    }

    protected override void OnInitialize()
    {
    }

    protected override void DropReportListeners() => OnSelectEvent = null;
}
