using Engine.Objects;

namespace Varnis.Client.UI.Components;

/// <summary>A target that reward particles fly to, registered under its receiving-effect type while its object is active.</summary>
public sealed class ParticleMarker : Behaviour
{
    private string _receivingEffectTypeName = string.Empty;

    /// <summary>The name of a <c>ReceivingEffectType</c> value, set in the template.</summary>
    public string ReceivingEffectTypeName { get => _receivingEffectTypeName; set => _receivingEffectTypeName = value; }

    protected override void OnEnable() => ParticleMarkerContainer.Add(this);

    protected override void OnDisable() => ParticleMarkerContainer.Remove(this);
}
