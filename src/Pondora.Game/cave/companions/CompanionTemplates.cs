/// <summary>
/// The templates of what flies beside the duck: the pet's shot (its picture set per pet), the backpack's and
/// the slingshot's shots, and the competitor duck.
/// </summary>
public static class CompanionTemplates
{
    public const string PetShot = "Cave/Companions/PetShot", BackpackShot = "Cave/Companions/BackpackShot",
        SlingShotStone = "Cave/Companions/SlingShotStone", Competitor = "Cave/Companions/Competitor";

    /// <summary>Pictures of the pets in flight, their master form and their shots.</summary>
    public static string PetPicture(int id, string tier) => "pet_graphics/pet" + tier + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public static string PetShotPicture(int id) => "pet_graphics/shot" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Draw order of the companions: pets just behind the duck, shots in front of the enemies.</summary>
    public const int PetOrder = -2, ShotOrder = 20, CompetitorOrder = -30;

    public static void Register()
    {
        Templates.Register(PetShot, () => Shot("petShot", "pet_graphics/shot1", 0.2f));
        Templates.Register(BackpackShot, () => Shot("backpackBullet", "cave/companions/backpack_shot", 0.2f));
        Templates.Register(SlingShotStone, () => Shot("slingShotBullet", "cave/companions/slingshot_stone", 0.18f));
        Templates.Register(Competitor, CompetitorDuck.Build);
    }

    private static GameObject Shot(string name, string picture, float radius)
    {
        var go = new GameObject(name) { layer = CaveLayers.DuckBullet };
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite(picture);
        r.sortingOrder = ShotOrder;
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.isTrigger = true;
        go.AddComponent<HitPlayerBullet>();
        // A shot that hits nothing is gone once it has left the screen on either side.
        go.AddComponent<DestroyAfterDelay>().delay = 3f;
        return go;
    }
}
