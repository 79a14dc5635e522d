/*
 * Tests the DuckCreation component without its real scene: Open builds the parts, the plate holder
 * and the name text by hand, then steps the world once so the component sets itself up. Colours
 * and the pattern are handed in through static fields, which have to be set before Open. The
 * choose methods then change what is shown and what is selected, and CreateDuck writes the
 * selection to the settings store under the duckData keys, which deleteDuckData removes again.
 */
namespace Pondora.Game.Tests.Duck;

public class DuckCreationTests
{
    private sealed class Screen
    {
        public DuckCreation c;
        public GameObject name;
    }

    private static GameObject Part(string n, GameObject parent)
    {
        var o = new GameObject(n);
        o.transform.SetParent(parent.transform, false);
        o.AddComponent<SpriteRenderer>();
        return o;
    }

    /// <summary>
    /// Wires every part before the single step, because the component's opening state is read right
    /// after it. The plates start inactive, so a test that finds them active knows the component
    /// opened them.
    /// </summary>
    private static Screen Open(DuckTestWorld w, bool noPlateFirst = false)
    {
        var root = new GameObject("Creation");
        var c = root.AddComponent<DuckCreation>();
        c.noOpenColorPlatesFirst = noPlateFirst;
        c.colorPlates = new GameObject("Plates");
        c.colorPlates.SetActive(false);
        c.eyeFront = Part("eyeFront", root);
        c.eyeBack = Part("eyeBack", root);
        c.hair = Part("hair", root);
        c.body = Part("body", root);
        c.textureBody = Part("textureBody", root);
        c.hat = Part("hat", root);
        c.costume = Part("costume", root);
        var name = new GameObject("Name");
        name.AddComponent<TextMesh>().text = "Pip";
        c.textField = name;
        w.World.Step();
        return new Screen { c = c, name = name };
    }

    private static Color ColorOf(GameObject o) => o.GetComponent<SpriteRenderer>().color;

    [Fact]
    public void Opening_takes_the_handed_in_colours_and_opens_the_pattern_plate_unless_told_not_to()
    {
        using var w = new DuckTestWorld();
        DuckCreation.colorToDuck = new Color(1f, 0.5f, 0.25f, 0f);
        DuckCreation.textureToDuck = 3;
        DuckCreation.textureColorToDuck = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        var s = Open(w);
        Assert.True(s.c.colorPlates.activeSelf);
        Assert.Equal("texture", s.c.colorPlatesType);
        // The body colour came in with alpha 0 but is kept with alpha 1, while the pattern colour
        // on the next line keeps its own 0.8.
        Assert.Equal("1,0.5,0.25,1", s.c.currentSelectBodyColor);
        Assert.Equal("0.2,0.4,0.6,0.8", s.c.currentSelecttextureColor);
        // No eye colour was handed in or chosen, so the eye holds the default white text.
        Assert.Equal(DuckCreation.WhiteColorText, s.c.currentSelectEyecolor);
        Assert.Equal("duck_texture3", s.c.textureBody.GetComponent<SpriteRenderer>().sprite?.name);
        Assert.False(s.c.hair.activeSelf || s.c.hat.activeSelf || s.c.costume.activeSelf);

        DuckCreation.textureColorToDuck = Color.white;
        var quiet = Open(w, noPlateFirst: true);
        Assert.False(quiet.c.colorPlates.activeSelf);
        // The flag works once: opening uses it to hold the plate back and then clears it.
        Assert.False(quiet.c.noOpenColorPlatesFirst);
    }

    [Fact]
    public void Hat_off_brings_hair_back_and_shirt_off_brings_pattern_back()
    {
        using var w = new DuckTestWorld();
        var c = Open(w).c;
        // Hair and hat share the head: putting on a hat only hides the hair. The selection of 4
        // survives, so taking the hat off can show it again, and the hat's own selection returns
        // to 0.
        c.chooseHair(4);
        c.chooseHat(6);
        Assert.True(c.hat.activeSelf);
        Assert.False(c.hair.activeSelf);
        c.chooseUnequipHat();
        Assert.True(c.hair.activeSelf);
        Assert.False(c.hat.activeSelf);
        Assert.Equal((4, 0), (c.currentSelectHair, c.currentSelectHat));

        // Costume and pattern exclude each other in the same way.
        c.chooseCostume(8);
        Assert.False(c.textureBody.activeSelf);
        c.chooseUnequipCostume();
        Assert.True(c.textureBody.activeSelf);
        Assert.Equal(0, c.currentSelectcostume);
    }

    [Fact]
    public void A_plate_click_colours_only_the_part_the_plate_is_open_for()
    {
        using var w = new DuckTestWorld();
        var c = Open(w).c;
        var patternBefore = ColorOf(c.textureBody);
        // Choosing an eye also switches the plate from the pattern to the eye, which decides where
        // the next plate click goes. The alpha of 0.3 is stored as 1.
        c.chooseEye(2, new Color(0f, 0.5f, 1f, 0.3f));
        Assert.Equal("eye", c.colorPlatesType);
        Assert.Equal("0,0.5,1,1", c.currentSelectEyecolor);

        var plate = new GameObject("Plate");
        plate.AddComponent<SpriteRenderer>().color = new Color(0.75f, 0.25f, 0f, 1f);
        c.ColorPlatesClick(plate);
        Assert.Equal(new Color(0.75f, 0.25f, 0f, 1f), ColorOf(c.eyeFront));
        // The pattern was the plate's first target, so an unchanged colour shows that the switch
        // took full effect.
        Assert.Equal(patternBefore, ColorOf(c.textureBody));
        Assert.Equal("0.75,0.25,0,1", c.currentSelectEyecolor);
    }

    [Fact]
    public void CreateDuck_stores_each_field_under_its_own_key_in_its_stored_form()
    {
        using var w = new DuckTestWorld();
        DuckCreation.colorToDuck = new Color(0.1f, 0.2f, 0.3f, 1f);
        DuckCreation.textureToDuck = 5;
        DuckCreation.textureColorToDuck = new Color(1f, 1f, 1f, 1f);
        var c = Open(w).c;
        c.chooseHair(9);
        c.chooseHat(12);
        c.chooseCostume(30);
        c.CreateDuck();

        var store = w.Store;
        Assert.Equal("Pip", store.GetString("duckData_name"));
        Assert.Equal(9, store.GetInt("duckData_hair"));
        // No eye was chosen in this test, so 1 is the starting selection.
        Assert.Equal(1, store.GetInt("duckData_eye"));
        Assert.Equal(5, store.GetInt("duckData_texture"));
        Assert.Equal(12, store.GetInt("duckData_hat"));
        Assert.Equal(30, store.GetInt("duckData_costume"));
        Assert.Equal("0.1,0.2,0.3,1", store.GetString("duckData_bodycolor"));
        // Two spellings of white are stored: the untouched eye colour keeps the default text with
        // decimals, while the pattern colour is formatted from a Color and comes out as 1,1,1,1.
        Assert.Equal("1.0,1.0,1.0,1.0", store.GetString("duckData_eyecolor"));
        Assert.Equal("1,1,1,1", store.GetString("duckData_texturecolor"));

        // The save conversion reads these keys back: the record it builds must see the same values.
        Assert.Contains("\"hat\":12", DuckSaveDataToJson.createJson());

        // The id is put in by hand so that the delete below has one to remove along with the
        // fields CreateDuck wrote.
        store.SetString("duckData_id", "3");
        DuckCreator.deleteDuckData();
        foreach (var key in new[] { "duckData_name", "duckData_hair", "duckData_eye", "duckData_texture", "duckData_hat",
                     "duckData_costume", "duckData_bodycolor", "duckData_eyecolor", "duckData_texturecolor", "duckData_id" })
            Assert.False(store.HasKey(key), key);
    }

    [Fact]
    public void SplitWorld_always_splits_at_commas()
    {
        // The separator passed is an underscore, which the text does not contain, yet four pieces
        // come back: the argument does not decide the split.
        Assert.Equal(new[] { "1", "0.5", "0", "1" }, DuckCreator.splitWorld("1,0.5,0,1", "_"));
    }
}
