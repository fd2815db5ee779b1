namespace Quarvel.Vantor;

/// <summary>How often an agent that follows the ground's slope looks at the ground again.</summary>
public enum AlignmentQualities
{
    Low = 0,
    Medium = 1,
    High = 2,
}
