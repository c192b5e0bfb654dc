namespace Varnis.Client;

/// <summary>The frame picture of a VIP level: one frame for each band of levels.</summary>
public static class VipFrames
{
    public static string PathOf(int level) => level switch
    {
        >= 4 and <= 6 => "vip/vip_frame_02",
        >= 7 and <= 9 => "vip/vip_frame_03",
        10 => "vip/vip_frame_04",
        11 => "vip/vip_frame_05",
        12 => "vip/vip_frame_06",
        _ => "vip/vip_frame_01",
    };
}
