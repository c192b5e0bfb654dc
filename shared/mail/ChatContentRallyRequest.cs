using Varnis.Shared.DataRecords;

namespace Varnis.Shared;

/// <summary>A call to join a rally; the rally is looked up by its id, the record is a copy from the time of the call.</summary>
public sealed class ChatContentRallyRequest
{
    public long RallyInstanceId { get; set; }
    public RallyDataRecord? Record { get; set; }
}
