/// <summary>
/// Ties a duck shown in a world view to its box: the duck is a world object of its own, so it goes when the box
/// goes (a closed popup, a rebuilt panel) instead of staying behind unseen.
/// </summary>
public class DuckFigureView : Behaviour
{
    public GameObject duck;

    public override void OnDestroy()
    {
        if (duck != null) GameObject.Destroy(duck);
    }
}
