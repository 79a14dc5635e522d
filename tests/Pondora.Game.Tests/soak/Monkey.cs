using Kit = global::UI.Ui;

namespace Pondora.Game.Tests.Soak;

/// <summary>
/// A random player: each <see cref="Act"/> does one thing a restless player might (tap a control on the
/// screen, tap or hold anywhere, drag, press or hold a key, look away from the window, type, wait) and
/// runs the frames it takes. The weights say how often each kind comes, so a cave run gets many holds and
/// a menu many taps of its controls. Every choice comes from the soak's own seeded source.
/// </summary>
public sealed class Monkey
{
    public sealed record Weights(int control = 30, int tapAnywhere = 12, int hold = 12, int drag = 6, int key = 14,
        int holdKey = 8, int town = 6, int away = 1, int type = 1, int wait = 10);

    public static readonly Weights Menus = new();
    public static readonly Weights Play = new(control: 8, tapAnywhere: 14, hold: 30, drag: 8, key: 10, holdKey: 14, town: 0, away: 1, type: 0, wait: 12);

    private static readonly KeyCode[] Keys =
    {
        KeyCode.Escape, KeyCode.Space, KeyCode.Return, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow,
        KeyCode.DownArrow, KeyCode.A, KeyCode.D, KeyCode.Q, KeyCode.E, KeyCode.W, KeyCode.S, KeyCode.Alpha1,
        KeyCode.Alpha5, KeyCode.Alpha9, KeyCode.Tab, KeyCode.Backspace, KeyCode.PadA, KeyCode.PadB, KeyCode.PadX,
        KeyCode.PadY, KeyCode.PadStart, KeyCode.PadBack, KeyCode.PadLeft, KeyCode.PadRight, KeyCode.PadUp,
        KeyCode.PadDown, KeyCode.PadLeftShoulder, KeyCode.PadRightShoulder, KeyCode.PadRightTrigger,
    };

    private static readonly string[] Words = { "Quackers", "Café", "", "Duck Duck Goose the Third of Pondora", "<b>%s{0}", "🦆" };

    private readonly SoakWorld _w;
    private Random R => _w.Rng;
    private SoakInput In => _w.Input;

    public Monkey(SoakWorld w) => _w = w;

    /// <summary>
    /// Called as the player presses Escape or the pad's B, start or back, before its frames run; the check it
    /// returns runs once the key is let go.
    /// </summary>
    public Func<KeyCode, Action> onBackKey;

    public void Act(Weights w)
    {
        int[] weights = { w.control, w.tapAnywhere, w.hold, w.drag, w.key, w.holdKey, w.town, w.away, w.type, w.wait };
        int pick = R.Next(weights.Sum());
        int kind = 0;
        while (pick >= weights[kind]) pick -= weights[kind++];
        switch (kind)
        {
            case 0: TapControl(); break;
            case 1: Tap(RandomPoint(), "tap"); break;
            case 2: Hold(RandomPoint(), R.Next(3, 150), Vector2.Zero); break;
            case 3: Hold(RandomPoint(), R.Next(4, 40), new Vector2(R.Next(-600, 600), R.Next(-300, 300))); break;
            case 4: Key(Keys[R.Next(Keys.Length)], 1); break;
            case 5: Key(Keys[R.Next(Keys.Length)], R.Next(5, 120)); break;
            case 6: TapTownPiece(); break;
            case 7: Away(R.Next(2, 40)); break;
            case 8: Type(Words[R.Next(Words.Length)]); break;
            default: Wait(R.Next(1, 90)); break;
        }
    }

    private Vector2 RandomPoint() => new(R.Next(0, (int)Kit.Width), R.Next(0, (int)Kit.Height));

    /// <summary>Taps the middle of a control that takes presses now, as the pointer would reach it.</summary>
    public bool TapControl(Func<Selectable, bool> which = null)
    {
        var all = GameObject.FindObjectsOfType<Selectable>()
            .Where(s => s.isActiveAndEnabled && s.gameObject.activeInHierarchy && s.IsInteractable() && s.GetComponent<RectTransform>() != null)
            .Where(s => which == null || which(s))
            .OrderBy(s => s.gameObject.name, StringComparer.Ordinal).ThenBy(s => Path(s.transform), StringComparer.Ordinal)
            .ToList();
        if (all.Count == 0)
        {
            Wait(R.Next(1, 20));
            return false;
        }
        var pick = all[R.Next(all.Count)];
        var p = Kit.DesignPoint(pick.GetComponent<RectTransform>());
        Tap(new Vector2(Kit.Width / 2f + p.X, Kit.Height / 2f + p.Y), "tap " + Path(pick.transform));
        return true;
    }

    /// <summary>Taps a building or another tappable thing of the world where the camera shows it.</summary>
    private void TapTownPiece()
    {
        var all = GameObject.FindObjectsOfType<clickTown>().OrderBy(c => c.gameObject.name, StringComparer.Ordinal).ToList();
        if (all.Count == 0 || Camera.main == null)
        {
            TapControl();
            return;
        }
        var pick = all[R.Next(all.Count)];
        var s = Camera.main.WorldToScreenPoint(pick.transform.position + new Vector3(0, 2.4f, 0));
        Tap(new Vector2(s.X, s.Y), "tap building " + pick.gameObject.name);
    }

    public void Tap(Vector2 at, string what)
    {
        _w.Note(what);
        In.pointer = at;
        In.held = true;
        _w.Step();
        In.held = false;
        _w.Step();
    }

    public void Hold(Vector2 at, int frames, Vector2 move)
    {
        _w.Note($"hold {frames} at {at.X:0},{at.Y:0}" + (move != Vector2.Zero ? $" moving {move.X:0},{move.Y:0}" : ""));
        In.pointer = at;
        In.held = true;
        for (int i = 0; i < frames; i++)
        {
            _w.Step();
            In.pointer = at + move * ((i + 1f) / frames);
        }
        In.held = false;
        _w.Step();
    }

    public void Key(KeyCode key, int frames)
    {
        _w.Note(frames > 1 ? $"hold {key} {frames}" : "key " + key);
        In.keys.Add(key);
        var after = key is KeyCode.Escape or KeyCode.PadB or KeyCode.PadStart or KeyCode.PadBack ? onBackKey?.Invoke(key) : null;
        for (int i = 0; i < frames; i++) _w.Step();
        In.keys.Remove(key);
        _w.Step();
        after?.Invoke();
    }

    public void Away(int frames)
    {
        _w.Note($"away {frames}");
        In.focused = false;
        _w.Steps(frames);
        In.focused = true;
        _w.Step();
    }

    public void Type(string text)
    {
        _w.Note("type " + text);
        In.typed = text;
        _w.Step();
    }

    public void Wait(int frames)
    {
        _w.Note($"wait {frames}");
        _w.Steps(frames);
    }

    private static string Path(Transform t)
    {
        var parts = new List<string>();
        for (; t != null && parts.Count < 4; t = t.parent) parts.Add(t.gameObject.name);
        parts.Reverse();
        return string.Join("/", parts);
    }
}
