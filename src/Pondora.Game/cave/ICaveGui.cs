/// <summary>The cave's on-screen layer as the run controller uses it.</summary>
public interface ICaveGui
{
    /// <summary>Opens the continue offer after a knock-out without second wind.</summary>
    void doContinue();

    /// <summary>Pauses the run and shows the settings overlay.</summary>
    void doPause();

    /// <summary>Pays and shows the reward of the boss that fell (its number, "1" to "3").</summary>
    void activeBossItem(string boss);
}
