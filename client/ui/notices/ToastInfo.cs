using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>One short notice held until the next record publishing hands it out.</summary>
public sealed class ToastInfo(ToastDataRecord record)
{
    public ToastDataRecord Record { get; set; } = record ?? throw new ArgumentNullException(nameof(record));
}
