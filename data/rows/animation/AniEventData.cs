namespace Varnis.Data.AnimationEventData;

/// <summary>What every event fired at a fixed moment of a named model animation has in common.</summary>
public class AniEventData : BaseData
{
    public string AniName { get; set; } = "";
    public float EventTime { get; set; } = -1f;
}
