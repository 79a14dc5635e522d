namespace Pondora.Engine.Tests.UI;

/// <summary>Small builders for interface tests: a canvas, boxes under it, and a look at the drawn commands.</summary>
internal static class UIKit
{
    public static Canvas MakeCanvas(int order = 0)
    {
        var c = new GameObject("Canvas").AddComponent<Canvas>();
        c.sortingOrder = order;
        return c;
    }

    public static RectTransform Box(string name, Transform parent, float w, float h, Vector2? anchor = null, Vector2? pivot = null, Vector2? pos = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rt.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(w, h);
        rt.anchoredPosition = pos ?? Vector2.Zero;
        return rt;
    }

    public static T With<T>(this RectTransform rt) where T : Component, new() => rt.gameObject.AddComponent<T>();

    public static DrawList Draw(GameWorld w)
    {
        var list = new DrawList();
        list.Clear(w.ScreenWidth, w.ScreenHeight);
        w.GetSystem<UISystem>().Draw(list);
        return list;
    }

    /// <summary>The top-left corner and size on the screen of an unturned box command.</summary>
    public static (Vector2 topLeft, Vector2 size) Placed(DrawCommand c) =>
        (c.position - c.origin * c.scale, c.size * c.scale);
}
