/// <summary>
/// The results screen of a cave run, under both names the game loads it by ("CaveEnd" after the
/// prize machine or a time-out, "caveEnd" from the end button): the distance and the best, the
/// run's loot, a "new best" badge and the two ways on, another run or home to the town.
/// </summary>
public static class CaveEndScene
{
    public static readonly Color Backdrop = Color.FromHex("#1B1E3A");

    public static void Register(SceneRegistry registry)
    {
        registry.Register(SceneNames.CaveEnd, Build);
        registry.Register(SceneNames.CaveEndLower, Build);
    }

    public static void Build(Scene scene)
    {
        Ui.Camera(Backdrop);
        var screen = Ui.Screen("CaveEnd");
        Ui.Image(screen.transform, "Cave", "cave/crystal/backdrop", Vector2.Zero, new Vector2(Ui.Width * 1.5f, Ui.Height * 1.5f));
        Ui.FullScreen(screen.transform, "Shade", Ui.Ink.WithAlpha(0.45f));
        var end = screen.AddComponent<CaveEnd>();

        var burst = Ui.Image(screen.transform, "Burst", "hud/burst", new Vector2(0, 40), new Vector2(900, 900), Color.white.WithAlpha(0.18f));
        Spin(burst, 40f);

        Ui.Panel(screen.transform, "Card", new Vector2(0, 0), new Vector2(820, 440));
        Ui.Banner(screen.transform, "Banner", "Run Results", new Vector2(0, 222), 520);

        // The duck that ran, in its own looks, not the default duck of the logo.
        var duck = DuckFigure.Build(screen.transform, "Duck", new Vector2(-255, 50), 0.5f, looks: Data.duckData);
        MainMenuScene.Bob(duck, 6f, 1.6f);

        Ui.Label(screen.transform, "DistanceName", "Distance", new Vector2(95, 135), new Vector2(420, 40), 30f, Ui.Ink.WithAlpha(0.7f));
        end.Dist = Number(screen.transform, "Dist", new Vector2(95, 78), 76f, Ui.Gold, " m");
        end.BestDist = Ui.Label(screen.transform, "BestDist", CaveEnd.BestPrefix + "0", new Vector2(95, 18), new Vector2(420, 44), 32f, Ui.Purple);
        end.BestDist.AddComponent<HudNumber>();

        // The run's loot: coins and gems are the screen's own figures; keys left over and experience
        // are shown too, so the player sees everything that is banked.
        var loot = Ui.Panel(screen.transform, "Loot", new Vector2(0, -110), new Vector2(740, 120), dark: true);
        end.coin = LootItem(screen.transform, "ui/icon_coin", "coin", new Vector2(-255, -110));
        end.gem = LootItem(screen.transform, "ui/icon_gem", "gem", new Vector2(-50, -110));
        var keys = LootItem(screen.transform, "ui/icon_key", "keys", new Vector2(85, -110));
        keys.GetComponent<HudNumber>().source = () => CaveControl.currentKey;
        var exp = LootItem(screen.transform, "ui/icon_star", "exp", new Vector2(210, -110), "+");
        exp.GetComponent<HudNumber>().source = () => CaveControl.currentExp;
        _ = loot;

        var badge = Ui.Group(screen.transform, "NewBest", new Vector2(300, 150));
        var pop = Ui.Image(badge.transform, "Badge", "hud/badge_newbest", Vector2.Zero, new Vector2(190, 190));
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

        Ui.Button(screen.transform, "Retry", "Again!", new Vector2(-170, -285), new Vector2(300, 104), end.retry, Ui.ButtonStyle.Green, "ui/icon_retry", 42f);
        Ui.Button(screen.transform, "Town", "Town", new Vector2(170, -285), new Vector2(300, 104), end.town, Ui.ButtonStyle.Blue, "ui/icon_home", 42f);

        Music.Request(screen, "cave");
    }

    /// <summary>A big number that pops when it grows.</summary>
    public static GameObject Number(Transform parent, string name, Vector2 at, float size, Color color, string suffix = "", string prefix = "")
    {
        var label = Ui.Label(parent, name, prefix + "0" + suffix, at, new Vector2(420, size * 1.3f), size, color, outline: true);
        var number = label.AddComponent<HudNumber>();
        number.suffix = suffix;
        number.prefix = prefix;
        number.rollTime = 1.1f;
        return label;
    }

    /// <summary>An icon with its number beside it; returns the number.</summary>
    private static GameObject LootItem(Transform parent, string icon, string name, Vector2 at, string prefix = "")
    {
        Ui.Image(parent, name + "Icon", icon, at + new Vector2(-48, 0), new Vector2(72, 72));
        var label = Ui.Label(parent, name, prefix + "0", at + new Vector2(-6, 0), new Vector2(120, 56), 40f, Ui.Cream, TextAnchor.MiddleLeft, outline: true);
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
