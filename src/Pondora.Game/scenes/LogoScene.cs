using UI;
using Kit = UI.Ui;

/// <summary>
/// The logo: on the pond's cream sky the word pops in with a bounce while a little duck waddles
/// along the ripple beneath it; after about two seconds the logo decides where the player goes.
/// </summary>
public static class LogoScene
{
    public static void Build(Scene scene)
    {
        Kit.Camera(Skin.Pond.sky);
        var screen = Kit.Screen("Logo Screen");
        Kit.FullScreen(screen.transform, "Backdrop", Skin.Pond.sky);
        Kit.Rect(screen.transform, "Pond", new Vector2(0, -300), new Vector2(Kit.Width * 2f, 200), Skin.Pond.near);

        var logo = Kit.Group(screen.transform, "Logo", new Vector2(-40, 60));
        MainMenuScene.Logo(logo.transform);
        var pop = logo.AddComponent<Animate>();
        pop.animateScale = true;
        pop.scaleToSet = Animate.Positions.start;
        pop.scale = 0f;
        pop.animationCurveScale = MotionCurve.BackOut;
        pop.speed = 1f / 0.6f;
        pop.ignoreTimeScale = true;

        var duck = DuckFigure.Build(null, "Duck", new Vector2(-560, -150), 0.55f);
        duck.AddComponent<Waddle>().Configure(speedPixels: 330f, rock: 9f, hop: 10f);
        Kit.WorldView(screen.transform, "Duck View", new Vector2(0, -150), new Vector2(Kit.Width * 2f, 260), duck);

        var seq = new GameObject("Logo Process");
        seq.AddComponent<LogoSequence>();
    }
}
