/// <summary>A parsed comma list, numbered from 0.</summary>
public class FieldAlignment
{
    public Dictionary<int, string> field = new();
}
