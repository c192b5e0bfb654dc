/*
 * Carries the leader's nickname before and after the change, as plain text.
 */
namespace Varnis.Shared;

/// <summary>The alliance leader changed.</summary>
public sealed class ChatContentAllianceLeaderChange
{
    public string? BeforeLeaderUserNickname { get; set; }
    public string? ChangedLeaderUserNickname { get; set; }
}
