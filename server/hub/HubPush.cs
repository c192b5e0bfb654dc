namespace Varnis.StandInServer;

/// <summary>One push waiting for a hub connection: its arguments, and whether the server counted it as due.</summary>
internal sealed record HubPush(object?[] Arguments, bool Due)
{
    /// <summary>Two pushes alike tell the client the same thing: one of them sent after both tells it of both.</summary>
    public bool Alike(HubPush other) => Due == other.Due && Arguments.AsSpan().SequenceEqual(other.Arguments);
}
