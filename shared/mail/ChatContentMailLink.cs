using Varnis.Shared.HexLibrary;

namespace Varnis.Shared;

/// <summary>A battle or scout report shared from the mailbox.</summary>
public sealed class ChatContentMailLink
{
    public string? AllianceCode { get; set; }
    public string? Content { get; set; }
    public string? ContentHud { get; set; }
    public Hex Hex { get; set; }
    public long MailInstanceId { get; set; }
    public string? Name { get; set; }
    public bool ScoutMail { get; set; }

    /// <summary>The report's subject, after its alliance tag in brackets when it has one.</summary>
    public string OwnerName => string.IsNullOrEmpty(AllianceCode) ? Name ?? string.Empty : "[" + AllianceCode + "]" + Name;
}
