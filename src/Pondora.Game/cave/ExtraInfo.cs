/// <summary>Added to a story room's chest: the story item it holds.</summary>
public sealed class ExtraInfo : Behaviour
{
    public string info_name = "";
    public int info_index;
}
