using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>A mark over a castle's view with the local player's profile picture; it closes once the castle is gone.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FieldCastleThumbnail : KingdomUiBehaviour
{
    public const string MarkImage = "sys_mark_image";

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        ParameterCenter.BuddyCastleRequired = true;
        Listener.AllianceListening = true;
        Listener.UserListening = true;
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        if (ParameterCenter.BuddyCastle is not { Alive: true })
        {
            Close();
            return;
        }

        if (My.User is { } me)
        {
            UserProfileImageLoader.Set(me, FindAll<Image>(MarkImage));
        }
    }
}
