/// <summary>When a scene part is built: after the duck and camera stand, in this order.</summary>
public enum CaveSceneStage
{
    /// <summary>Ground system, background, segments, slow-down zones, the duck's ground detector.</summary>
    Terrain = 0,
    /// <summary>Pickups, rooms, chests, competitors, story, bosses.</summary>
    Actors = 1,
    /// <summary>The HUD, popups, continue offer, pause.</summary>
    Hud = 2,
    /// <summary>Pet, gadgets, backpack, skills.</summary>
    Companions = 3,
}
