namespace MinigameKQ;

/// <summary>
/// Every arcade game, one line each: its number, its scene, its controller with the scene's builder, and the folders of its pictures.
/// A game without a builder is not available yet: the arcade machine finds no "Minigame" + number scene
/// for it and refuses it before taking any money.
/// </summary>
public static class MinigameRegistry
{
    /// <param name="pictures">The folders of the pictures the game draws, read while it loads: its own first, then any
    /// other it first shows during play (Tile Tapper dresses each walking duck as it comes in).</param>
    public sealed record Game(int id, string scene, Type controller, Action<Scene> build, params string[] pictures)
    {
        /// <summary>The record key of the game and the scene the arcade machine opens: "Minigame" and its number.</summary>
        public string key => "Minigame" + id;
        public bool available => build != null;
    }

    public static readonly Game[] All =
    {
        new(1, "Gravity Flip", typeof(Minigame1), Minigame1Scene.Build, "minigames/gravityflip"),
        new(2, "Asteroid Dodge", typeof(Minigame2), Minigame2Scene.Build, "minigames/rockdrop"),
        new(3, "Pond Patrol", typeof(Minigame3), Minigame3Scene.Build, "minigames/umbrellaglide"),
        new(4, "Bug Catcher", typeof(Minigame4), Minigame4Scene.Build, "minigames/bugcatcher"),
        new(5, "Sky Slalom", typeof(Minigame5), Minigame5Scene.Build, "minigames/bubblefloat"),
        new(6, "Hover Blaster", typeof(Minigame6), Minigame6Scene.Build, "minigames/hoverblaster"),
        new(7, "Egg Drop", typeof(Minigame7), Minigame7Scene.Build, "minigames/eggdrop"),
        new(8, "Comet Chase", typeof(Minigame8), Minigame8Scene.Build, "minigames/cometchase"),
        new(9, "Ground Pound", typeof(Minigame9), Minigame9Scene.Build, "minigames/groundpound"),
        new(10, "Cloud Hopper", typeof(Minigame10), Minigame10Scene.Build, "minigames/cloudhopper"),
        new(11, "Double Jump Dash", typeof(Minigame11), Minigame11Scene.Build, "minigames/doublejump"),
        new(12, "Cave Scroller", typeof(Minigame12), Minigame12Scene.Build, "minigames/cavescroll"),
        new(13, "Fruit Slice", typeof(Minigame13), Minigame13Scene.Build, "minigames/fruitslice"),
        new(14, "Tile Tapper", typeof(Minigame14), Minigame14Scene.Build, "minigames/tiletapper", "duck_animator"),
        new(15, "Tower Climb", typeof(Minigame15), Minigame15Scene.Build, "minigames/towerclimb"),
        new(16, "Meteor Storm", typeof(Minigame16), Minigame16Scene.Build, "minigames/meteorstorm"),
        new(17, "Charge Jump", typeof(Minigame17), Minigame17Scene.Build, "minigames/chargejump"),
        new(18, "Jungle Run", typeof(Minigame18), Minigame18Scene.Build, "minigames/junglerun"),
    };

    public static Game ById(int id) => All.FirstOrDefault(g => g.id == id);
}
