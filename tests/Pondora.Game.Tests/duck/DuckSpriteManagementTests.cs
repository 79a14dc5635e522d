/*
 * Puts a duck's appearance component into a small game world and checks which sprites, colours and
 * part objects come out. DuckTestWorld.Duck sets the profile, runs the test's callback and steps
 * the world once, so a duck it returns has already been drawn. From there a test writes the set
 * fields as requests, advances frames, and compares the currentSelect fields and the parts with
 * what was asked for. The save records in global::Data are static, so tests that need them fill
 * them after the world has been built, because building it resets that state.
 */
namespace Pondora.Game.Tests.Duck;

public class DuckSpriteManagementTests
{
    /// <summary>
    /// Gives null for a renderer without a sprite, so a missing picture shows up as a failed name
    /// comparison, not as an exception.
    /// </summary>
    private static string SpriteOf(GameObject part) => part.GetComponent<SpriteRenderer>().sprite?.name;

    [Fact]
    public void Hat_and_hair_exclude_each_other_whichever_comes_last()
    {
        using var w = new DuckTestWorld();
        // The callback runs before the first step, so hair 5 is part of the very first drawing.
        var duck = w.Duck(DuckSpriteManagement.profileList.manual, l => { l.setHair = 5; l.setEye = 3; });
        var look = duck.GetComponent<DuckSpriteManagement>();
        Assert.True(look.hair.activeSelf);
        Assert.Equal("duck_hair5", SpriteOf(look.hair));
        Assert.False(look.hat.activeSelf);

        look.setHat = 7;
        w.World.Step();
        // The hair request was 5 and has to read 0 now. The losing request is cleared along with
        // the drawn part, so it cannot compete with the hat on a later frame.
        Assert.Equal((7, 0, 0), (look.currentSelectHat, look.currentSelectHair, look.setHair));
        Assert.True(look.hat.activeSelf);
        Assert.Equal("duck_hat7", SpriteOf(look.hat));
        Assert.False(look.hair.activeSelf);

        look.setHair = 12;
        w.World.Step();
        Assert.Equal((0, 12, 0), (look.currentSelectHat, look.currentSelectHair, look.setHat));
        Assert.False(look.hat.activeSelf);
        Assert.True(look.hair.activeSelf);
        Assert.Equal("duck_hair12", SpriteOf(look.hair));
    }

    [Fact]
    public void Redraws_only_when_a_request_changes_and_colours_are_opaque()
    {
        using var w = new DuckTestWorld();
        var duck = w.Duck(DuckSpriteManagement.profileList.manual);
        var look = duck.GetComponent<DuckSpriteManagement>();
        // Taken after the first drawing, so the comparisons below count further redraws and not
        // the initial one.
        int drawn = look.redrawCount;
        w.World.RunFrames(5);
        Assert.Equal(drawn, look.redrawCount);

        look.setColorSkin = new Color(0.2f, 0.4f, 0.6f, 0.1f);
        look.setCostume = 4;
        w.World.RunFrames(3);
        // Skin and costume change before the same frame and share one redraw, and the two frames
        // after it add none: the count rises by 1, not by 2 or 3.
        Assert.Equal(drawn + 1, look.redrawCount);
        // The requested alpha of 0.1 is replaced by 1, while the three colour channels pass
        // through unchanged.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), look.body.GetComponent<SpriteRenderer>().color);
        Assert.Equal("duck_costume4", SpriteOf(look.costume));
    }

    [Fact]
    public void Player_profile_draws_the_saved_duck()
    {
        using var w = new DuckTestWorld();
        global::Data.duckData = new global::Data.sourceDucktData { hair = 0, hat = 9, eye = 4, texture = 11, backpack = 2, eyecolor = new Color(0, 1, 0, 1) };
        global::Data.Save();
        // Blanks the record in memory after saving, so that hat 9 and the other values below can
        // come from nowhere but the store.
        global::Data.duckData = new global::Data.sourceDucktData();

        var look = w.Duck(DuckSpriteManagement.profileList.player).GetComponent<DuckSpriteManagement>();
        Assert.Equal("duck_hat9", SpriteOf(look.hat));
        Assert.False(look.hair.activeSelf);
        Assert.Equal("duck_eye4_front", SpriteOf(look.eyeFront));
        Assert.Equal(new Color(0, 1, 0, 1), look.eyeFront.GetComponent<SpriteRenderer>().color);
        Assert.Equal("duck_texture11", SpriteOf(look.textureBody));
        Assert.True(look.backpack.activeSelf);
        Assert.Equal((9, 4), (look.setHat, look.setEye));
    }

    [Fact]
    public void Making_the_players_duck_keeps_the_other_records_held_in_memory()
    {
        using var w = new DuckTestWorld();
        global::Data.userData.coins = 100;
        global::Data.Save();
        // Earned since the last save: a duck made now must not put the stored 100 back.
        global::Data.userData.coins = 2500;
        global::Data.itemData.hat[3] = 1;
        global::Data.duckData = new global::Data.sourceDucktData { hat = 7 };
        global::Data.Save();
        // The store now holds 2500 coins and memory 2600. Reloading the user record along with the
        // duck would show as 2500 below.
        global::Data.userData.coins = 2600;

        var look = w.Duck(DuckSpriteManagement.profileList.player).GetComponent<DuckSpriteManagement>();
        Assert.Equal(7, look.setHat);
        Assert.Equal(2600, global::Data.userData.coins);
        Assert.Equal(1, global::Data.itemData.hat[3]);
    }

    [Fact]
    public void A_damaged_stored_duck_is_reported_once_however_many_ducks_are_made()
    {
        using var w = new DuckTestWorld();
        global::Data.duckData = new global::Data.sourceDucktData { hat = 5 };
        // Damages the stored text while the record in memory keeps hat 5, which makes it visible
        // which of the two survives.
        w.Store.SetString(global::Data.DuckDataKey, "{ not a duck");
        var logged = new List<string>();
        var previous = Log.Sink;
        // Counts just the complaint about this key, so other log output during duck creation does
        // not affect the result.
        Log.Sink = line => { if (line.Contains("\"" + global::Data.DuckDataKey + "\" cannot be read")) logged.Add(line); };
        try
        {
            for (int i = 0; i < 3; i++) w.Duck(DuckSpriteManagement.profileList.player);
        }
        finally { Log.Sink = previous; }
        Assert.Single(logged);
        Assert.True(global::Data.IsDamaged(global::Data.DuckDataKey));
        // The unreadable text must stay in the store, and the duck in memory must not be replaced
        // by a blank one.
        Assert.Equal("{ not a duck", w.Store.GetString(global::Data.DuckDataKey));
        Assert.Equal(5, global::Data.duckData.hat);
    }

    [Fact]
    public void Npc_ducks_never_wear_hat_23_and_stay_in_range()
    {
        using var w = new DuckTestWorld(seed: 23);
        var duck = w.Duck(DuckSpriteManagement.profileList.npc);
        var look = duck.GetComponent<DuckSpriteManagement>();
        var hats = new HashSet<int>();
        for (int i = 0; i < 3000; i++)
        {
            // ResetDuck has to take effect at once, since the checks below read the result without
            // stepping the world.
            look.ResetDuck();
            hats.Add(look.currentSelectHat);
            Assert.NotEqual(23, look.currentSelectHat);
            Assert.InRange(look.currentSelectHair, 1, 44);
            Assert.InRange(look.currentSelectEye, 1, 29);
            Assert.InRange(look.currentSelectTexture, 1, 69);
            Assert.InRange(look.currentSelectcostume, 0, 69);
            // An npc keeps a hair number of 1 to 44 even under a hat, and the hair object is
            // hidden instead. In the manual profile the number itself drops to 0.
            if (look.currentSelectHat != 0) Assert.False(look.hair.activeSelf);
        }
        // Both ends of the hat range do occur, so the loop above really exercised the draw.
        Assert.Contains(0, hats);
        Assert.Contains(1, hats);
        Assert.Contains(69, hats);
        // 22 is the direct neighbour of the excluded 23, which shows that the exclusion does not
        // swallow the number before it.
        Assert.Contains(22, hats);
    }

    [Fact]
    public void VisibleObject_toggles_the_named_part()
    {
        using var w = new DuckTestWorld();
        var look = w.Duck(DuckSpriteManagement.profileList.manual, l => l.setHat = 3).GetComponent<DuckSpriteManagement>();
        Assert.True(look.hat.activeSelf);
        // Each call flips the part's current state, and does so without waiting for a frame.
        look.visibleObject("hat");
        Assert.False(look.hat.activeSelf);
        look.visibleObject("hat");
        Assert.True(look.hat.activeSelf);
    }
}
