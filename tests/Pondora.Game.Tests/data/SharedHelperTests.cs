/*
 * Checks small helpers: key=value text parsing, colour and hex conversion, list removal,
 * single-axis transform setters and sprite lookup. Each test stands alone; those that create game
 * objects or look up sprites first open a SaveTestWorld, which is disposed when the test ends.
 */
namespace Pondora.Game.Tests.SaveData;

public class SharedHelperTests
{
    [Fact]
    public void Key_value_tables()
    {
        using var t = new SaveTestWorld();
        var table = new GameObject("table").AddComponent<DataTable>();
        table.rawData = "hp=3";
        Assert.Equal("3", table.GetData("hp"));
        Assert.False(table.HasData("speed"));

        var parsed = DataTable.GetDataOnRawData("hp=3,speed=2.5,formula=a=b");
        Assert.Equal("2.5", parsed.data["speed"]);
        // Only the first equals sign parts the key from the value, so formula=a=b keeps a=b whole.
        Assert.Equal("a=b", parsed.data["formula"]);
        Assert.Empty(DataTable.GetDataOnRawData(null).data);
        // Plain fields are keyed by their position, counted from 0.
        Assert.Equal(new Dictionary<int, string> { [0] = "a", [1] = "b", [2] = "c" }, DataTable.GetFieldData("a,b,c").field);
    }

    [Fact]
    public void Colour_texts()
    {
        Assert.Equal("FF0000", ExtensionMethods.ColorToHex(new Color(1, 0, 0, 1)));
        Assert.Equal(new Color(0, 1, 0, 1), ExtensionMethods.HexToColor("00FF00"));
        // CC is 204 of 255, hence 0.8; the trailing AA is ignored and alpha comes out as 1.
        Assert.Equal(new Color(1, 0.8f, 0, 1), ExtensionMethods.HexToColor("FFCC00AA"));
    }

    [Fact]
    public void List_helpers()
    {
        var list = new List<int> { 1, 2, 3 };
        // Pop takes from the end and Dequeue from the front, which leaves only the 2.
        Assert.Equal(3, list.Pop());
        Assert.Equal(1, list.Dequeue());
        Assert.Equal(new[] { 2 }, list);
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAtAndGet(5));
        Assert.Contains("Invalid index", e.Message);
    }

    [Fact]
    public void Object_helpers_touch_one_coordinate()
    {
        using var t = new SaveTestWorld();
        var o = new GameObject("o");
        o.transform.localPosition = new Vector3(1, 2, 3);
        o.transform.localScale = new Vector3(1, 1, 5);
        o.SetLocalPosX(9);
        o.SetScaleXY(2);
        Assert.Equal(new Vector3(9, 2, 3), o.transform.localPosition);
        Assert.Equal(new Vector3(2, 2, 5), o.transform.localScale);
    }

    [Fact]
    public void A_sprite_missing_from_the_duck_folder_is_none()
    {
        using var t = new SaveTestWorld();
        ResourcesFast.Clear();
        Assert.Null(ResourcesFast.LoadSprite("no such duck part"));
    }
}
