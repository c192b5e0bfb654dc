using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>
/// The alliance's running research as a window draws it every frame: the bar moves each frame, the time left is
/// written again only when its shown second changes, so that a steady frame makes nothing new.
/// </summary>
public sealed class AllianceResearchProgress
{
    private long _shownSecond = long.MinValue;
    private string _slider = string.Empty;
    private string _text = string.Empty;

    public DateTime Begin { get; private set; }

    public DateTime End { get; private set; }

    /// <summary>Takes the running research's start and end from the alliance record and the two controls to draw.</summary>
    public void Take(AllianceDataRecord record, string slider, string text)
    {
        Begin = record.AllianceResearchStartTime;
        End = record.AllianceResearchEndTime;
        _slider = slider;
        _text = text;
        _shownSecond = long.MinValue;
    }

    public void Draw(UiControlBehaviour owner)
    {
        var now = TimeHelper.UtcNow;
        owner.SetSlideValue(_slider, (now - Begin).TotalSeconds);
        var left = End - now;
        var second = (long)Math.Floor(left.TotalSeconds);
        if (second != _shownSecond)
        {
            _shownSecond = second;
            owner.SetLabelTimeString(_text, left);
        }
    }
}
