/*
 * Names the material by instance id, with an int quantity to synthesize.
 */
namespace Varnis.Packets;

public sealed class MaterialsSynthesize : Packet
{
    public long StackableInstanceId { get; set; }

    public int SynthesizeQuantity { get; set; }
}
