/// <summary>Lets the run drive the interface kit's progress bars (the level bar, the continue timer).</summary>
public sealed class CaveHudAdapter : CaveView.IAdapter
{
    /// <summary>Adds the adapter once.</summary>
    public static void Install()
    {
        if (!CaveView.adapters.OfType<CaveHudAdapter>().Any()) CaveView.adapters.Add(new CaveHudAdapter());
    }

    public bool SetFill(GameObject o, float fill)
    {
        var bar = o.GetComponent<ProgressBar>();
        if (bar == null) return false;
        bar.value = fill * 100f;
        return true;
    }

    public bool SetText(GameObject o, string text) => false;
    public bool SetSprite(GameObject o, Sprite sprite) => false;
    public Sprite GetSprite(GameObject o) => null;
    public bool SetColor(GameObject o, Color color) => false;
    public Color? GetColor(GameObject o) => null;
    public bool PlaceAtScreen(GameObject o, Vector2 screen) => false;
}
