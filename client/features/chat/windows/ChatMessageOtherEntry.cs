namespace Varnis.Client.UI;

/// <summary>Another player's line, on the left, with the sender's VIP level.</summary>
public sealed class ChatMessageOtherEntry : ChatMessageEntry
{
    public const string VipText = "sys_vip_text";

    public override void Draw()
    {
        base.Draw();
        if (ChatMessage is { } line)
        {
            SetLabelText(VipText, line.VipLevel > 0 ? "VIP " + line.VipLevel : string.Empty);
        }
    }
}
