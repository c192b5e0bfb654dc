namespace Varnis.Client.UI;

/// <summary>A line the local player wrote, on the right.</summary>
public sealed class ChatMessageMyEntry : ChatMessageEntry;
