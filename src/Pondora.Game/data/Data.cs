/// <summary>
/// The player's lasting progress: three records shared by the whole game. Whoever changes a record
/// calls <see cref="Save"/> at once; nothing is saved implicitly. The records are replaced whole by
/// <see cref="Load"/>, so callers never keep references to them across a load.
/// </summary>
public static partial class Data
{
    public const string UserDataKey = "userData";
    public const string DuckDataKey = "duckData";
    public const string ItemDataKey = "itemData";
    public const string NewTitleActiveKey = "newTitleActive";

    /// <summary>Tables that size the challenge progress lists.</summary>
    public const string ChallengeTable = "NewTitleFromChallenge";
    public const string LegacyChallengeTable = "TitleFromChallenge";

    /// <summary>Item tables of the six save maps, in the order the maps are built.</summary>
    public const string GadgetTable = "Shop/Item_Gadget";
    public const string HatTable = "Shop/Item_Fashion_Hat";
    public const string CostumeTable = "Shop/Item_Fashion_Shirt";
    public const string BackpackTable = "Shop/Item_Backpack";
    public const string ConvenienceTable = "Shop/Convenience_Item";
    public const string PetTable = "Shop/Item_Pet";

    public static sourceUserData userData = new();
    public static sourceDucktData duckData = new();
    public static sourceItemData itemData = new();

    /// <summary>Writes the three records to the settings store.</summary>
    public static void Save()
    {
        // The rules first, so the stored record is the repaired one the game goes on with.
        Bank.ApplyBalanceRules(userData);
        RepairNonFiniteNumbers();
        StoreRecord(UserDataKey, SaveJson.ToJson(userData));
        StoreRecord(DuckDataKey, SaveJson.ToJson(duckData));
        StoreRecord(ItemDataKey, SaveJson.ToJson(PackItems()));
        Prefs.Save();
        Trace.Write("save userData");
    }

    /// <summary>Replaces the records from the settings store and the item tables.</summary>
    public static void Load()
    {
        Log.Info("Load User Data");
        damaged.Clear();

        userData.challenges = Zeros(RecordTable.CountResource(ChallengeTable));
        userData.legacyChallenges = Zeros(RecordTable.CountResource(LegacyChallengeTable));

        if (!Prefs.HasKey(NewTitleActiveKey)) Prefs.SetInt(NewTitleActiveKey, 0);

        if (Prefs.HasKey(UserDataKey))
        {
            string text = Prefs.GetString(UserDataKey);
            if (ReadRecord(UserDataKey, text, out sourceUserData loaded))
            {
                // A list stored by an older, shorter table (or none at all) is extended with zeros,
                // so every challenge id of the current tables has its slot.
                loaded.challenges = PadTo(loaded.challenges, userData.challenges.Count);
                loaded.legacyChallenges = PadTo(loaded.legacyChallenges, userData.legacyChallenges.Count);
                userData = loaded;
                Bank.ApplyBalanceRules(userData);
            }
        }

        if (Prefs.HasKey(DuckDataKey))
        {
            string text = Prefs.GetString(DuckDataKey);
            if (ReadRecord(DuckDataKey, text, out sourceDucktData loaded)) duckData = loaded;
        }

        var items = new sourceItemData
        {
            gadget = NewDataFromResource(GadgetTable),
            hat = NewDataFromResource(HatTable),
            costume = NewDataFromResource(CostumeTable),
            backpack = NewDataFromResource(BackpackTable),
            convenienceStore = NewDataFromResource(ConvenienceTable),
            pet = NewDataFromResource(PetTable),
        };
        itemData = items;

        if (Prefs.HasKey(ItemDataKey))
        {
            string text = Prefs.GetString(ItemDataKey);
            if (ReadRecord(ItemDataKey, text, out jsonItemData packed))
            {
                int bad = MergeItemText(packed.gadget, items.gadget)
                    + MergeItemText(packed.hat, items.hat)
                    + MergeItemText(packed.costume, items.costume)
                    + MergeItemText(packed.backpack, items.backpack)
                    + MergeItemText(packed.convenienceStore, items.convenienceStore)
                    + MergeItemText(packed.pet, items.pet);
                if (bad > 0)
                    MarkDamaged(ItemDataKey, text, bad + " item piece(s) are not id_count", nothingRead: false);
                // The house flags of a record that was read only in part may be the damaged part: the stored
                // flags stay as they are.
                else if (packed.houseShop != null && !IsDamaged(ItemDataKey))
                    Prefs.SetString(ChestPrize.HouseShopKey, packed.houseShop);
            }
        }

        TakeDamagedSnapshots();
    }

    /// <summary>
    /// Reads the duck record again from storage, so the player's duck shows what is stored. Only the duck record
    /// is read: the other records held in memory (coins just earned, items, the house flags) stay as they are,
    /// where a whole <see cref="Load"/> would put back their stored copies and drop any change not saved yet.
    /// A damaged duck record that was already set aside is not read and reported again.
    /// </summary>
    public static void ReloadDuck()
    {
        if (!Prefs.HasKey(DuckDataKey)) return;
        string text = Prefs.GetString(DuckDataKey);
        if (damaged.TryGetValue(DuckDataKey, out var known) && known.storedText == text) return;
        if (ReadRecord(DuckDataKey, text, out sourceDucktData loaded)) duckData = loaded;
        if (damaged.TryGetValue(DuckDataKey, out var fresh) && fresh.snapshot == null) fresh.snapshot = CurrentJson(DuckDataKey);
    }

    /// <summary>Removes the three stored records; the records in memory and the house flags stay.</summary>
    public static void Delete()
    {
        foreach (var key in new[] { UserDataKey, DuckDataKey, ItemDataKey })
        {
            if (Prefs.HasKey(key)) Prefs.DeleteKey(key);
            damaged.Remove(key);
        }
    }

    /// <summary>How many of a consumable the player holds.</summary>
    public static int GetTotalItem(ItemList item)
    {
        if (itemData.convenienceStore.TryGetValue((int)item, out int count)) return count;
        Log.Error("consumable " + (int)item + " (" + item + ") is not in " + ConvenienceTable);
        return 0;
    }

    /// <summary>Spends one of a consumable; false (and no save) when none is held.</summary>
    public static bool UseItem(ItemList item)
    {
        if (GetTotalItem(item) <= 0) return false;
        itemData.convenienceStore[(int)item]--;
        Save();
        return true;
    }

    private static jsonItemData PackItems()
    {
        var packed = new jsonItemData
        {
            gadget = IntValueToJson(itemData.gadget),
            hat = IntValueToJson(itemData.hat),
            costume = IntValueToJson(itemData.costume),
            backpack = IntValueToJson(itemData.backpack),
            convenienceStore = IntValueToJson(itemData.convenienceStore),
            pet = IntValueToJson(itemData.pet),
        };
        if (Prefs.HasKey(ChestPrize.HouseShopKey)) packed.houseShop = Prefs.GetString(ChestPrize.HouseShopKey);
        return packed;
    }

    private static List<float> Zeros(int count) => new(new float[count]);

    private static List<float> PadTo(List<float> list, int count)
    {
        list ??= new List<float>();
        while (list.Count < count) list.Add(0f);
        return list;
    }
}
