using UI;
using Kit = UI.Ui;

namespace MinigameKQ;

/// <summary>
/// What the two platform runs' scenes share: the duck's body with its landing rules, its trigger and its
/// sprite raised over it, the camera follow, and the on-screen pad (left, right and jump) for touch.
/// </summary>
public static class PlatformRunScene
{
    public const float BodyHalfWidth = 0.28f, BodyHalfHeight = 0.4f;
    private const string Pad = "minigames/pad/";

    /// <summary>The duck standing with its feet at <paramref name="feet"/>; returns its body.</summary>
    public static Rigidbody2D Duck(PlatformRun game, Vector2 at)
    {
        var body = new GameObject("Duck Body");
        body.transform.position = new Vector3(at.X, at.Y + BodyHalfHeight + 0.02f, 0f);
        var rig = body.AddComponent<Rigidbody2D>();
        rig.gravityScale = 2.5f;
        rig.freezeRotation = true;
        rig.useAutoMass = false;
        rig.mass = 1f;
        // A capsule, so that the duck glides over the joins between one floor and the next instead of catching on them.
        var shape = body.AddComponent<CapsuleCollider2D>();
        shape.size = new Vector2(BodyHalfWidth * 2f, BodyHalfHeight * 2f);
        shape.direction = CapsuleDirection2D.Vertical;
        shape.sharedMaterial = new PhysicsMaterial2D("minigame", 0f);
        var hit = new GameObject("DuckMaster");
        hit.transform.SetParent(body.transform, false);
        hit.AddComponent<DuckMinigame12>().minigame = game;

        var (duck, animator) = MinigameGameScene.Duck("Duck", 0.34f, PlatformRun.SpriteRaise + BodyHalfHeight);
        duck.transform.position = body.transform.position + new Vector3(0f, PlatformRun.SpriteRaise, 0f);
        game.rig = rig;
        game.duck = duck.transform;
        game.animator = animator;
        game.looks = duck.GetComponentInChildren<DuckSpriteAnimationControl>();
        return rig;
    }

    /// <summary>The camera follow on the duck, both axes locked until a game frees one.</summary>
    public static CamSnapTarget Follow(Camera cam, Rigidbody2D body, Vector2 offer)
    {
        var snap = cam.gameObject.AddComponent<CamSnapTarget>();
        snap.target = body.transform;
        snap.offer = offer;
        snap.lockX = snap.lockY = true;
        return snap;
    }

    /// <summary>The on-screen pad: walk buttons at the lower left, the jump button at the lower right.</summary>
    public static void TouchPad(MinigameButton button)
    {
        var screen = Kit.Screen("Pad", 1);
        PadButton(screen, "Left", "left", new Vector2(-540, -280), button.LeftOn, button.LeftOut);
        PadButton(screen, "Right", "right", new Vector2(-390, -280), button.RightOn, button.RightOut);
        PadButton(screen, "Jump", "up", new Vector2(540, -280), button.UpOn, button.UpOut);
    }

    private static void PadButton(GameObject screen, string name, string picture, Vector2 at, Action on, Action off)
    {
        var go = Kit.Image(screen.transform, name, Pad + picture, at, new Vector2(120, 120), preserveAspect: true);
        go.GetComponent<Image>().raycastTarget = true;
        go.GetComponent<Image>().color = Color.white.WithAlpha(0.75f);
        var pad = go.AddComponent<PadButtonMinigame12>();
        pad.on = on;
        pad.off = off;
    }
}
