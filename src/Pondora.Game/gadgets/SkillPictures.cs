/// <summary>
/// Gives the run's skill effects their pictures and puts them on the duck: the bubble barrier around it
/// with the soap layer over the bubble, the tiny wings' flap behind it, the second wind's swirl over it and
/// the time-is-money coin above its head. The effects show and hide the pictures by scale; the holders
/// here carry the size, so a picture shown at scale 1 fits the duck.
/// </summary>
public static class SkillPictures
{
    /// <summary>A skill picture: the effect object's picture child, its drawing, its place on the duck, size and draw order.</summary>
    public readonly record struct Place(string effect, string child, string sprite, Vector2 offset, float scale, int order);

    public static readonly Place[] Places =
    {
        new(nameof(MCN_BubbleBarrier), "graphic", "cave/skills/bubble_barrier", new Vector2(0.05f, 0.25f), 0.92f, 30),
        new(nameof(MCN_BubbleBarrier), "soap", "cave/skills/soap_dispenser", new Vector2(0.05f, 0.25f), 0.92f, 31),
        new(nameof(MCN_TinyWings), "graphic", "cave/skills/tiny_wings", new Vector2(-0.1f, 0.45f), 0.8f, -1),
        new(nameof(MCN_SecondWind), "graphic", "cave/skills/second_wind", new Vector2(0f, 0.3f), 0.95f, 30),
        new(nameof(MCN_TimeIsMoney), "graphic", "cave/skills/time_is_money", new Vector2(0.2f, 1.7f), 0.8f, 30),
    };

    public static void Attach(CaveSceneContext ctx)
    {
        var gadget = GameObject.Find("Gadget");
        if (gadget == null || ctx.player == null) return;
        foreach (var p in Places)
        {
            var picture = gadget.transform.Find(p.effect + "/" + p.child)?.gameObject;
            if (picture == null) continue;
            var holder = new GameObject(p.effect + " " + p.child);
            holder.transform.SetParent(ctx.player.transform, false);
            holder.transform.localPosition = new Vector3(p.offset.X, p.offset.Y, 0f);
            holder.transform.localScale = new Vector3(p.scale, p.scale, 1f);
            picture.transform.SetParent(holder.transform, false);
            picture.transform.localPosition = Vector3.Zero;
            var r = picture.GetComponent<SpriteRenderer>() ?? picture.AddComponent<SpriteRenderer>();
            r.sprite = Resources.LoadSprite(p.sprite);
            r.sortingOrder = p.order;
        }
    }
}
