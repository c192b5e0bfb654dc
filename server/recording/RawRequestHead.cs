namespace Varnis.StandInServer;

/// <summary>The request's header lines in wire order, attached to the request by the first step of the pipeline.</summary>
internal sealed record RawRequestHead(IReadOnlyList<RecordedHeader> Headers);
