/*
 * Builds the interface scenes that surround each arcade game and registers them by name, so that a
 * scene's objects are made when its builder runs. Each builder follows one pattern: make a screen,
 * add the component that runs it, then create texts, buttons and sounds and store them in that
 * component's fields. The component comes before the buttons because their callbacks are its own
 * methods. The fade, tutorial, HUD and countdown also add a named chain camera; the game-over
 * panel adds none and lies over what is already drawn.
 */
using UI;
using Kit = UI.Ui;

namespace MinigameKQ;

/// <summary>
/// The arcade's shared scenes: the fade, the tutorial page, the HUD, the countdown and the game-over panel.
/// Each brings its own camera when it stands alone; the chain merges them into the game and drops the cameras.
/// </summary>
public static class MinigameScenes
{
    /// <summary>
    /// Sorting orders of the stacked screens: a game's touch area sits at 0, the HUD above it, and
    /// the countdown above the HUD. Hover Blaster's hearts share HudOrder, so a change here moves
    /// them too.
    /// </summary>
    public const int HudOrder = 2, CountdownOrder = 4, GameOverOrder = Kit.OverlaySortingOrder;

    public static void Register(SceneRegistry registry)
    {
        registry.Register(SceneNames.FadeMinigame, _ => BuildFade());
        registry.Register(SceneNames.TutorialMinigame, _ => BuildTutorial());
        registry.Register(SceneNames.HudMinigame, _ => BuildHud());
        registry.Register(SceneNames.CountdownMinigame, _ => BuildCountdown());
        registry.Register(SceneNames.GameoverMinigame, _ => BuildGameOver());
    }

    /// <summary>A camera of one of the chain's scenes, named so the chain can remove it; it never counts as the main camera.</summary>
    public static Camera ChainCamera(string name, Color background)
    {
        var cam = Kit.Camera(background);
        cam.gameObject.name = name;
        // The main camera is looked up by its tag, so clearing the tag keeps the game's own camera
        // the one that is found while both exist.
        cam.gameObject.tag = "Untagged";
        cam.depth = -10;
        return cam;
    }

    public static void DestroyCamera(string name)
    {
        var camera = GameObject.Find(name);
        // A missing name is simply passed over, and the component check spares an object that has
        // the same name but is no camera. One call removes at most one object.
        if (camera && camera.GetComponent<Camera>() != null) GameObject.Destroy(camera);
    }

    private static void BuildFade()
    {
        ChainCamera(Fade.CameraName, Kit.ArcadeArt.Backdrop.sky);
        var screen = Kit.Screen(FadeIn.ObjectName, Kit.FadeSortingOrder);
        // The cover has the same colour as the camera behind it, so the screen is one flat sky
        // tone from the first frame, and it stops taps from reaching what lies below.
        var cover = Kit.FullScreen(screen.transform, "Cover", Kit.ArcadeArt.Backdrop.sky);
        Kit.BlockTaps(cover);
        var fadeIn = screen.AddComponent<FadeIn>();
        fadeIn.cover = cover;
        new GameObject("Fade").AddComponent<Fade>();
    }

    private static void BuildTutorial()
    {
        var look = Kit.ArcadeArt.Backdrop;
        ChainCamera("Camera Tutorial", look.sky);
        var screen = Kit.Screen("Tutorial");
        Kit.FullScreen(screen.transform, "Backdrop", look.sky);
        // Glow and ground are twice the design width, so a window wider than the design still
        // shows no bare ends.
        Kit.Rect(screen.transform, "Glow", new Vector2(0, 260), new Vector2(Kit.Width * 2f, 200), look.far);
        Kit.Rect(screen.transform, "Ground", new Vector2(0, -320), new Vector2(Kit.Width * 2f, 140), look.near);
        Kit.Panel(screen.transform, "Card", new Vector2(0, 0), new Vector2(860, 440));
        var tutorial = screen.AddComponent<Tutorial>();
        tutorial.title = Kit.Banner(screen.transform, "Title", "", new Vector2(0, 215), minWidth: 520f);
        Kit.Label(screen.transform, "How To", "How to play", new Vector2(0, 120), new Vector2(700, 44), Kit.AccentText);
        tutorial.detail = Kit.Label(screen.transform, "Detail", "", new Vector2(0, 10), new Vector2(740, 180), Skin.Body, wrap: true);
        tutorial.playButton = Kit.Button(screen.transform, "Play", "Play", new Vector2(0, -160), new Vector2(300, 100), tutorial.PlayMinigame, Kit.ButtonStyle.Green, Kit.ArcadeArt.Play, 40);
        Kit.FocusFirst(tutorial.playButton);
        Music.Request(screen, "arcade");
    }

    private static void BuildHud()
    {
        ChainCamera(HUD.CameraName, Kit.ArcadeArt.Backdrop.sky);
        var screen = Kit.Screen("HUD", HudOrder);
        var hud = screen.AddComponent<HUD>();
        var (_, score) = Kit.Counter(screen.transform, "Score", Kit.ArcadeArt.Score, new Vector2(-520, 310), 220f);
        var (_, coin) = Kit.Counter(screen.transform, "Coin", Kit.ArcadeArt.Coin, new Vector2(-280, 310), 200f);
        score.AddComponent<NumberPop>();
        coin.AddComponent<NumberPop>();
        // The HUD lies over the game's touch area, so the plate must not catch raycasts, or
        // presses in this corner would be lost to the game. It spans x 350 to 630, and the icon,
        // the two texts and the bar (485 to 615) are placed by hand within that; move them
        // together.
        Kit.Panel(screen.transform, "LevelPlate", new Vector2(490, 310), new Vector2(280, 74), dark: true).GetComponent<Image>().raycastTarget = false;
        Kit.Image(screen.transform, "LevelIcon", Kit.ArcadeArt.Level, new Vector2(388, 310), new Vector2(60, 60), preserveAspect: true);
        Kit.Label(screen.transform, "LevelCaption", "IQ", new Vector2(448, 326), new Vector2(70, 34), Kit.HudFigure, fontSize: 26);
        hud.levelText = Kit.Label(screen.transform, "LevelCount", "1", new Vector2(448, 296), new Vector2(70, 36), Kit.HudFigure, fontSize: 30);
        hud.levelText.AddComponent<NumberPop>();
        hud.levelBar = Kit.ProgressBar(screen.transform, "LevelBar", new Vector2(550, 310), new Vector2(130, 26));
        hud.scoreText = score;
        hud.coinText = coin;
    }

    private static void BuildCountdown()
    {
        ChainCamera(Countdown.CameraName, Kit.ArcadeArt.Backdrop.sky);
        var screen = Kit.Screen("Countdown Screen", CountdownOrder);
        var numbers = Kit.Group(screen.transform, "Countdown", Vector2.Zero, new Vector2(300, 300));
        var countdown = numbers.AddComponent<Countdown>();
        countdown.number = Kit.Label(numbers.transform, "Number", "3", new Vector2(0, 20), new Vector2(400, 240), Kit.ArcadeArt.Go, fontSize: 200);
        countdown.number.AddComponent<NumberPop>();
        // "GO!" and its sound hang on the screen and not on the numbers group, so hiding or
        // removing that group leaves them untouched.
        countdown.go = Kit.Label(screen.transform, "Go", "GO!", new Vector2(0, 20), new Vector2(600, 220), Kit.ArcadeArt.Go);
        countdown.go.AddComponent<NumberPop>();
        countdown.beep = Effect(numbers, "countdown_beep");
        countdown.goSound = Effect(screen, "go");
    }

    private static void BuildGameOver()
    {
        var screen = Kit.Screen(GameOver.ObjectName, GameOverOrder);
        var dim = Kit.FullScreen(screen.transform, "Dim", Skin.Dim.tint);
        Kit.BlockTaps(dim);
        var panel = screen.AddComponent<GameOver>();
        // Shared width of the value rows: the panel adds 60 for a margin of 30 on each side, and
        // the level bar takes off 40.
        const float width = 640f;
        Kit.Panel(screen.transform, "Panel", new Vector2(0, -10), new Vector2(width + 60, 520));
        Kit.Banner(screen.transform, "Banner", "Game Over", new Vector2(0, 250));
        panel.scoreText = Kit.ValueRow(screen.transform, "Score", Kit.ArcadeArt.Score, "Score", new Vector2(0, 150), width);
        panel.coinText = Kit.ValueRow(screen.transform, "Coins", Kit.ArcadeArt.Coin, "Coins", new Vector2(0, 70), width);
        panel.levelText = Kit.ValueRow(screen.transform, "Level", Kit.ArcadeArt.Level, "IQ Level", new Vector2(0, -10), width);
        panel.levelBar = Kit.ProgressBar(screen.transform, "LevelBar", new Vector2(0, -70), new Vector2(width - 40, 30));
        panel.message = Kit.Label(screen.transform, "Message", "", new Vector2(0, -118), new Vector2(width, 40), Kit.AccentText);
        // Retry covers x -315 to 65 and Back 90 to 320, so the pair fills the 640 row with a gap
        // of 25. Widening one means shifting the other.
        panel.retryButton = Kit.Button(screen.transform, "Retry", GameOver.RetryLabel, new Vector2(-125, -195), new Vector2(380, 100), panel.Retry, Kit.ButtonStyle.Green, Kit.ArcadeArt.Retry, 34);
        panel.backButton = Kit.Button(screen.transform, "Back", "Arcade", new Vector2(205, -195), new Vector2(230, 100), panel.Back, Kit.ButtonStyle.Blue, Kit.ArcadeArt.Back, 34);
        panel.errorSound = Effect(screen, "error");
        // No field keeps this sound, so the panel gets no reference to it; it has its play mode
        // set instead, which the other effects here leave at the default.
        Effect(screen, "levelup").play = PlayTypeList.SoundEffects;
        // Must follow the buttons, since it is handed retryButton as it stands at this moment.
        Kit.ModalLayer(screen, panel.Back, panel.retryButton);
    }

    /// <summary>An effects player with one sound, at a set volume (so playing it draws nothing from the game's dice).</summary>
    public static SoundControl Effect(GameObject on, string sound, float volume = 0.8f)
    {
        // Each sound gets its own child object, so one owner can carry several, as Minigame6 does
        // with four, and they go when the owner is destroyed.
        var holder = new GameObject("Sound " + sound);
        holder.transform.SetParent(on.transform, false);
        var s = holder.AddComponent<SoundControl>();
        s.audioClip = SoundControl.Effect(sound);
        s.assigeVolume = volume;
        return s;
    }
}
