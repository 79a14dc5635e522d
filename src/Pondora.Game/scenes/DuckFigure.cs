/// <summary>
/// A duck on an interface screen: the real duck template with a fixed friendly look (yellow body,
/// round eyes), drawn in the screen's order so it sits in front of the backdrop.
/// </summary>
public static class DuckFigure
{
    public static GameObject Build(Transform parent, string name, Vector2 position, float scale, bool faceLeft = false)
    {
        var holder = Ui.Group(parent, name, position);
        var template = Resources.LoadTemplate(DuckTemplate.Path);
        if (template == null) return holder;
        var duck = template.Instantiate(holder.transform);
        duck.transform.localPosition = Vector3.Zero;
        duck.transform.localScale = new Vector3(faceLeft ? -scale : scale, scale, 1);
        var look = duck.GetComponent<DuckSpriteManagement>();
        if (look != null)
        {
            look.profile = DuckSpriteManagement.profileList.manual;
            look.setColorSkin = Color.FromHex("#FFD23F");
            look.setEye = 1;
            look.setColorEye = Color.FromHex("#2B2233");
            look.OrderInLayer = Ui.ReserveOrders(holder.transform, 20);
        }
        foreach (var r in duck.GetComponentsInChildren<Renderer>(true)) r.sortingLayerName = "UI";
        return holder;
    }
}
