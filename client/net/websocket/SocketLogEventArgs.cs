/*
 * Carries one formatted transport line with its level, its time and the stack frame that wrote it.
 */
using System.Diagnostics;
using Core;

namespace Varnis.Client;

/// <summary>A log line of the socket transport.</summary>
public sealed class SocketLogEventArgs
{
    public StackFrame? Caller { get; set; }

    public LogType LogType { get; set; }

    public string Message { get; set; } = string.Empty;

    public object? Sender { get; set; }

    public DateTime When { get; set; }
}
