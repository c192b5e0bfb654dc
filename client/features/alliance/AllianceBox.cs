using System.Globalization;
using Core;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>One alliance box: a gift each member may open once until its end time.</summary>
public sealed class AllianceBox : RecordObject<AllianceBox, AllianceBoxDataRecord>
{
    public AllianceBox(AllianceBoxDataRecord record, AllianceBoxData data, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        Data = data;
        ExpirationCenter = new AllianceBoxExpirationCenter(this);
    }

    public AllianceBoxData Data { get; }

    public AllianceBoxExpirationCenter ExpirationCenter { get; }

    /// <summary>The box may still be opened; its end time itself still counts.</summary>
    public bool Available => Record.EndTime >= TimeHelper.UtcNow;

    public TimeSpan RemainTime => Record.EndTime - TimeHelper.UtcNow;

    public string RemainTimeString => UiHelper.ConvertDateToString(RemainTime);

    /// <summary>
    /// A normal box's name; a premium one names its sender in the box's rarity colour, or an unknown sender. The
    /// sender's name is a player's text and is shown as it stands, never as markup.
    /// </summary>
    public string Title
    {
        get
        {
            var name = AllianceTexts.Of(Data.Name);
            if (Data.Type == AllianceBoxType.Normal)
            {
                return name;
            }

            var sender = string.IsNullOrEmpty(Record.SenderName)
                ? AllianceTexts.Of("$str_ui_alliance_bundle_box_unknown")
                : "<color=" + ColorHelper.GetWebColorCode(Data.Rarity) + ">" + UiRichText.Escape(Record.SenderName) + "</color>";
            return string.Format(CultureInfo.CurrentCulture, AllianceTexts.Of("$str_ui_alliance_bundle_box_send"), sender, name);
        }
    }

    /// <summary>The product whose purchase made a premium box; empty when there is none or its row is missing.</summary>
    public string Reason =>
        Record.ReasonDataKey > 0 && DataManager.Required.DataCaches.VendorProduct.Find(Record.ReasonDataKey) is { } product
            ? string.Format(CultureInfo.CurrentCulture, AllianceTexts.Of("$str_ui_alliance_bundle_box_source"), AllianceTexts.Of(product.DisplayName))
            : string.Empty;
}
