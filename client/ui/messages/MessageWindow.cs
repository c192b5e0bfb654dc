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
    }

    /// <summary>Writes the slots' texts into the window's labels.</summary>
    protected abstract void Redraw();

    protected void Show(string label, string? keyOrText) => SetLabelText(label, Localized(keyOrText ?? string.Empty));
}
