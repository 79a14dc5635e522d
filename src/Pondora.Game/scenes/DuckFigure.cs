/// <summary>
/// A duck on an interface screen: the real duck template drawn in the screen's order so it sits in front
/// of the backdrop. Unless told otherwise it wears the game's default look: a yellow duck with a little
/// tuft, teal eyes and a cream belly, the duck of the logo.
/// </summary>
public static class DuckFigure
{
    public const int DefaultHair = 1, DefaultEye = 1, DefaultPattern = 17;
    public static readonly Color DefaultBody = Color.FromHex("#FFD23F");
    public static readonly Color DefaultEyeColor = Color.FromHex("#2EC4B6");
    public static readonly Color DefaultPatternColor = Color.FromHex("#FFF4DC");

    public static GameObject Build(Transform parent, string name, Vector2 position, float scale, bool faceLeft = false,
        Data.sourceDucktData looks = null)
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
            if (looks != null) Wear(look, looks);
            else WearDefault(look);
            look.OrderInLayer = Ui.ReserveOrders(holder.transform, 20);
        }
        foreach (var r in duck.GetComponentsInChildren<Renderer>(true)) r.sortingLayerName = "UI";
        return holder;
    }

    public static void WearDefault(DuckSpriteManagement look)
    {
        look.setColorSkin = DefaultBody;
        look.setHair = DefaultHair;
        look.setEye = DefaultEye;
        look.setColorEye = DefaultEyeColor;
        look.setTextureBody = DefaultPattern;
        look.setColorTextureBody = DefaultPatternColor;
    }

    /// <summary>Dresses a manual duck as a duck record describes it.</summary>
    public static void Wear(DuckSpriteManagement look, Data.sourceDucktData d)
    {
        look.setColorSkin = d.bodycolor;
        look.setHair = d.hair;
        look.setHat = d.hat;
        look.setEye = d.eye;
        look.setColorEye = d.eyecolor;
        look.setTextureBody = d.texture;
        look.setColorTextureBody = d.texturecolor;
        look.setCostume = d.costume;
    }
}
