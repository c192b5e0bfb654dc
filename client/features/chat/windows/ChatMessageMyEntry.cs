namespace Varnis.Client.UI;

/// <summary>A line the local player wrote, on the right.</summary>
public sealed class ChatMessageMyEntry : ChatMessageEntry
{
    public override void Draw()
    {
        base.Draw();
        if (ChatMessage is { } line)
        {
            SetSharedMark(line);
        }
    }
}
