/// <summary>One jetpack's flight animation beside the duck: it charges, then flies.</summary>
public class CaveJetpack : Behaviour
{
    public Animator animator;
    /// <summary>Seconds of game time the jetpack charges before it flies.</summary>
    public float chargeTime = 10f;

    public void Launch() => StartCoroutine(Fly());

    private IEnumerator<Wait> Fly()
    {
        Time.timeScale = 1f;
        animator?.Play("charge", -1, 0f);
        yield return Wait.Seconds(chargeTime);
        animator?.Play("fly", -1, 0f);
    }
}
