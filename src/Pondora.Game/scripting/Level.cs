/// <summary>The brick-breaking prototype's level: counts the breakable bricks left, and once none are left goes on to the next scene.</summary>
public class Level : Behaviour
{
    public int breakableBlocks;

    public void CountBreakbleBlock() => breakableBlocks++;

    public void BlockDestroyed()
    {
        breakableBlocks--;
        if (breakableBlocks <= 0) GameObject.FindObjectOfType<SceneLoader>()?.LoadScene2();
    }
}
