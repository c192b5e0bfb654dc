namespace Varnis.Client;

/// <summary>Hit-point samples of a field fight in the form the battle view's bars read, in the order they were taken.</summary>
public sealed class FieldHpUiData
{
    private readonly List<HpUiData> _hpUiDatas = [];

    public IReadOnlyList<HpUiData> All => _hpUiDatas;

    public void Add(float time, float hpRate) => _hpUiDatas.Add(new HpUiData(time, hpRate));

    public void Clear() => _hpUiDatas.Clear();
}
