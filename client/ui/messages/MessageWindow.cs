namespace Varnis.Client.UI;

/// <summary>
/// The shared part of the message windows: at every redraw they show the texts the registry stored in the message
/// slots (locale keys or ready texts) in their labels, and forget an earlier confirmation.
/// </summary>
public abstract class MessageWindow : WholeGameUiBehaviour
{
    public const string TitleLabel = "sys_title_text";
    public const string BodyLabel = "sys_text";
    public const string OkLabel = "sys_ok_text";

    /// <summary>True once the player confirmed, false after every redraw; closing another way leaves it false.</summary>
    public bool Confirmed { get; private set; }

    /// <summary>
    /// The texts this window was last opened with, kept while it stays open: a later redraw (a new language) must not
    /// show the texts another message has since put in the shared slots. Null until the registry hands them over.
    /// </summary>
    protected MessageTexts? HeldTexts { get; private set; }

    /// <summary>Keeps <paramref name="texts"/> as this window's own until it closes, and shows them.</summary>
    public void Hold(MessageTexts texts)
    {
        HeldTexts = texts;
        Redraw();
    }

    protected override void OnInitialize()
    {
        OnUpdate += () =>
        {
            Confirmed = false;
            Redraw();
        };
        OnOk += () =>
        {
            Confirmed = true;
            return true;
        };
        OnShutdown += () => HeldTexts = null;
    }

    /// <summary>Writes the slots' texts into the window's labels.</summary>
    protected abstract void Redraw();

    protected void Show(string label, string? keyOrText) => SetLabelText(label, LocaleStringSystem.TextOrEmpty(keyOrText));
}
