/// <summary>
/// The physics layers and object names the cave's code and its scene builders agree on. Terrain,
/// enemies and pickups made by any part of the cave must use these.
/// </summary>
public static class CaveLayers
{
    /// <summary>The duck's body and hit object ".y".</summary>
    public const int Duck = 8;
    /// <summary>The pet's picture while it attacks by moving (a piercing bullet).</summary>
    public const int PetBullet = 9;
    /// <summary>Hurts the duck.</summary>
    public const int Hurt = 10;
    /// <summary>Enemies: hurt the duck, are hit by the duck's bullets and cut by the sword.</summary>
    public const int Enemy = 11;
    /// <summary>The duck's rolling body, which meets only the ground.</summary>
    public const int Roller = 12;
    /// <summary>Hazards: hurt the duck, cut by the sword.</summary>
    public const int Hazard = 13;
    /// <summary>Floor and ceiling, probed for slopes.</summary>
    public const int Ground = 14;
    /// <summary>Pets sent across the screen by the power whistle.</summary>
    public const int WhistlePet = 15;
    /// <summary>Pieces thrown off by a destroyed suit or a torn-up guide.</summary>
    public const int Debris = 16;
    /// <summary>Further scenery that <see cref="CaveControl.RemoveAllenemy"/> clears.</summary>
    public const int Scenery = 17;
    /// <summary>The duck's own projectiles.</summary>
    public const int DuckBullet = 18;

    /// <summary>Floor colliders are named so; the ground detector and the suits rely on it.</summary>
    public const string FloorName = "ground bot";
    /// <summary>Ceiling colliders are named so.</summary>
    public const string CeilingName = "ground top";
    /// <summary>A room's entrance trigger.</summary>
    public const string RoomEntranceName = "ExItemHit";

    public static bool HurtsDuck(int layer) => layer == Hurt || layer == Enemy || layer == Hazard;
}
