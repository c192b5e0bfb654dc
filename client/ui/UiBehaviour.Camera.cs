/*
 * Works out where a window centred on a tile would cross a screen edge and shifts the kingdom map
 * camera to suit. The tile is projected to the screen, the point is pushed beyond the crossed
 * edge, and the result is projected back into the world to steer the camera's centre.
 */
using System.Numerics;
using Engine.Inputs;
using Engine.UI;
using EngineHelper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

public abstract partial class UiBehaviour
{
    /// <summary>Moves the kingdom map camera so that this window, shown at the tile, fits on the screen.</summary>
    public void MoveCameraTo(Hex hex)
    {
        var world = hex.World3D.ToEngineForm();
        var screen = FieldCameraBehaviour.GetWorldToScreenPosition(world);
        // Without a RectTransform the size is zero, so just a tile that is itself off the screen
        // causes a shift.
        var size = GetComponent<RectTransform>()?.Size ?? Vector2.Zero;
        var x = screen.X;
        if (screen.X - (0.5f * size.X) < 0f)
        {
            x = screen.X - (0.5f * size.X);
        }
        else if (screen.X + (0.5f * size.X) > Screen.Width)
        {
            // With X 1000, width 200 and a screen 1050 wide, the right edge overshoots by 50, so x
            // becomes 1050.
            x = screen.X + (screen.X + (0.5f * size.X) - Screen.Width);
        }

        var y = screen.Y;
        if (screen.Y - (0.5f * size.Y) < 0f)
        {
            y = screen.Y - size.Y;
        }
        else if (screen.Y + (0.5f * size.Y) > Screen.Height)
        {
            y = screen.Y + (screen.Y + (0.5f * size.Y) - Screen.Height);
        }

        var seen = FieldCameraBehaviour.GetScreenToWorldPoint(new Vector3(x, y, screen.Z));
        // The comparison uses two decimals because the trip through screen space may not return
        // the exact floats.
        if (Hundredths(seen.X) == Hundredths(world.X) && Hundredths(seen.Z) == Hundredths(world.Z))
        {
            return;
        }

        var centre = FieldCameraBehaviour.ScreenCenter.World3D.ToEngineForm();
        FieldCameraBehaviour.Move(FieldCameraBehaviour.CentreToward(centre, seen, world));
    }

    private static double Hundredths(float value) => Math.Round(value, 2, MidpointRounding.AwayFromZero);
}
