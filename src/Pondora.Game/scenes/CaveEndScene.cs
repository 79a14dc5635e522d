using UI;
using Kit = UI.Ui;

/// <summary>
/// The results screen of a cave run, under both names the game loads it by ("CaveEnd" after the
/// prize machine or a time-out, "caveEnd" from the end button): the distance and the best, the
/// run's loot, a "new best" badge and the two ways on, another run or home to the town.
/// </summary>
public static class CaveEndScene
{
    public static void Register(SceneRegistry registry)
    {
        registry.Register(SceneNames.CaveEnd, Build);
        registry.Register(SceneNames.CaveEndLower, Build);
    }

    public static void Build(Scene scene)
    {
        CaveHudAdapter.Install();
        Kit.Camera(Skin.CaveDark);
        var screen = Kit.Screen("CaveEnd");
        Kit.Image(screen.transform, "Cave", Kit.CaveArt.CrystalCave, Vector2.Zero, new Vector2(Kit.Width * 1.5f, Kit.Height * 1.5f));
        Kit.Box(screen.transform, "Shade", Vector2.Zero, new Vector2(Kit.Width * 2f, Kit.Height * 2f), Skin.Dim);
        var end = screen.AddComponent<CaveEnd>();
        Spin(Kit.Burst(screen.transform, "Burst", new Vector2(0, 40), 900f), 40f);

        Kit.Panel(screen.transform, "Card", Vector2.Zero, new Vector2(820, 440));
        Kit.Banner(screen.transform, "Banner", "Run Results", new Vector2(0, 222), 520);

        // The duck that ran, in its own looks, not the default duck of the logo, shown in the card's order.
        var duckAt = new Vector2(-255, 50);
        var duck = DuckFigure.Build(null, "Duck", duckAt, 0.5f, looks: Data.duckData);
        MainMenuScene.Bob(duck, 6f, 1.6f);
        Kit.WorldView(screen.transform, "Duck View", duckAt, new Vector2(260, 240), duck);

        Kit.Label(screen.transform, "DistanceName", "Distance", new Vector2(95, 135), new Vector2(420, 40), Kit.Caption);
        end.Dist = Number(screen.transform, "Dist", new Vector2(95, 78), 76, Kit.GoldFigure, " m");
        end.BestDist = Kit.Label(screen.transform, "BestDist", CaveEnd.BestPrefix + "0", new Vector2(95, 18), new Vector2(420, 44), Kit.AccentText, fontSize: 32);
        end.BestDist.AddComponent<HudNumber>();

        // The run's loot: coins and gems are the screen's own figures; keys left over and experience
        // are shown too, so the player sees everything that is banked.
        Kit.Panel(screen.transform, "Loot", new Vector2(0, -110), new Vector2(740, 120), dark: true);
        end.coin = LootItem(screen.transform, Kit.CaveArt.Coin, "coin", new Vector2(-255, -110));
        end.gem = LootItem(screen.transform, Kit.CaveArt.Gem, "gem", new Vector2(-50, -110));
        var keys = LootItem(screen.transform, Kit.CaveArt.Key, "keys", new Vector2(85, -110));
        keys.GetComponent<HudNumber>().source = () => CaveControl.currentKey;
        var exp = LootItem(screen.transform, Kit.CaveArt.Star, "exp", new Vector2(210, -110), "+");
        exp.GetComponent<HudNumber>().source = () => CaveControl.currentExp;

        var badge = Kit.Group(screen.transform, "NewBest", new Vector2(300, 150));
        var pop = Kit.Image(badge.transform, "Badge", Kit.CaveArt.NewBest, Vector2.Zero, new Vector2(190, 190), preserveAspect: true);
        pop.transform.localRotation = 12f;
        var grow = pop.AddComponent<Animate>();
        grow.animateOnEvent = Animate.Events.none;
        grow.animateScale = true;
        grow.scaleToSet = Animate.Positions.start;
        grow.scale = 0.2f;
        grow.animationCurveScale = MotionCurve.BackOut;
        grow.speed = 2.2f;
        grow.ignoreTimeScale = true;
        end.newbest = badge;

        Kit.Button(screen.transform, "Retry", "Again!", new Vector2(-170, -285), new Vector2(300, 104), end.retry, Kit.ButtonStyle.Green, Kit.CaveArt.Retry, 42);
        Kit.Button(screen.transform, "Town", "Town", new Vector2(170, -285), new Vector2(300, 104), end.town, Kit.ButtonStyle.Blue, Skin.Icons.Home, 42);

        Music.Request(screen, "cave");
    }

    /// <summary>A big number that pops when it grows.</summary>
    public static GameObject Number(Transform parent, string name, Vector2 at, int size, Skin.TextLook look, string suffix = "", string prefix = "")
    {
        var label = Kit.Label(parent, name, prefix + "0" + suffix, at, new Vector2(420, size * 1.3f), look, fontSize: size);
        var number = label.AddComponent<HudNumber>();
        number.suffix = suffix;
        number.prefix = prefix;
        number.rollTime = 1.1f;
        return label;
    }

    /// <summary>An icon with its number beside it; returns the number.</summary>
    private static GameObject LootItem(Transform parent, string icon, string name, Vector2 at, string prefix = "")
    {
        Kit.Image(parent, name + "Icon", icon, at + new Vector2(-48, 0), new Vector2(72, 72), preserveAspect: true);
        var label = Kit.Label(parent, name, prefix + "0", at + new Vector2(54, 0), new Vector2(120, 56), Kit.HudFigure, TextAnchor.MiddleLeft, fontSize: 40);
        var number = label.AddComponent<HudNumber>();
        number.prefix = prefix;
        number.rollTime = 0.9f;
        return label;
    }

    /// <summary>A slow turn, for the light burst behind the card.</summary>
    public static void Spin(GameObject target, float degreesPerSecond)
    {
        var a = target.AddComponent<Animate>();
        a.playMode = Animate.PlayModes.loop;
        a.animateRotation = true;
        a.rotationToSet = Animate.Positions.end;
        a.rotation = target.transform.localRotation + 360f;
        a.speed = degreesPerSecond / 360f;
        a.ignoreTimeScale = true;
    }
}
