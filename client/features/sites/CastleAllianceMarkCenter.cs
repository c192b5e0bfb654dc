namespace Varnis.Client;

/// <summary>The mark of the owner's alliance, and the announcements that its banner or emblem changed.</summary>
public sealed class CastleAllianceMarkCenter(Castle owner)
{
    public event Action<Castle>? OnBannerChanged;

    public event Action<Castle>? OnEmblemChanged;

    public AllianceMark? Active => owner.UserCenter.AllianceInstanceId is not 0 and var alliance
        ? GameManager.Required.Managers.AllianceMarkManager.FindByInstanceId(alliance)
        : null;

    /// <summary>A view that begins shows the mark as it stands.</summary>
    public void Begin()
    {
        if (Active is not null)
        {
            UpdateBanner();
            UpdateEmblem();
        }
    }

    public void UpdateBanner() => OnBannerChanged?.Invoke(owner);

    public void UpdateEmblem() => OnEmblemChanged?.Invoke(owner);
}
