using Engine.Graphics;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A notice line (alliance events, hero and gear notices, system lines), centred; only a new alliance's notice carries a title.</summary>
public sealed class ChatMessageNotiEntry : ChatMessageEntry
{
    private static readonly Color AllianceCreationTitle = Color.FromBytes(0xFF, 0xCB, 0x96);

    public override void Draw()
    {
        base.Draw();
        if (ChatMessage is not { } line)
        {
            return;
        }

        var creation = line.Record.ContentType == ChatMessageContentType.AllianceCreation;
        SetActive(AlertText, creation);
        SetLabelColor(AlertText, creation ? AllianceCreationTitle : Color.White);
        SetLabelText(AlertText, Localized(line.ChatMessageSummary));
    }
}
