using Engine.Objects;
using Engine.UI;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>The endless list's developer sample row: shows its sample text, and hides itself when there is none.</summary>
public sealed class SampleContent : Behaviour, IContent
{
    private bool _isUpdate;

    public TextLabel? Label { get; set; }

    public bool Update(int index)
    {
        if (Label is not null)
        {
            Label.Text = SampleData.Get(index);
        }

        _isUpdate = true;
        return true;
    }

    protected override void Update()
    {
        if (!_isUpdate)
        {
            return;
        }

        _isUpdate = false;
        SceneObject.SetActive(!string.IsNullOrEmpty(Label?.Text));
    }
}
