namespace Pondora.Engine;

/// <summary>
/// One key of a curve: a value at a time with the slopes going in and out. An infinite out-slope
/// holds the value until the next key (a stepped key).
/// </summary>
public struct Keyframe
{
    public float time;
    public float value;
    public float inTangent;
    public float outTangent;

    public Keyframe(float time, float value)
    {
        this.time = time;
        this.value = value;
        inTangent = 0f;
        outTangent = 0f;
    }

    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }

    public override string ToString() => $"({time}, {value})";
}
