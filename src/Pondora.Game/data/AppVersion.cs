/// <summary>Shows the application's version string on its text display when it starts.</summary>
public class AppVersion : Behaviour
{
    /// <summary>The label that shows the version; a text on the same object when none is set.</summary>
    public GameObject appVersion;

    public override void Start()
    {
        var target = appVersion ?? gameObject;
        string version = Platform.device?.appVersion ?? "";
        var mesh = target.GetComponent<TextMesh>();
        if (mesh != null) { mesh.text = version; return; }
        var text = target.GetComponent<Text>();
        if (text != null) text.text = version;
    }
}
