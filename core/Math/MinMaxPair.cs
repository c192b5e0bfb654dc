namespace Core;

/// <summary>A pair of float bounds.</summary>
public struct MinMaxPair
{
    public float max;
    public float min;

    public void Set(float minValue, float maxValue)
    {
        min = minValue;
        max = maxValue;
    }
}
