/*
 * Pushes shader values to the renderers below a unit, inactive ones included. The setters and
 * update methods all end in ForEachMaterial, which walks the hierarchy again on each call. The
 * fades keep running times between calls, so Initialize has to set their length before a caller
 * feeds frame times to an update method.
 */
using Engine.Graphics;
using Engine.Objects;
using Engine.World;
using Varnis.Data;

namespace Varnis.Client.BattleView;

/// <summary>Drives a staged unit's rim, dissolve and fade values on every renderer under it, each on its own material copy.</summary>
public sealed class UnitObjectShaderControl : Behaviour
{
    public const string RimColor = "_RimColor";
    public const string RimPow = "_RimPow";
    public const string RimPow2 = "_RimPow2";
    public const string DissolveAmount = "_DissolveAmount";
    public const string Alpha = "_Alpha";

    public float DissolveAmountTime { get; set; }

    public float FadeInStartTime { get; set; }

    public float FadeOutStartTime { get; set; }

    public float TotalAniTime { get; set; }

    public void Initialize(float aniTime)
    {
        // Fade-in counts up from 0 and fade-out counts down from the full length; both are divided
        // by TotalAniTime.
        FadeInStartTime = 0f;
        FadeOutStartTime = TotalAniTime = aniTime;
    }

    public void SetRimColor(Color color) => ForEachMaterial(m => m.SetColor(RimColor, color));

    public void SetRimPow(float pow) => ForEachMaterial(m => m.SetFloat(RimPow, pow));

    public void SetRimPow2(float pow2) => ForEachMaterial(m => m.SetFloat(RimPow2, pow2));

    public void UpdateShaderByActionType(int phase, ActionType type, float deltaTime, string unitName)
    {
        if (type == ActionType.Disappear)
        {
            UpdateDissolveAmount(deltaTime);
        }
    }

    public void UpdateDissolveAmount(float deltaTime)
    {
        DissolveAmountTime += deltaTime;
        // The amount is the seconds passed, capped at 1, so a dissolve lasts one second whatever
        // TotalAniTime is.
        var amount = MathF.Min(DissolveAmountTime, 1f);
        ForEachMaterial(m => m.SetFloat(DissolveAmount, amount));
    }

    public void UpdateFadeInAlpha(float deltaTime)
    {
        FadeInStartTime += deltaTime;
        var alpha = MathF.Min(Ratio(FadeInStartTime), 1f);
        ForEachMaterial(m => m.SetFloat(Alpha, alpha));
    }

    public void UpdateFadeOutAlpha(float deltaTime)
    {
        FadeOutStartTime -= deltaTime;
        var ratio = Ratio(FadeOutStartTime);
        // With a length of 2, half a second leaves 1.5 / 2 = 0.75; past the end the time turns
        // negative and alpha stays at 0.
        var alpha = ratio > 0f ? ratio : 0f;
        ForEachMaterial(m => m.SetFloat(Alpha, alpha));
    }

    // A fade over no time at all is already complete rather than a division by zero.
    private float Ratio(float time) => TotalAniTime > 0f ? time / TotalAniTime : (time > 0f ? 1f : 0f);

    private void ForEachMaterial(Action<Material> set)
    {
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            foreach (var material in renderer.Materials)
            {
                set(material);
            }
        }
    }
}
