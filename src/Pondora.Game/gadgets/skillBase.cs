/// <summary>The base of every gadget level's record: its summary text and the level it belongs to.</summary>
public class skillBase
{
    public string _Brief = "wait for Assign";
    public string SkillLevel = "0";
}
