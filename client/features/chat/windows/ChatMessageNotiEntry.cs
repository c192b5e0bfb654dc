namespace Varnis.Client.UI;

/// <summary>A notice line (alliance events, hero and gear notices, system lines), centred under its title.</summary>
public sealed class ChatMessageNotiEntry : ChatMessageEntry
{
    public override void Draw()
    {
        base.Draw();
        if (ChatMessage is { } line)
        {
            SetLabelText(NameText, LocaleStringSystem.Text(line.ChatMessageSummary));
        }
    }
}
