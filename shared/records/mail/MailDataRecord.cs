using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class MailDataRecord
{
    public bool Bookmark { get; set; }
    public MailCategoryType CategoryType { get; set; }
    // A value: reading gives a copy of the body, writing copies the given body in.
    public MailContent Content { get; set; }
    public DateTime CreateTime { get; set; }
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public bool Read { get; set; }
    public bool RewardReceivable { get; set; }
    public MailType Type { get; set; }
    public long UserInstanceId { get; set; }
}
