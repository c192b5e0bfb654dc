/*
 * Keeps reported lines in order, formatted in the invariant culture so expected texts do not
 * depend on the machine.
 */
using System.Globalization;
using Core;

namespace Varnis.Shared.Tests.Support;

internal sealed class RecordingReporter : IReporter
{
    public List<(LogType Type, string Text)> Lines { get; } = [];

    public void WriteLine(LogType t, string fmt, params object?[] args) =>
        Lines.Add((t, string.Format(CultureInfo.InvariantCulture, fmt, args)));
}
