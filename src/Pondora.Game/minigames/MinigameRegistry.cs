namespace MinigameKQ;

/// <summary>
/// Every arcade game, one line each: its number, its scene and its controller with the scene's builder.
/// A game without a builder is not available yet: the arcade machine finds no "Minigame" + number scene
/// for it and refuses it before taking any money.
/// </summary>
public static class MinigameRegistry
{
    public sealed record Game(int id, string scene, Type controller, Action<Scene> build)
    {
        /// <summary>The record key of the game and the scene the arcade machine opens: "Minigame" and its number.</summary>
        public string key => "Minigame" + id;
        public bool available => build != null;
    }

    public static readonly Game[] All =
    {
        new(1, "Gravity Flip", typeof(Minigame1), Minigame1Scene.Build),
        new(2, "Asteroid Dodge", typeof(Minigame2), Minigame2Scene.Build),
        new(3, "Pond Patrol", typeof(Minigame3), Minigame3Scene.Build),
        new(4, "Bug Catcher", typeof(Minigame4), Minigame4Scene.Build),
        new(5, "Sky Slalom", typeof(Minigame5), Minigame5Scene.Build),
        new(6, "Hover Blaster", typeof(Minigame6), Minigame6Scene.Build),
        new(7, "Egg Drop", typeof(Minigame7), Minigame7Scene.Build),
        new(8, "Comet Chase", typeof(Minigame8), Minigame8Scene.Build),
        new(9, "Ground Pound", typeof(Minigame9), Minigame9Scene.Build),
        new(10, "Cloud Hopper", typeof(Minigame10), Minigame10Scene.Build),
        new(11, "Double Jump Dash", typeof(Minigame11), Minigame11Scene.Build),
        new(12, "Cave Scroller", typeof(Minigame12), Minigame12Scene.Build),
        new(13, "Fruit Slice", typeof(Minigame13), Minigame13Scene.Build),
        new(14, "Tile Tapper", typeof(Minigame14), Minigame14Scene.Build),
        new(15, "Tower Climb", typeof(Minigame15), Minigame15Scene.Build),
        new(16, "Meteor Storm", typeof(Minigame16), Minigame16Scene.Build),
        new(17, "Charge Jump", typeof(Minigame17), Minigame17Scene.Build),
        new(18, "Jungle Run", typeof(Minigame18), Minigame18Scene.Build),
    };

    public static Game ById(int id) => All.FirstOrDefault(g => g.id == id);
}
