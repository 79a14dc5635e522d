namespace ArtGen.Duck;

/// <summary>
/// The design each family of hats, shirts and patterns is drawn as, in family order (id - 1) mod the family count.
/// Each is the word a shop name of that family carries, so the goods' names can be checked against their
/// pictures. Plain C# with no drawing in it, so the game's tests can read the same list.
/// </summary>
public static class FashionDesigns
{
    public static int FamilyOf(int id, int families) => (id - 1) % families;

    public static readonly string[] Hats =
    [
        "Cap",
        "Beanie",
        "Top Hat",
        "Crown",
        "Cowboy Hat",
        "Wizard Hat",
        "Chef Hat",
        "Tricorn",
        "Viking Helmet",
        "Knight Helmet",
        "Hard Hat",
        "Party Hat",
        "Flower",
        "Bowler Hat",
        "Beret",
        "Propeller Cap",
        "Bunny Ears",
        "Cat Ears",
        "Halo",
        "Graduation Cap",
        "Santa Hat",
        "Bandana",
        "Headphones",
    ];

    public static readonly string[] Shirts =
    [
        "Tee",
        "Sailor Stripes",
        "Vest",
        "Scarf",
        "Hoodie",
        "Armour",
        "Overalls",
        "Tuxedo",
        "Sailor Collar",
        "Dress",
        "Sweater",
        "Cape",
        "Life Jacket",
        "Lab Coat",
        "Raincoat",
        "Gi",
        "Hawaiian Shirt",
        "Bib",
        "Jersey",
        "Tank Top",
        "Bow Tie",
        "Cardigan",
        "Poncho",
    ];

    public static readonly string[] Patterns =
    [
        "Dots",
        "Stripes",
        "Pinstripes",
        "Zigzag",
        "Hearts",
        "Stars",
        "Scales",
        "Plaid",
        "Checks",
        "Speckles",
        "Rings",
        "Waves",
        "Triangles",
        "Argyle",
        "Leopard",
        "Cow Patches",
        "Belly Patch",
        "Two-Tone",
        "Flowers",
        "Bolts",
        "Moons",
        "Paw Prints",
        "Diagonal Stripes",
    ];
}
