namespace MinigameKQ;

/// <summary>
/// The direction pad and the one button of a game scene. Directions come from the on-screen buttons, the
/// keyboard's arrows and the game pad's d-pad and stick; the most recently pressed one of each axis wins.
/// The touch is the whole-screen touch area, Space, or the pad's A or right trigger. Keys and the pad are
/// read as held, not as press events, and losing the window's focus or the pad lets go of everything, so a
/// missed release can never leave a direction or the touch stuck.
/// </summary>
public class MinigameButton : Behaviour
{
    /// <summary>"L", "R" or empty: the horizontal direction to apply now.</summary>
    public string keyHorizontal = "";
    /// <summary>"U", "D" or empty: the vertical direction to apply now.</summary>
    public string keyVertical = "";
    /// <summary>The touch (area, Space or pad A) is held.</summary>
    public bool touchActive;

    private string bufferHor = "", bufferVer = "";
    private bool _areaHeld;

    /// <summary>Which letters the keys and the pad held last frame, so their press and release are seen once.</summary>
    private readonly HashSet<string> _keysHeld = new();
    private readonly HashSet<string> _buttonsHeld = new();

    private static readonly (string letter, KeyCode[] keys)[] Keys =
    {
        ("L", new[] { KeyCode.LeftArrow, KeyCode.PadLeft }),
        ("R", new[] { KeyCode.RightArrow, KeyCode.PadRight }),
        ("U", new[] { KeyCode.UpArrow, KeyCode.PadUp }),
        ("D", new[] { KeyCode.DownArrow, KeyCode.PadDown }),
    };

    private static readonly KeyCode[] TouchKeys = { KeyCode.Space, KeyCode.PadA, KeyCode.PadRightTrigger };

    public override void Update()
    {
        if (Input.focusLost || Input.padDisconnected) ReleaseAll();
        foreach (var (letter, keys) in Keys)
        {
            bool held = keys.Any(Input.GetKey);
            if (held && _keysHeld.Add(letter)) Add(letter);
            else if (!held && _keysHeld.Remove(letter) && !_buttonsHeld.Contains(letter)) Remove(letter);
        }
        touchActive = _areaHeld || TouchKeys.Any(Input.GetKey);
        keyHorizontal = Last(bufferHor);
        keyVertical = Last(bufferVer);
    }

    public override void OnDisable() => ReleaseAll();

    /// <summary>Lets go of every direction and the touch (focus lost, pad gone, scene paused).</summary>
    public void ReleaseAll()
    {
        bufferHor = bufferVer = "";
        _keysHeld.Clear();
        _buttonsHeld.Clear();
        _areaHeld = false;
        touchActive = false;
        keyHorizontal = keyVertical = "";
    }

    public void LeftOn() => Button("L", true);
    public void LeftOut() => Button("L", false);
    public void RightOn() => Button("R", true);
    public void RightOut() => Button("R", false);
    public void UpOn() => Button("U", true);
    public void UpOut() => Button("U", false);
    public void DownOn() => Button("D", true);
    public void DownOut() => Button("D", false);

    public void TouchOn(GameObject touched = null)
    {
        _areaHeld = true;
        touchActive = true;
    }

    public void TouchOut(GameObject touched = null)
    {
        _areaHeld = false;
        touchActive = false;
    }

    private void Button(string letter, bool on)
    {
        if (on)
        {
            _buttonsHeld.Add(letter);
            Add(letter);
        }
        else
        {
            _buttonsHeld.Remove(letter);
            if (!_keysHeld.Contains(letter)) Remove(letter);
        }
        keyHorizontal = Last(bufferHor);
        keyVertical = Last(bufferVer);
    }

    /// <summary>The letter pressed last on an axis, as one of the letters' own strings (no new string a frame).</summary>
    private static string Last(string buffer) => buffer.Length == 0 ? "" : Letter(buffer[^1]);

    private static string Letter(char c) => c switch
    {
        'L' => "L",
        'R' => "R",
        'U' => "U",
        'D' => "D",
        _ => c.ToString(),
    };

    /// <summary>Appends a direction to its axis unless it is already held there.</summary>
    private void Add(string letter)
    {
        ref string buffer = ref Buffer(letter);
        if (!buffer.Contains(letter, StringComparison.Ordinal)) buffer = Joined(buffer, letter);
    }

    private void Remove(string letter)
    {
        ref string buffer = ref Buffer(letter);
        buffer = Without(buffer, letter);
    }

    // An axis holds at most its two letters, so every buffer is one of a few texts: they are taken from here
    // rather than made anew on each press and release.
    private static readonly string[] Pairs = { "LR", "RL", "UD", "DU" };

    private static string Joined(string buffer, string letter)
    {
        if (buffer.Length == 0) return letter;
        foreach (var pair in Pairs)
            if (buffer.Length == 1 && pair[0] == buffer[0] && pair[1] == letter[0] && letter.Length == 1) return pair;
        return buffer + letter;
    }

    private static string Without(string buffer, string letter)
    {
        if (letter.Length != 1 || !buffer.Contains(letter[0])) return buffer;
        if (buffer.Length == 1) return "";
        if (buffer.Length == 2) return Letter(buffer[0] == letter[0] ? buffer[1] : buffer[0]);
        return buffer.Replace(letter, "", StringComparison.Ordinal);
    }

    private ref string Buffer(string letter)
    {
        if (letter == "L" || letter == "R") return ref bufferHor;
        return ref bufferVer;
    }
}
