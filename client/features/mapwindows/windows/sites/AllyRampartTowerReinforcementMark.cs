/*
 * Restricts the base mark to towers held by a user other than the local player, and redraws that
 * holder's picture in the update handler.
 */
using Engine.UI;
using Varnis.Client.BuddyInterfaces;

namespace Varnis.Client.UI;

/// <summary>The mark over a rampart tower another player holds, with the holder's profile picture.</summary>
[UiLayer(UiLayers.Object)]
public sealed class AllyRampartTowerReinforcementMark : RampartTowerReinforcementMark
{
    public const string ProfileImage = "sys_image";

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Listener.UserListening = true;
        OnUpdate += () =>
        {
            // While the holder's user is not active, the images stay untouched until a later
            // update finds it.
            if (Buddy is IBuddyRampartTower { Valid: true, Value: { OccupiedByUser: true } tower } && tower.UserCenter.Active is { } holder)
            {
                UserProfileImageLoader.Set(holder, FindAll<Image>(ProfileImage));
            }
        };
    }

    /// <summary>
    /// Alliance is not compared, so any other player's tower passes.
    /// </summary>
    protected override bool Marks(RampartTower tower) => tower.OccupiedByUser && tower.Record.OccupiedUserInstanceId != My.UserInstanceId;
}
