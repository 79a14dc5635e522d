/// <summary>
/// Plugs the pickups, rooms, chest loot and bosses into the "Cave" scene: the run part with its
/// countdowns, the loot table, the story table and the boss list.
/// </summary>
public sealed class CaveRewardsScenePart : ICaveScenePart
{

    public CaveSceneStage stage => CaveSceneStage.Actors;

    public void Build(CaveSceneContext ctx)
    {
        var go = new GameObject("Cave Rewards");
        var pickups = go.AddComponent<CavePickups>();
        pickups.cave = ctx.cave;
        pickups.suitItem = Templates.Get(CavePickupTemplates.Suit);
        pickups.keyItem = Templates.Get(CaveObjectTemplates.Key);
        pickups.keyItem2 = pickups.keyItem;
        pickups.ItemRoom = Templates.Get(CaveRooms.ItemRoomPath);
        pickups.StoryRoom = Templates.Get(CaveRooms.StoryRoomPath);
        pickups.ChestLoot = go.AddComponent<ChestPrize>();
        CaveLoot.Fill(pickups.ChestLoot);
        ctx.cave.parts.Add(pickups);

        ctx.cave.bosslist.Clear();
        foreach (var path in CaveBossTemplates.BossList) ctx.cave.bosslist.Add(Templates.Get(path));
        // A boss is a treat, not a wall: a check every 20 s with a one-in-four chance (a worn backpack
        // replaces the chance later), and none in the run's first 20 s.
        ctx.cave.alwaySpawnBoss = false;
        ctx.cave.bossrate = 25f;
        ctx.cave.bosstime = 20f;
        ctx.cave.bosstimer = 20f;
    }
}
