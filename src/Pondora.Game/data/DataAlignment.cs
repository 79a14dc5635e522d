/// <summary>A parsed key=value table.</summary>
public class DataAlignment
{
    public Dictionary<string, string> data = new();
}
