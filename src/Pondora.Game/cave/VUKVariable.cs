/// <summary>
/// The zone the cave has reached, shared by the run controller, the ground system and the
/// results screen. The ground system rewrites it every frame from the front of the laid terrain.
/// </summary>
public static class VUKVariable
{
    /// <summary>The current zone's name; "?" until the first frame of a cave scene decides it.</summary>
    public static string currentLevel = "?";

    /// <summary>The current zone's index in the ground system's zone list.</summary>
    public static int icurrentLevel;

    /// <summary>Kept for the authoring tool; nothing reads it while running.</summary>
    public static float currentIndicator;
}
