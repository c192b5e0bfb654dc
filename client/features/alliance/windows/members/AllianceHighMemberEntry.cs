namespace Varnis.Client.UI;

/// <summary>A member row of the R4 group: drawn and touched as every member row.</summary>
public sealed class AllianceHighMemberEntry : AllianceMemberEntry;
