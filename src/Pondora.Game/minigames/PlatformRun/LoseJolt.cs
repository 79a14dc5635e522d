using Kit = UI.Ui;

namespace MinigameKQ;

/// <summary>
/// The jolt of a lost run in the platform and paddle games: a white flash over the view that fades at once,
/// and a short shake of the camera, both turned down by the comfort setting. The camera stands still once a
/// run is lost, so the shake moves it about its place and puts it back.
/// </summary>
public class LoseJolt : Behaviour
{
    public Image cover;
    public Transform cameraRoot;
    public float flash = 0.6f, shake = 0.18f, length = 0.35f;
    private float _time;
    private Vector3 _rest;

    /// <summary>A flash over the whole screen, under the HUD, with the jolt on the game's object.</summary>
    public static LoseJolt On(GameObject game, Camera cam)
    {
        var screen = Kit.Screen("Jolt", MinigameScenes.HudOrder - 1);
        var cover = Kit.FullScreen(screen.transform, "Flash", Color.white.WithAlpha(0f));
        var image = cover.GetComponent<Image>();
        image.raycastTarget = false;
        var jolt = game.AddComponent<LoseJolt>();
        jolt.cover = image;
        jolt.cameraRoot = cam.transform;
        return jolt;
    }

    public void Play()
    {
        if (_time > 0f) return;
        _time = length;
        if (cameraRoot != null) _rest = cameraRoot.position;
    }

    public bool playing => _time > 0f;

    public override void LateUpdate()
    {
        if (_time <= 0f) return;
        _time -= Time.deltaTime;
        float k = Math.Max(0f, _time) / length;
        if (cover != null) cover.color = Color.white.WithAlpha(ComfortSettings.Flash(flash) * k);
        if (cameraRoot == null) return;
        if (_time <= 0f)
        {
            cameraRoot.position = _rest;
            return;
        }
        float size = ComfortSettings.Shake(shake) * k;
        var p = _rest;
        cameraRoot.position = new Vector3(p.X + Rng.Range(-size, size), p.Y + Rng.Range(-size, size), p.Z);
    }
}
