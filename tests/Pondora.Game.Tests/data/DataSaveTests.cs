/*
 * Pins down the normal life of the three stored records: what Data.Load builds from an empty or
 * partial store, what Data.Save writes, and that the two undo each other. The tests work through
 * the static Data records and Prefs inside a SaveTestWorld, and several compare exact text, so a
 * change to a member name, its order or the number format fails here. The rest covers the id_count
 * encoding, the house flags kept under their own key, consumables, deletion and the duck creator's
 * text.
 */
using System.Text.Json;

namespace Pondora.Game.Tests.SaveData;

public class DataSaveTests
{
    [Fact]
    public void Load_on_an_empty_store_keeps_new_records_and_builds_every_map_from_its_table()
    {
        using var t = new SaveTestWorld();
        Data.Load();

        // The default of -1 would come back if the key were missing, so 0 proves that Load wrote
        // it.
        Assert.Equal(0, Prefs.GetInt("newTitleActive", -1));
        Assert.True(Prefs.HasKey("newTitleActive"));
        Assert.Equal("Izzy", Data.duckData.name);
        Assert.True(Data.duckData.nowCreate);
        Assert.Equal(0, Data.userData.coins);
        Assert.Equal(236, Data.userData.challenges.Count);
        Assert.Equal(168, Data.userData.legacyChallenges.Count);
        Assert.All(Data.userData.challenges, p => Assert.Equal(0f, p));

        var maps = new (Dictionary<int, int> map, int count)[]
        {
            (Data.itemData.gadget, 19), (Data.itemData.hat, 69), (Data.itemData.costume, 69),
            (Data.itemData.backpack, 13), (Data.itemData.convenienceStore, 10), (Data.itemData.pet, 25),
        };
        foreach (var (map, count) in maps)
        {
            // Sequences are compared in order, so the ids must run from 1 to the count without
            // gaps as well as be present.
            Assert.Equal(Enumerable.Range(1, count), map.Keys);
            Assert.All(map.Values, v => Assert.Equal(0, v));
        }
        // Loading alone must not store the record.
        Assert.False(Prefs.HasKey("userData"));
    }

    /// <summary>
    /// A negative balance turns positive and is then capped. -2,147,483,648 has no positive int
    /// counterpart, so it must land on the cap of 2,100,000,000 and not overflow.
    /// </summary>
    [Theory]
    [InlineData(-50, 0, 50, 0)]
    [InlineData(10, 2_147_000_000, 10, 2_100_000_000)]
    [InlineData(-2_147_483_648, -7, 2_100_000_000, 7)]
    public void Load_repairs_coins_and_gems(int storedCoins, int storedGems, int coins, int gems)
    {
        using var t = new SaveTestWorld();
        Prefs.SetString("userData", "{\"coins\":" + storedCoins + ",\"gems\":" + storedGems + "}");
        Data.Load();
        Assert.Equal(coins, Data.userData.coins);
        Assert.Equal(gems, Data.userData.gems);
    }

    [Fact]
    public void Save_stores_the_balances_after_the_rules_repaired_them()
    {
        using var t = new SaveTestWorld();
        Data.userData.coins = -50;
        Data.userData.gems = 2_147_000_000;
        Data.Save();
        var stored = Prefs.GetString("userData");
        Assert.Contains("\"coins\":50,", stored);
        Assert.Contains("\"gems\":2100000000,", stored);
        // The repair reaches the live record too, not just the stored text.
        Assert.Equal(50, Data.userData.coins);
    }

    [Fact]
    public void A_new_duck_is_stored_in_the_exact_external_shape()
    {
        using var t = new SaveTestWorld();
        Data.Save();
        // Whole floats are written without a decimal point, and there are no spaces between
        // members.
        Assert.Equal(
            "{\"name\":\"Izzy\",\"hair\":1,\"eye\":1,\"texture\":1,\"hat\":0,\"costume\":0,\"backpack\":0,\"pet\":1,"
            + "\"bodycolor\":{\"r\":1,\"g\":1,\"b\":1,\"a\":1},\"eyecolor\":{\"r\":1,\"g\":1,\"b\":1,\"a\":1},"
            + "\"texturecolor\":{\"r\":0,\"g\":0,\"b\":0,\"a\":1},\"nowCreate\":true}",
            Prefs.GetString("duckData"));
    }

    [Fact]
    public void Stored_records_list_their_members_in_declaration_order()
    {
        using var t = new SaveTestWorld();
        Data.Load();
        Data.Save();
        // EnumerateObject yields members in the order of the text, so comparing the arrays checks
        // order as well as names.
        string[] Members(string key) =>
            JsonDocument.Parse(Prefs.GetString(key)).RootElement.EnumerateObject().Select(p => p.Name).ToArray();

        Assert.Equal(new[] { "coins", "gems", "keys", "duckLV", "iqLV", "bestDistance", "titleSelect", "titleExp",
            "legacyTitleExp", "arcadeExp", "challenges", "legacyChallenges", "hour", "minute", "second", "day", "month", "year" },
            Members("userData"));
        Assert.Equal(new[] { "gadget", "hat", "costume", "backpack", "convenienceStore", "pet", "houseShop" }, Members("itemData"));
    }

    [Fact]
    public void Save_then_load_gives_back_the_same_records()
    {
        using var t = new SaveTestWorld();
        Data.Load();
        var u = Data.userData;
        u.coins = 1234; u.gems = 56; u.keys = 7; u.duckLV = 12; u.iqLV = 3; u.bestDistance = 843.7f;
        // Values such as 0.1f and 1e-7f have no exact binary form, so they come back equal only if
        // enough digits are written.
        u.titleSelect = 300; u.titleExp = 123456.789f; u.legacyTitleExp = 0.1f; u.arcadeExp = 1e-7f;
        // Unlike coins, a negative challenge value is kept as it is.
        u.challenges[39] = -2; u.challenges[1] = 777.5f; u.year = 2016;
        Data.duckData.name = "Quack \"the\" Duck";
        Data.duckData.bodycolor = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        Data.duckData.nowCreate = false;
        Data.itemData.gadget[19] = 3;
        // The hat table ends at 69, so this id exists only in the save and must be added again by
        // Load.
        Data.itemData.hat[70] = 1;
        Data.Save();
        string user = SaveJson.ToJson(Data.userData), duck = SaveJson.ToJson(Data.duckData);

        // New user and duck records make sure that the values compared below come from the store.
        Data.userData = new Data.sourceUserData();
        Data.duckData = new Data.sourceDucktData();
        Data.Load();

        Assert.Equal(user, SaveJson.ToJson(Data.userData));
        Assert.Equal(duck, SaveJson.ToJson(Data.duckData));
        Assert.Equal(0.1f, Data.userData.legacyTitleExp);
        Assert.Equal(3, Data.itemData.gadget[19]);
        Assert.Equal(1, Data.itemData.hat[70]);
    }

    [Fact]
    public void Item_texts_merge_into_the_table_maps()
    {
        using var t = new SaveTestWorld();
        // An empty text leaves the 19 gadget entries from the table in place, 2_1 overwrites an
        // entry, and 70_1 adds one past the 69 in the table.
        Prefs.SetString("itemData", "{\"gadget\":\"\",\"hat\":\"2_1,70_1\",\"pet\":\"1_31\"}");
        Data.Load();
        Assert.Equal(19, Data.itemData.gadget.Count);
        Assert.Equal(70, Data.itemData.hat.Count);
        Assert.Equal(1, Data.itemData.hat[2]);
        Assert.Equal(70, Data.itemData.hat.Keys.Last());
        Assert.Equal(31, Data.itemData.pet[1]);
    }

    [Fact]
    public void Id_count_encoding()
    {
        // Entries with a count of 0 are written too, and an empty map gives an empty text.
        Assert.Equal("1_0,2_2,3_0", Data.IntValueToJson(new Dictionary<int, int> { [1] = 0, [2] = 2, [3] = 0 }));
        Assert.Equal("", Data.IntValueToJson(new Dictionary<int, int>()));

        var master = new Dictionary<int, int> { [1] = 0, [2] = 0 };
        // The map passed in is changed in place and returned. In the next call 2_5 overwrites id
        // 2, 9_-1 adds an unknown id with its negative count, and id 1 keeps its 0.
        Assert.Same(master, Data.IntJsonToValue("", master));
        Assert.Same(master, Data.IntJsonToValue("2_5,9_-1", master));
        Assert.Equal(new Dictionary<int, int> { [1] = 0, [2] = 5, [9] = -1 }, master);
    }

    [Fact]
    public void House_flags_travel_through_the_item_record()
    {
        using var t = new SaveTestWorld();
        Data.Load();
        Data.Save();
        // Save packs 956 flags into the item record without creating the separate key; it is the
        // next Load that writes that key.
        Assert.False(Prefs.HasKey("@HouseShop"));
        var packed = JsonDocument.Parse(Prefs.GetString("itemData")).RootElement.GetProperty("houseShop").GetString();
        Assert.Equal(new string('x', 956), packed);

        Data.Load();
        Assert.Equal(956, Prefs.GetString("@HouseShop").Length);
        Assert.Equal('x', ChestPrize.GetHouseItem(3));
        // Reading a flag also lengthened the stored text, from 956 to 1956 characters.
        Assert.Equal(1956, Prefs.GetString("@HouseShop").Length);
    }

    [Fact]
    public void Using_a_consumable()
    {
        using var t = new SaveTestWorld();
        Data.Load();
        Assert.False(Data.UseItem(Data.ItemList.Jetpack));
        // With none in stock the use is refused and nothing is stored, whereas a granted use saves
        // at once, as the last check shows.
        Assert.False(Prefs.HasKey("itemData"));

        Data.itemData.convenienceStore[(int)Data.ItemList.HappyHour] = 2;
        Assert.True(Data.UseItem(Data.ItemList.HappyHour));
        Assert.Equal(1, Data.GetTotalItem(Data.ItemList.HappyHour));
        Assert.Contains("7_1", Prefs.GetString("itemData"));
    }

    [Fact]
    public void Delete_removes_only_the_three_records()
    {
        using var t = new SaveTestWorld();
        Data.userData.coins = 9;
        Data.Save();
        Prefs.SetString("@HouseShop", "o");
        Data.Delete();
        Assert.False(Prefs.HasKey("userData") || Prefs.HasKey("duckData") || Prefs.HasKey("itemData"));
        Assert.True(Prefs.HasKey("@HouseShop"));
        // Delete clears the store only; the record in memory keeps its coins, so a later save
        // would write them back.
        Assert.Equal(9, Data.userData.coins);
    }

    [Fact]
    public void A_short_stored_challenge_list_is_extended_to_the_table()
    {
        using var t = new SaveTestWorld();
        // The two stored values keep their places and the list is filled up to 236; the legacy
        // list, absent from this text, still gets its full 168.
        Prefs.SetString("userData", "{\"coins\":1,\"challenges\":[-1,5]}");
        Data.Load();
        Assert.Equal(236, Data.userData.challenges.Count);
        Assert.Equal(-1f, Data.userData.challenges[0]);
        Assert.Equal(5f, Data.userData.challenges[1]);
        Assert.Equal(168, Data.userData.legacyChallenges.Count);
    }

    [Fact]
    public void Duck_creator_keys_become_one_json_text()
    {
        using var t = new SaveTestWorld();
        Prefs.SetString("duckData_name", "Milo");
        Prefs.SetInt("duckData_hat", 5);
        Prefs.SetString("duckData_bodycolor", "FFCC00");
        // Keys that were not set appear as an empty text or 0. Colours are plain texts here, not
        // the r, g, b, a objects of duckData.
        Assert.Equal("{\"id\":\"\",\"name\":\"Milo\",\"hair\":0,\"eye\":0,\"texture\":0,\"hat\":5,\"costume\":0,"
            + "\"bodycolor\":\"FFCC00\",\"eyecolor\":\"\",\"texturecolor\":\"\"}", DuckSaveDataToJson.createJson());
    }
}
