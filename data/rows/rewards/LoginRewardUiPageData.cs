/*
 * Supplies the title text and image paths of the page for a login reward type.
 */
namespace Varnis.Data;

public sealed class LoginRewardUiPageData : BaseData
{
    public string? LastDayImagePath { get; set; }
    public LoginRewardType LoginRewardType { get; set; }
    public string? MainImagePath { get; set; }
    public string? MainTitleString { get; set; }
}
