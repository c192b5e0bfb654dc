/*
 * Drives a colour property on the materials of the renderers under its object. Start gathers the
 * renderers and switches the component off; Play picks the colour and length and switches it on,
 * and Update blends until the time is up and switches it off again.
 */
using Engine.Graphics;
using Engine.Objects;
using Engine.Timing;
using Engine.World;
using Varnis.Data;

namespace Varnis.Client.BattleView;

/// <summary>
/// Flashes a staged unit's burn colour for an action: it rises to 60 % of the end colour at half time and falls
/// back to the start colour when the duration is over.
/// </summary>
public sealed class TweenUnitBurnColor : Behaviour
{
    public const string BurnColor = "_BurnColor";

    private readonly EngineStopwatch _stopwatch = new();
    private List<Renderer> _renderers = [];
    private Color _startColor;
    private Color _endColor;

    public long DurationMilliseconds { get; private set; }

    public void Play(ActionType actionType)
    {
        // Playing again during a flash starts it over from the start colour.
        _stopwatch.Restart();
        (_endColor, DurationMilliseconds) = actionType == ActionType.Attack2 ? (Color.Red, 250L) : (Color.White, 50L);
        Enabled = true;
    }

    protected override void Start()
    {
        _renderers = SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true);
        _startColor = Color.Black;
        foreach (var renderer in _renderers)
        {
            renderer.SharedMaterials = [.. renderer.Materials];
        }

        Enabled = false;
    }

    protected override void Update()
    {
        var elapsed = _stopwatch.ElapsedMilliseconds;
        if (elapsed >= DurationMilliseconds)
        {
            // Written exactly before switching off, or the last blended colour would stay on the
            // unit.
            SetBurnColor(_startColor);
            _stopwatch.Stop();
            Enabled = false;
            return;
        }

        // Half a sine wave: for 250 ms, 125 ms gives 1 and so a blend of 0.6. The return above
        // keeps a zero duration from reaching the division.
        var x = MathF.Sin(Math.Clamp(elapsed / (float)DurationMilliseconds, 0f, 1f) * MathF.PI);
        SetBurnColor(Color.Lerp(_startColor, _endColor, 0.6f * x));
    }

    private void SetBurnColor(Color color)
    {
        foreach (var renderer in _renderers)
        {
            foreach (var material in renderer.SharedMaterials)
            {
                material.SetColor(BurnColor, color);
            }
        }
    }
}
