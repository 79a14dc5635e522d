/// <summary>
/// How many of an object's local units make one design pixel: an interface piece on a canvas is laid out in
/// design pixels, a world object (a duck shown through a world view) in world units of 100 pixels. The motion
/// helpers take pixels and move either kind alike.
/// </summary>
public static class ScreenUnits
{
    public static float Of(Transform t) => t.gameObject.GetComponent<RectTransform>() != null ? 1f : UI.Ui.WorldUnit;
}
