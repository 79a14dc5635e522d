/// <summary>Which cave layers meet which: the duck's bodies meet only the ground, its hit object everything else.</summary>
public static class CaveScenePhysics
{
    /// <summary>The duck's hit object ".y": meets hurting objects, pickups and room entrances, not the ground.</summary>
    public const int DuckHit = 19;

    public static void SetUpLayers()
    {
        for (int l = 0; l < 32; l++)
        {
            bool ground = l == CaveLayers.Ground;
            Physics2D.IgnoreLayerCollision(CaveLayers.Duck, l, !ground);
            Physics2D.IgnoreLayerCollision(CaveLayers.Roller, l, !ground);
        }
        foreach (int l in new[] { CaveLayers.Ground, CaveLayers.Duck, CaveLayers.Roller, CaveLayers.DuckBullet, CaveLayers.Debris, DuckHit })
            Physics2D.IgnoreLayerCollision(DuckHit, l, true);
        foreach (int l in new[] { CaveLayers.Ground, CaveLayers.DuckBullet, CaveLayers.Debris })
            Physics2D.IgnoreLayerCollision(CaveLayers.DuckBullet, l, true);
        Physics2D.IgnoreLayerCollision(CaveLayers.Debris, CaveLayers.Debris, true);
    }
}
