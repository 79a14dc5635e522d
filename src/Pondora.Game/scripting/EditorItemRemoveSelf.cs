/// <summary>Authoring marker with no behaviour of its own.</summary>
public class EditorItemRemoveSelf : Behaviour
{
}
