using Engine.Hosting;
using EngineHelper;
using Varnis.Client;
using Varnis.Shared.HexLibrary;

namespace Varnis.Bench.World;

/// <summary>The pan's camera: to and fro over 40 tiles east of the player's castle, one tile a frame.</summary>
internal sealed class SeededMapPan(Hex castle)
{
    private const int PanTiles = 40;

    private int _step;

    /// <summary>Puts the camera on the next tile of the pan; the caller steps the frame.</summary>
    public void MoveToNextTile()
    {
        var leg = _step++ % (2 * PanTiles);
        var offset = leg < PanTiles ? leg : (2 * PanTiles) - leg;
        FieldCameraBehaviour.MoveImmediately(new Hex(castle.X + offset, castle.Y).World3D.ToEngineForm());
    }

    /// <summary>Pans the given number of frames, one tile and one step of the game each.</summary>
    public void Run(HeadlessHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            MoveToNextTile();
            host.Step();
        }
    }
}
