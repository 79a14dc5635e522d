namespace UI;

public static partial class Ui
{
    /// <summary>World units per design pixel: the game's sprites are drawn at 100 pixels per unit.</summary>
    public const float WorldUnit = 0.01f;

    /// <summary>
    /// A box on a screen that shows a world object (a duck, a pet) in the screen's drawing order, so panels and
    /// popups made later cover it and the screen's fades fade it. The box is a window onto the world behind its
    /// place on the screen, at 100 design pixels per world unit: a subject placed at the world point of a design
    /// position / 100 shows at that design position. The subject keeps its own animator and behaviours; moving
    /// the box moves what it shows with it.
    /// </summary>
    public static WorldView WorldView(Transform parent, string name, Vector2 position, Vector2 size, GameObject subject)
    {
        var go = Box(parent, name, position, size);
        var view = go.AddComponent<WorldView>();
        var centre = DesignPoint(go.GetComponent<RectTransform>());
        view.worldRect = new Rect((centre.X - size.X / 2f) * WorldUnit, (centre.Y - size.Y / 2f) * WorldUnit, size.X * WorldUnit, size.Y * WorldUnit);
        view.fit = global::Pondora.Engine.WorldView.Fit.Rect;
        view.preserveAspect = true;
        view.target = subject?.transform;
        return view;
    }

    /// <summary>Where a box's centre is on the design screen, through all its parents.</summary>
    public static Vector2 DesignPoint(RectTransform rt)
    {
        var m = rt.CanvasMatrix;
        var c = rt.rect.center;
        return Vector2.Transform(c, m);
    }
}
