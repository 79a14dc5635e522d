/// <summary>Process-wide tuning constants shared by the cave, the actors and the arcade.</summary>
public static class MainData
{
    /// <summary>Factor on the frame time in the count-downs of scripted actors.</summary>
    public const float gameSpeed = 1f;

    /// <summary>Factor on the experience a cave run or a minigame earns.</summary>
    public const float expFactor = 2f;

    /// <summary>Factor on the value of coin pickups and on coins picked up in minigames.</summary>
    public const int coinFactor = 4;
}
