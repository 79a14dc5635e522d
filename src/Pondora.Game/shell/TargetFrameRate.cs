/// <summary>Sets the application's target frame rate when its scene starts.</summary>
public class TargetFrameRate : Behaviour
{
    public int framerate = 60;

    public override void Start() => Time.targetFrameRate = framerate;
}
