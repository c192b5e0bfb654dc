namespace Varnis.Client.UI;

/// <summary>
/// The header of one of the chat window's user lists; a tap opens or closes the list below it, whose rows the window
/// builds and removes on the header's events. Every activation starts it closed.
/// </summary>
public sealed class ChatUserListCategoryEntry : SubUiBehaviour
{
    public const string BackgroundButton = "sys_background_btn";
    public const string DownArrow = "sys_down_arrow";
    public const string UpArrow = "sys_up_arrow";
    public const string NameText = "sys_name_txt";

    private bool enableCategory;

    public event Action? OnOpenTab;

    public event Action? OnCloseTab;

    public bool Opened => enableCategory;

    public string Title
    {
        set => SetLabelText(NameText, value);
    }

    protected override void OnInitialize()
    {
        AddButtonClickHandler(BackgroundButton, () => SetSelect(!enableCategory));
        OnActivated += () =>
        {
            enableCategory = false;
            return true;
        };
    }

    protected override void DropReportListeners()
    {
        OnOpenTab = null;
        OnCloseTab = null;
    }

    public void SetSelect(bool select)
    {
        enableCategory = select;
        SetActive(DownArrow, !select);
        SetActive(UpArrow, select);
        if (select)
        {
            OnOpenTab?.Invoke();
        }
        else
        {
            OnCloseTab?.Invoke();
        }
    }
}
