using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client.BattleView;

/// <summary>
/// One two-point line per unit from this object to the unit's target, more opaque the higher its rate, red at its
/// end for the top unit; cleared lines are kept for reuse by their ids.
/// </summary>
public sealed class DrawLines : Behaviour
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    private SceneObject? lineRendererPrefab;

    /// <summary>The line template, set in the scene.</summary>
    public SceneObject? LineRendererPrefab { get => lineRendererPrefab; set => lineRendererPrefab = value; }

    /// <summary>The parent of the lines, set in the scene.</summary>
    public SceneObject? Root { get; set; }

    public Dictionary<long, LineRenderer> LineRenderers { get; } = [];

    public void UpdateLine(long unitSessionId, Vector3 to, float rate, bool isTop)
    {
        if (!LineRenderers.TryGetValue(unitSessionId, out var line))
        {
            if (LineRendererPrefab is null)
            {
                return;
            }

            var made = SceneObject.Instantiate(LineRendererPrefab, Root ?? SceneObject);
            line = made.GetComponentInChildren<LineRenderer>(includeInactive: true) ?? made.AddComponent<LineRenderer>();
            LineRenderers[unitSessionId] = line;
        }

        var a = float.Lerp(0.2f, 0.9f, Math.Clamp(rate, 0f, 1f));
        line.StartColor = Grey with { A = a };
        line.EndColor = (isTop ? Color.Red : Grey) with { A = a };
        line.SceneObject.SetActive(true);
        line.PositionCount = 2;
        line.SetPositions([SceneObject.Position, to]);
    }

    public void ClearAll()
    {
        foreach (var line in LineRenderers.Values)
        {
            if (line.IsAlive())
            {
                line.SceneObject.SetActive(false);
            }
        }
    }
}
