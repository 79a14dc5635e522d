/// <summary>
/// The town's light follows the local time of day: a warm morning, the plain day, an orange dusk and a
/// blue night. The sky and the far layers are tinted; the street itself keeps its colours, only a little dimmed at night.
/// </summary>
public static class TownLighting
{
    public enum Part { Morning, Day, Dusk, Night }

    public static Part PartOf(int hour) => hour switch
    {
        >= 6 and < 10 => Part.Morning,
        >= 10 and < 17 => Part.Day,
        >= 17 and < 20 => Part.Dusk,
        _ => Part.Night,
    };

    public static (Color sky, Color far, Color street) Tints(Part part) => part switch
    {
        Part.Morning => (Color.FromHex("#FFE3C4"), Color.FromHex("#FFF0DC"), Color.white),
        Part.Dusk => (Color.FromHex("#FFA77A"), Color.FromHex("#F2B7A0"), Color.FromHex("#FFE6D6")),
        Part.Night => (Color.FromHex("#4A5A9A"), Color.FromHex("#7484C0"), Color.FromHex("#C4CCEE")),
        _ => (Color.white, Color.white, Color.white),
    };

    public static void Apply(Camera cam)
    {
        var part = PartOf(Time.now.Hour);
        var (sky, far, street) = Tints(part);
        foreach (var r in GameObject.FindObjectsOfType<SpriteRenderer>())
        {
            if (r.sortingOrder <= TownScene.Order.Sky) r.color = sky;
            else if (r.sortingOrder < TownScene.Order.Pavement) r.color = far;
            else if (r.gameObject.GetComponentInParent<TownDuckMove>() == null) r.color = street;
        }
        cam.backgroundColor = Color.Lerp(UI.Skin.Sky, sky, 0.6f);
        Trace.Write("town light " + part);
    }
}
