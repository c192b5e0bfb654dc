namespace Varnis.Client.UI;

/// <summary>The read-only view of a mail someone shared into chat: the mail content view over the chat window.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ChatShareMailPopup : MailContent;
