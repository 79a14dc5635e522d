public sealed partial class CavePickups
{
    public const string RoomChestName = "RoomChest", RoomStoryName = "RoomStory", ChestName = "Chest";

    /// <summary>The ground system's hook: true when a room (or a plain segment during a jetpack flight) was placed here.</summary>
    public bool CreateItemRoom(CaveControl c)
    {
        cave ??= c;
        var ground = c.groundSystem as GroundSystem;
        if (Time.timeScale > 9f)
        {
            c.groundSystem?.AddOne(0);
            return true;
        }
        if (c.jetpackOfferOpen) return false;
        if (!c.alreadystorythisrun && DeepStory != null && c.playerbody != null)
        {
            for (int i = 0; i < DeepStory.story.Count && i < 6; i++)
            {
                var entry = DeepStory.story[i];
                int index = (int)MathF.Round(entry.X, MidpointRounding.ToEven);
                if (c.playerbody.position.X < entry.Y || DeepStory.storyCreateMark[i]) continue;
                if (Prefs.HasKey(CaveControl.StoryKeyPrefix + index)) continue;
                c.alreadystorythisrun = true;
                CreateStoryRoomNow(DeepStory.storyItemName[i], index);
                DeepStory.storyCreateMark[i] = true;
                Log.Info("analytics level complete " + (i + 1) + " CaveCompleteChapter" + (i + 1));
                return true;
            }
        }
        if (!(chestCountDown < 0f)) return false;
        int r = Rng.Range(0, 100);
        if (itemaddrate + ChestChance() > r)
        {
            var room = ground?.AddOne(ItemRoom);
            var holder = room?.transform.Find("Cave_chest");
            if (holder != null)
            {
                holder.gameObject.name = RoomChestName;
                PlayIdle(holder, CaveRooms.ChestIdle);
            }
            itemaddrate = 0f;
            chestCountDown = chestCountDownDesign;
            return true;
        }
        itemaddrate += 4f;
        return false;
    }

    /// <summary>The chance of a chest room in percent: 15, or the dowsing gadget's chance at its level.</summary>
    public static float ChestChance()
    {
        int level = CaveGadgets.Level(CaveGadgets.iDowsing);
        if (level <= 0) return PlainChestChance;
        return CaveGadgets.Value(CaveGadgets.iDowsing, level, "ChanceBase")
            + CaveGadgets.Value(CaveGadgets.iDowsing, level, "Bonus") * CaveGadgets.duckLevel + 9f;
    }

    /// <summary>Places a story room holding the story item of that name and index.</summary>
    public bool CreateStoryRoomNow(string itemName, int index)
    {
        var room = (cave?.groundSystem as GroundSystem)?.AddOne(StoryRoom);
        var holder = room?.transform.Find("Story_chest");
        if (holder != null)
        {
            var info = holder.gameObject.AddComponent<ExtraInfo>();
            info.info_name = itemName;
            info.info_index = index;
            holder.gameObject.name = RoomStoryName;
            PlayIdle(holder, CaveRooms.StoryIdle);
            StoryChestNote.Pin(holder.gameObject, index);
        }
        else if (room != null) Log.Error("story room has no \"Story_chest\"");
        chestCountDown = chestCountDownDesign;
        return true;
    }

    private static void PlayIdle(Transform holder, string state)
    {
        var anim = holder.Find(ChestName)?.gameObject.GetComponent<Animator>();
        if (anim == null) return;
        anim.Play(state, 0, 0f);
        anim.speed = 1f;
    }

    /// <summary>The duck ran into a room's entrance: the game freezes while the chest opens.</summary>
    void ICaveRunPart.OnRoomEntrance(CaveControl c, GameObject entrance)
    {
        cave ??= c;
        if (entrance == null || c.RoomPlay) return;
        c.SettingButton?.SetActive(false);
        c.goTime = 0.0001f;
        Time.timeScale = 0.0001f;
        c.RoomPlay = true;
        var parent = entrance.transform.parent;
        string type;
        var chestRoom = parent?.Find(RoomChestName);
        if (chestRoom != null)
        {
            c.HitAni = chestRoom.Find(ChestName)?.gameObject.GetComponent<Animator>();
            type = CaveGUIControl.ChestItem;
        }
        else
        {
            var storyRoom = parent?.Find(RoomStoryName);
            c.HitAni = storyRoom?.Find(ChestName)?.gameObject.GetComponent<Animator>();
            eif = storyRoom?.gameObject.GetComponent<ExtraInfo>();
            CaveControl.storycarry = eif?.info_index ?? -1;
            type = CaveGUIControl.StoryItem;
        }
        // The hit check meets the trigger on every physics step; renaming it keeps this from running twice.
        entrance.name = CaveLayers.RoomEntranceName + " (opened)";
        Destroy(entrance);
        StartCoroutine(OpenRoom(c, type));
    }

    private IEnumerator<Wait> OpenRoom(CaveControl c, string type)
    {
        Challenges.UpdateProgress("Get the first treasure chest", 1f);
        Challenges.UpdateProgress("Open {0} chests in one run", 1f);
        Challenges.UpdateProgress("Open {0} chests", 1f);
        var ani = c.HitAni;
        CaveSound.Play(CaveSound.Chest);
        if (ani != null)
        {
            ani.Play(CaveRooms.ChestOpen, 0, 0f);
            ani.speed = 1f / Math.Max(c.goTime, 0.0001f);
        }
        yield return Wait.NextFrame;
        RollChest();
        // A room that ends behind the pause menu would hand the run its speed while paused, and the resume
        // would then bring back the room's near-stop for good: the room ends once the run is back.
        yield return Wait.Until(() => (ani == null || ani.GetCurrentAnimatorStateInfo(0).normalizedTime >= 0.3f) && !c.paused);
        c.RoomPlay = false;
        c.goTime = c.baseTimeScale;
        Time.timeScale = c.baseTimeScale;
        rdrop = -100;
        var duck = CaveControl.playerpos ?? c.hitBody;
        if (gui != null)
        {
            gui.getItem(type, duck);
            gui.activeItem(type);
        }
        else StartCoroutine(CreditWithoutHud(type, duck));
        c.SettingButton?.SetActive(true);
    }

    /// <summary>Draws what the chest being opened pays: coins, gems and keys by their chances, the amounts and an item.</summary>
    public void RollChest()
    {
        var loot = ChestLoot;
        if (loot == null)
        {
            Log.Error("CavePickups: no chest loot table; the chest is empty");
            chestCoin = chestGem = chestKey = false;
            got = null;
            return;
        }
        chestCoin = loot.coinRate > Rng.Range(0, 99);
        chestGem = loot.gemRate > Rng.Range(0, 99);
        chestKey = loot.keyRate > Rng.Range(0, 99);
        got = loot.lootOfItem.Count > 0 ? loot.checkItemloot() : null;
        coinAmount = ChestPrize.PickAmount(loot.lootOfCoin);
        keyAmount = ChestPrize.PickAmount(loot.lootOfKey);
        gemAmount = ChestPrize.PickAmount(loot.lootOfGem);
    }

    private void ClearChestFlags() => chestCoin = chestGem = chestKey = false;

    /// <summary>Without a HUD there are no popups: the room is credited and the chest's flags cleared after.</summary>
    private IEnumerator<Wait> CreditWithoutHud(string type, GameObject duck)
    {
        yield return Wait.For(getItem(type, duck));
        if (type == CaveGUIControl.ChestItem) ClearChestFlags();
    }
}
