using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>What the three chat line rows share: the line, and its name, time and text drawn from the line.</summary>
public abstract class ChatMessageEntry : SubUiBehaviour, IChatMessage
{
    public const string ContentsText = "sys_contents_text";
    public const string NameText = "sys_name_text";
    public const string TimeText = "sys_time_text";
    public const string LinkText = "sys_link_txt";

    public ChatMessage? ChatMessage { get; set; }

    protected override void OnInitialize()
    {
        AddHyperlinkClickHandler(LinkText, nameof(Data.ChatMessageContentType.MailLink), () =>
        {
            if (ChatMessage is { } line)
            {
                PlayCommand<Commands.MailChatShare>(null, null, line);
            }
        });
        OnActivated += () =>
        {
            Draw();
            return true;
        };
    }

    /// <summary>Shows the line; the list calls it for a reused row too.</summary>
    public virtual void Draw()
    {
        if (ChatMessage is not { } line)
        {
            return;
        }

        SetLabelText(ContentsText, line.ChatWindowMessage);
        SetLabelText(LinkText, line.LinkText);
        SetLabelText(NameText, ChatText.Escape(line.Record.Name));
        SetLabelText(TimeText, line.Record.CreateTime.ToLocalTime().ToString("t", CultureInfo.CurrentCulture));
    }
}
