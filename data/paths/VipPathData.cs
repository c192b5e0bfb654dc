namespace Varnis.Data;

public static class VipPathData
{
    /// <summary>The frame drawn around a player of this VIP level.</summary>
    public static string GetFramePath(int level) => level switch
    {
        >= 4 and <= 6 => "vip/vip_frame_02",
        >= 7 and <= 9 => "vip/vip_frame_03",
        10 => "vip/vip_frame_04",
        11 => "vip/vip_frame_05",
        12 => "vip/vip_frame_06",
        _ => "vip/vip_frame_01",
    };
}
