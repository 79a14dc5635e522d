/// <summary>The brick-breaking prototype's level: counts the breakable bricks left.</summary>
public class Level : Behaviour
{
    public int breakableBlocks;

    public void CountBreakbleBlock() => breakableBlocks++;

    public void BlockDestroyed() => breakableBlocks--;
}
