using Varnis.Client.BuddyInterfaces;

namespace Varnis.Client.UI;

/// <summary>The alliance mark over a castle seen from afar; a castle outside any alliance shows none.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FieldAllianceMark : MapSiteTag
{
    protected override (string Level, string Name)? Describe()
    {
        if (Buddy is not IBuddyCastle { Valid: true, Value: { } castle } || castle.UserCenter.Active?.Record is not { AllianceInstanceId: > 0 } owner)
        {
            return null;
        }

        return (string.Empty, "[" + owner.AllianceCode + "]");
    }
}
