/// <summary>
/// A duck on an interface screen: the real duck template, animated and blinking like any duck. On a canvas it
/// stands in a world view, a box that draws the duck in the canvas's order (so popups cover it and panels
/// clip it); made without a parent it is a world object for a world view the caller places. Unless told
/// otherwise it wears the game's default look: a yellow duck with a little tuft, teal eyes and a cream belly, the duck
/// of the logo.
/// </summary>
public static class DuckFigure
{
    public const int DefaultHair = 1, DefaultEye = 1, DefaultPattern = 17;
    public static readonly Color DefaultBody = Color.FromHex("#FFD23F");
    public static readonly Color DefaultEyeColor = Color.FromHex("#2EC4B6");
    public static readonly Color DefaultPatternColor = Color.FromHex("#FFF4DC");

    /// <summary>
    /// How far a duck reaches from its centre, in its own units: wide enough for a backpack behind and the
    /// beak in front whichever way it faces, from the shadow under its feet to the top of a tall hat.
    /// </summary>
    public static readonly Rect Reach = new(-1.8f, -1.8f, 3.6f, 4.6f);

    /// <summary>
    /// A duck whose centre stands at <paramref name="position"/> of the parent (in design pixels), at
    /// <paramref name="scale"/> times the art's size (100 design pixels a unit). On a canvas it comes in a world
    /// view box of its own; with no parent it is a world object for the caller's world view. Returns the holder
    /// to move or animate; the duck follows it.
    /// </summary>
    public static GameObject Build(Transform parent, string name, Vector2 position, float scale, bool faceLeft = false,
        Data.sourceDucktData looks = null)
    {
        if (parent != null && parent.gameObject.GetComponent<RectTransform>() != null)
        {
            float ppu = 100f * scale;
            var size = new Vector2(Reach.width, Reach.height) * ppu;
            var offset = -new Vector2(Reach.x + Reach.width / 2f, Reach.y + Reach.height / 2f) * ppu;
            var view = View(parent, name, position - offset, size, ppu, offset, out var d, clip: false);
            if (d != null)
            {
                if (faceLeft) d.transform.localScale = new Vector3(-1, 1, 1);
                Dress(d, looks);
            }
            return view;
        }
        // Off a canvas the duck is a world object at the design position's world point, for a world view made
        // by the caller to show.
        var holder = new GameObject(name);
        if (parent != null) holder.transform.SetParent(parent, false);
        holder.transform.localPosition = new Vector3(position.X * UI.Ui.WorldUnit, position.Y * UI.Ui.WorldUnit, 0);
        var template = Resources.LoadTemplate(DuckTemplate.Path);
        if (template == null) return holder;
        var duck = template.Instantiate(holder.transform);
        duck.transform.localPosition = Vector3.Zero;
        duck.transform.localScale = new Vector3(faceLeft ? -scale : scale, scale, 1);
        Dress(duck, looks);
        foreach (var r in duck.GetComponentsInChildren<Renderer>(true)) r.sortingLayerName = "UI";
        return holder;
    }

    /// <summary>
    /// A world view box on a canvas showing a fresh duck from the template: the box is centred at
    /// <paramref name="position"/> with <paramref name="size"/> in design pixels, shows the duck at
    /// <paramref name="pixelsPerUnit"/>, with the duck's centre <paramref name="duckOffset"/> pixels from the
    /// box's centre. The duck lives as long as the box does.
    /// </summary>
    public static GameObject View(Transform parent, string name, Vector2 position, Vector2 size, float pixelsPerUnit, Vector2 duckOffset,
        out GameObject duck, bool clip = true)
    {
        var box = UI.Ui.Group(parent, name, position, size);
        duck = Resources.LoadTemplate(DuckTemplate.Path)?.Instantiate();
        if (duck == null) return box;
        duck.name = name + " (duck)";
        var view = box.AddComponent<WorldView>();
        view.fit = WorldView.Fit.Rect;
        view.clipToBox = clip;
        view.worldRect = new Rect(-(size.X / 2f + duckOffset.X) / pixelsPerUnit, -(size.Y / 2f + duckOffset.Y) / pixelsPerUnit,
            size.X / pixelsPerUnit, size.Y / pixelsPerUnit);
        view.target = duck.transform;
        box.AddComponent<DuckFigureView>().duck = duck;
        return box;
    }

    private static DuckSpriteManagement Dress(GameObject duck, Data.sourceDucktData looks)
    {
        var look = duck.GetComponent<DuckSpriteManagement>();
        if (look == null) return null;
        look.profile = DuckSpriteManagement.profileList.manual;
        if (looks != null) Wear(look, looks);
        else WearDefault(look);
        return look;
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
