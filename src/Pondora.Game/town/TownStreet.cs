using Shop;
using Kind = Shop.ShopMain.ShopkindList;

/// <summary>
/// The street's layout, written once: every building with where it stands, its picture and what a tap on it
/// opens, the ends of the street, the tutorial's stops, and the depths of the parallax layers. Positions are
/// world units along the street (x) at 100 pixels a unit; the street's front is the z = 0 plane the taps land on.
/// </summary>
public static class TownStreet
{
    /// <summary>One building: its object's name, where its centre stands, its picture and its <see cref="clickTown"/> values.</summary>
    public sealed record Building(string name, float x, string sprite, string goScene = SceneNames.Shop, Kind shopType = Kind.non,
        bool showLoadingText = false, bool tappable = true);

    public const string Scoreboard = "Building Scoreboard";
    public const string Broker = "houseBroker";
    public const string House = "Building House";
    public const string Cave = "Cave Entrance";
    public const string CaveSign = "Cave Signpost";

    /// <summary>Where the street's pavement meets the buildings' feet.</summary>
    public const float GroundY = -2.9f;
    /// <summary>The left end before the house is bought, the left end after, and the right end.</summary>
    public const float LeftX = -27f, OpenLeftX = -65f, RightX = 44f;
    /// <summary>Where the camera starts on a first visit, and where the glide to the cave stops.</summary>
    public const float StartX = -14.7f, CaveX = 30f;

    public static readonly Building[] Buildings =
    {
        new(House, -34f, "town/building_house", goScene: SceneNames.Exterior),
        new(Broker, -22f, "town/building_broker", goScene: clickTown.DialogHouse),
        new("Building Cash Shop", -16.8f, "town/building_cashshop", shopType: Kind.cashshop),
        new(Scoreboard, -12.6f, "town/building_scoreboard", goScene: null),
        new("Building Fashion", -8.4f, "town/building_fashion", shopType: Kind.fashion),
        new("Building Pet Shop", -3.6f, "town/building_pet", shopType: Kind.pet),
        new("Building Convenience Store", 1.3f, "town/building_mart", shopType: Kind.conveniencestore),
        new("Building Salon", 6.1f, "town/building_salon", shopType: Kind.salon),
        new("Building Gadget", 10.8f, "town/building_gadget", shopType: Kind.gadget),
        new("Building Genius Lab", 15.7f, "town/building_lab", shopType: Kind.geniuslab),
        new("Building Arcade", 20.8f, "town/building_arcade", shopType: Kind.arcademachine),
        new("Building Prize Machine", 25.2f, "town/building_prize", goScene: SceneNames.PrizeMachine),
        new(CaveSign, -6.1f, "town/signpost", goScene: clickTown.GlideToCave),
        new(Cave, 34.5f, "town/cave_entrance", goScene: SceneNames.CaveLoading, showLoadingText: true),
    };

    public static Building Find(string name) => Array.Find(Buildings, b => b.name == name);

    /// <summary>The tutorial's stops, in order: the building the camera glides to, its caption and the duck who says it.</summary>
    public sealed record TutorialStop(string building, string caption, int duck);

    public static readonly TutorialStop[] Tutorial =
    {
        new("Building Fashion", "Welcome to Pondora Town! Drag the street to look around, and tap a building to go in.", 0),
        new("Building Pet Shop", "Pets follow you everywhere. Find a friend at the pet shop!", 1),
        new("Building Gadget", "Gadgets help you dig deeper. Upgrade them with the coins you find.", 2),
        new("Building Arcade", "Play arcade games to earn even more coins.", 0),
        new(Cave, "The cave is where every adventure starts. Good luck down there!", 1),
    };

    /// <summary>The parallax layers: how far behind the street each stands (the camera is 10 units in front of it).</summary>
    public const float SkyDepth = 90f, HillsDepth = 30f, TreesDepth = 8f;
}
