namespace Quarvel.Vantor;

/// <summary>How an annotated field is drawn by an inspector; the game itself never reads these.</summary>
public enum StyleType
{
    Default = 0,
    FloatSlider = 1,
    IntSlider = 2,
}

public enum ComparisonType
{
    Equals = 0,
    NotEqual = 1,
    GreaterThan = 2,
    SmallerThan = 3,
    SmallerOrEqual = 4,
    GreaterOrEqual = 5,
}

/// <summary>Draws a field as a slider while another field holds one of up to three values.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CompareEnumWithRangeAttribute(
    string comparedPropertyName,
    float min,
    float max,
    StyleType styleType,
    object? comparedValue1,
    object? comparedValue2 = null,
    object? comparedValue3 = null
) : Attribute
{
    public string comparedPropertyName { get; } = comparedPropertyName;
    public object? comparedValue1 { get; } = comparedValue1;
    public object? comparedValue2 { get; } = comparedValue2;
    public object? comparedValue3 { get; } = comparedValue3;
    public StyleType styleType { get; } = styleType;
    public float min { get; } = min;
    public float max { get; } = max;
}

/// <summary>Draws a field only while another field compares as given to a value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DrawIfRangeAttribute(
    string comparedPropertyName,
    object? comparedValue,
    ComparisonType comparisonType,
    float min = 0f,
    float max = 0f,
    StyleType styleType = StyleType.Default
) : Attribute
{
    public string comparedPropertyName { get; } = comparedPropertyName;
    public object? comparedValue { get; } = comparedValue;
    public ComparisonType comparisonType { get; } = comparisonType;
    public StyleType styleType { get; } = styleType;
    public float min { get; } = min;
    public float max { get; } = max;
}
