namespace Varnis.Client;

/// <summary>
/// Formats a log line, handing back the text it made last on this thread when the same format comes with the same
/// one or two texts: a fixed line written on every push or tick is then kept and collected without a new text each
/// time. Texts never change, so the same references give the same line.
/// </summary>
internal static class RepeatedLineText
{
    [ThreadStatic]
    private static string? t_format;

    [ThreadStatic]
    private static string? t_first;

    [ThreadStatic]
    private static string? t_second;

    [ThreadStatic]
    private static string? t_text;

    public static string Format(string format, object?[] args) => args switch
    {
        [string only] => Remembered(format, only, null, args),
        [string first, string second] => Remembered(format, first, second, args),
        _ => string.Format(format, args),
    };

    private static string Remembered(string format, string first, string? second, object?[] args)
    {
        if (t_text is { } last && ReferenceEquals(format, t_format) && ReferenceEquals(first, t_first) && ReferenceEquals(second, t_second))
        {
            return last;
        }

        var text = string.Format(format, args);
        t_format = format;
        t_first = first;
        t_second = second;
        t_text = text;
        return text;
    }
}
