/// <summary>Lets the logo play for its two seconds (in real time), then decides where the player goes.</summary>
public class LogoSequence : Behaviour
{
    public float duration = 2.2f;

    public override void Start() => StartCoroutine(Play());

    private IEnumerator<Wait> Play()
    {
        yield return Wait.Realtime(duration);
        LogoProcess.gotoMainMenu();
    }
}
