/*
 * Fills one cell from an image path and a quantity, in one of two layouts chosen by ReasonType.
 * SetData reads ReasonType when called, so the owner sets it first; a later change shows only
 * after another SetData.
 */
using System.Globalization;
using System.Numerics;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A cell of received things: an item with its count, or a resource drawn as a small heap of five pictures.</summary>
public sealed class CommonReceiveItemEntry : SubUiBehaviour
{
    public const string BackgroundImage = "sys_bg_img";
    public const string ResourceImage = "sys_resource_img";
    public const string ResourceImageFormat = "sys_resource_img_0{0}";
    public const string ItemImage = "sys_item_img";
    public const string QuantityText = "sys_quantity_text";
    public const int HeapSize = 5;

    public RewardReasonType ReasonType { get; set; }

    public bool Active
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public Vector3 Position
    {
        get => SceneObject.Position;
        set => SceneObject.Position = value;
    }

    public void SetData(string imagePath, long quantity)
    {
        // Undoes a scale left on the object by earlier use, so a refilled cell starts at normal
        // size.
        SceneObject.LocalScale = Vector3.One;
        Active = true;
        var resource = ReasonType == RewardReasonType.Resource;
        SetActive(BackgroundImage, !resource);
        SetActive(ResourceImage, resource);
        if (resource)
        {
            // Counts from 1 to match the element names, sys_resource_img_01 to
            // sys_resource_img_05; all five get the same picture and the quantity is not used.
            for (var i = 1; i <= HeapSize; i++)
            {
                SetImage(string.Format(CultureInfo.InvariantCulture, ResourceImageFormat, i), imagePath);
            }

            return;
        }

        // A quantity of 0 or less hides the label, though its text is still written below.
        SetActive(QuantityText, quantity > 0);
        SetImage(ItemImage, imagePath);
        SetLabelText(QuantityText, quantity.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnInitialize()
    {
    }
}
