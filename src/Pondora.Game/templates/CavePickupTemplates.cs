/// <summary>The suit pickup: a glowing bubble with a star that drifts towards the duck.</summary>
public static class CavePickupTemplates
{
    public const string Suit = "Cave/SuitPickup";

    public static void Register() => Templates.Register(Suit, MakeSuit);

    private static GameObject MakeSuit()
    {
        var go = new GameObject("SuitPickup");
        var glow = go.AddComponent<SpriteRenderer>();
        glow.sprite = Resources.LoadSprite("cave/pickups/sparkle");
        glow.color = Color.FromHex("#2EC4B6");
        glow.sortingOrder = 16;
        go.transform.localScale = new Vector3(1.6f, 1.6f, 1f);
        var c = go.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        // The object's scale enlarges this radius: 0.35 * 1.6 gives 0.56 on an unscaled parent, so
        // changing the scale also changes the reach of the pickup.
        c.radius = 0.35f;
        var body = go.AddComponent<Rigidbody2D>();
        // Kinematic, so gravity does not pull the bubble down; its drift must come from other
        // code.
        body.bodyType = RigidbodyType2D.Kinematic;
        return go;
    }
}
