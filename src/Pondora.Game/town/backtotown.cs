/// <summary>The short return scene after the tutorial: a second's pause, then back to the town.</summary>
public class backtotown : Behaviour
{
    public float wait = 1f;

    public override void Start() => StartCoroutine(Back());

    private IEnumerator<Wait> Back()
    {
        yield return Wait.Seconds(wait);
        Transition.ToScene(SceneNames.Town, false);
    }
}
