/// <summary>
/// The duck's ground and ceiling contacts as the movement forms read and clear them. The terrain's
/// contact detector implements it; the forms never care how contacts are detected.
/// </summary>
public interface IGroundDetection
{
    /// <summary>Standing on an object named "ground bot".</summary>
    bool ground { get; set; }

    /// <summary>Touching an object named "ground top".</summary>
    bool top { get; set; }

    /// <summary>Camera shake a landing gives.</summary>
    float shakeFactor { get; set; }

    /// <summary>Shake left, read by the camera.</summary>
    float shakeCamera { get; set; }

    /// <summary>Seconds during which contacts are ignored.</summary>
    float ignoreDetect { get; set; }
}
