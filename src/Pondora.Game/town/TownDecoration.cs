/// <summary>
/// Applies stored decoration choices under a root: every object with a stored setting of its own name shows
/// the sprite that setting names. A stored path whose sprite is missing is logged and the object keeps its look.
/// </summary>
public static class TownDecoration
{
    public static void Apply(GameObject root)
    {
        if (root == null) return;
        foreach (var r in root.GetComponentsInChildren<SpriteRenderer>(true))
        {
            string key = r.gameObject.name;
            if (!Prefs.HasKey(key)) continue;
            string path = Prefs.GetString(key);
            var sprite = Resources.LoadSprite(path);
            if (sprite == null)
            {
                Log.Warn("decoration " + key + ": no picture \"" + path + "\"; keeping its look");
                continue;
            }
            r.sprite = sprite;
        }
    }
}
