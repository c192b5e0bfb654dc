using Varnis.Shared.DataRecords;

namespace Varnis.Shared;

/// <summary>An alliance member asked for resources.</summary>
public sealed class ChatContentResourceRequest
{
    public AllianceResourceRequestDataRecord? Record { get; set; }

    /// <summary>The request is complete once what was given reaches what was asked.</summary>
    public bool Completed => Record is { } request && request.FillAmount >= request.RequestAmount;
}
