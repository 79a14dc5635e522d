namespace Pondora.Engine;

/// <summary>
/// Keyboard and pad control of the interface, run with the pointer before the frame's updates. Back (Escape,
/// the pad's B) goes to the topmost open <see cref="PanelLayer"/>. The arrows and the pad's arrows (its d-pad and left stick) move focus
/// to the nearest interactable selectable that way, inside the topmost modal layer, or on the topmost canvas
/// that has one when no modal layer is open; Return and the pad's A press the focused widget. Keys the
/// interface used are consumed, so the scene does not also act on them. A direction held down repeats after
/// <see cref="repeatDelay"/>, every <see cref="repeatInterval"/>. The focus ring shows only once the
/// keyboard or pad is used, and a press of the pointer hides it again. Space is never a press: it is the
/// game's own key.
/// </summary>
public sealed class UINavigator
{
    private readonly UISystem _ui;
    private readonly List<Selectable> _scope = new();
    private Selectable _focused;
    private bool _ringShown;
    // Focus a screen put on its main widget without the ring: Return presses it until the pointer is used.
    private bool _armed;
    // The direction held down for repeats: its key, and the unscaled time of the next repeat.
    private KeyCode _heldKey;
    private MoveDirection _heldDir;
    private double _repeatAt;

    /// <summary>How long an arrow, d-pad or stick direction is held before focus starts to repeat, in real seconds.</summary>
    public float repeatDelay = 0.45f;
    /// <summary>The time between repeats while the direction stays held, in real seconds.</summary>
    public float repeatInterval = 0.12f;

    internal UINavigator(UISystem ui) => _ui = ui;

    /// <summary>The focused widget, or null when focus is on nothing that can take it.</summary>
    public Selectable focused => Usable(_focused) ? _focused : null;

    /// <summary>Whether the focus ring shows: the keyboard or pad was used since the pointer was last pressed.</summary>
    public bool ringVisible => _ringShown && focused != null;

    internal Selectable RingTarget => ringVisible ? _focused : null;

    /// <summary>
    /// Puts focus on a widget (null clears it). With the ring, as if the player had moved there; without it, the
    /// widget is where the keys start: the first arrow shows the ring there, and Return presses it at once, until
    /// the pointer is pressed.
    /// </summary>
    public void Focus(Selectable s, bool showRing = true)
    {
        _focused = s;
        _ringShown = showRing && s != null;
        _armed = !showRing && s != null;
    }

    private static bool Usable(Selectable s) => s != null && s.isActiveAndEnabled && s.navigable && s.IsInteractable();

    private static bool Down(InputState input, KeyCode k) => input.GetKeyDown(k);

    internal void Tick(GameWorld world)
    {
        var input = world.Input;
        if (input.pointerDown) _ringShown = _armed = false;

        // While a field takes typing the keys are the field's: Escape ends the editing instead of closing the
        // popup the field is on, and the arrows and Return do not move or press anything.
        if (Editing() is { } field)
        {
            if (Down(input, KeyCode.Escape) || Down(input, KeyCode.PadB))
            {
                input.Consume(KeyCode.Escape);
                input.Consume(KeyCode.PadB);
                try { field.DeactivateInputField(); }
                catch (Exception ex) { world.ReportError(field, ex); }
                if (field.backClosesLayer && _ui.TopLayer() is { } layer)
                {
                    try { layer.Back(); }
                    catch (Exception ex) { world.ReportError(layer, ex); }
                }
            }
            return;
        }

        if (Down(input, KeyCode.Escape) || Down(input, KeyCode.PadB))
        {
            var top = _ui.TopLayer();
            if (top != null)
            {
                input.Consume(KeyCode.Escape);
                input.Consume(KeyCode.PadB);
                try { top.Back(); }
                catch (Exception ex) { world.ReportError(top, ex); }
            }
        }

        if (_ringShown) KeepFocusInScope();

        var dir = Pressed(input, out var key);
        double now = world.Clock.unscaledTime;
        if (dir is { } d)
        {
            _heldKey = key;
            _heldDir = d;
            _repeatAt = now + repeatDelay;
            if (Move(d))
            {
                input.Consume(key);
                Reveal(_focused);
            }
        }
        else if (_heldKey != KeyCode.None && !input.GetKey(_heldKey)) _heldKey = KeyCode.None;
        else if (_heldKey != KeyCode.None && now >= _repeatAt - 1e-6 && ringVisible)
        {
            // Held on: a long list goes by a step at a time without a press for each.
            _repeatAt += repeatInterval;
            if (_repeatAt <= now) _repeatAt = now + repeatInterval;
            if (Move(_heldDir)) Reveal(_focused);
        }

        if (Down(input, KeyCode.Return) || Down(input, KeyCode.PadA))
        {
            // Without the ring a press could go to a widget the player cannot see: it shows the ring instead,
            // unless the screen put focus on its main widget and the pointer has not been used since.
            bool press = ringVisible || (_armed && InScope(_focused));
            if (press || ShowRing())
            {
                input.Consume(KeyCode.Return);
                input.Consume(KeyCode.PadA);
            }
            if (press)
            {
                _ringShown = true;
                _armed = false;
                var target = _focused;
                try { target.OnSubmit(); }
                catch (Exception ex) { world.ReportError(target, ex); }
            }
        }
    }

    private InputField Editing()
    {
        var all = _ui.Selectables;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is InputField { isFocused: true } f && f.isActiveAndEnabled) return f;
        return null;
    }

    private static MoveDirection? Pressed(InputState input, out KeyCode key)
    {
        key = KeyCode.None;
        if (Down(input, key = KeyCode.UpArrow) || Down(input, key = KeyCode.PadUp)) return MoveDirection.Up;
        if (Down(input, key = KeyCode.DownArrow) || Down(input, key = KeyCode.PadDown)) return MoveDirection.Down;
        if (Down(input, key = KeyCode.LeftArrow) || Down(input, key = KeyCode.PadLeft)) return MoveDirection.Left;
        if (Down(input, key = KeyCode.RightArrow) || Down(input, key = KeyCode.PadRight)) return MoveDirection.Right;
        key = KeyCode.None;
        return null;
    }

    /// <summary>
    /// Gathers the widgets focus may go to: inside the topmost modal layer, or on the topmost canvas that has
    /// any. Returns the modal layer, if one bounds the scope.
    /// </summary>
    private PanelLayer GatherScope()
    {
        _scope.Clear();
        var modal = _ui.TopLayer(modalOnly: true);
        var drawn = _ui.DrawnCanvases();
        int best = -1;
        foreach (var s in _ui.Selectables)
        {
            if (!Usable(s) || !OnNavigableCanvas(s.transform)) continue;
            if (modal != null)
            {
                if (IsUnder(s.transform, modal.transform)) _scope.Add(s);
                continue;
            }
            var canvas = UISystem.DrawingCanvasOf(s.transform);
            int at = canvas == null ? -1 : drawn.IndexOf(canvas);
            if (at < 0 || at < best) continue;
            if (at > best) { best = at; _scope.Clear(); }
            _scope.Add(s);
        }
        return modal;
    }

    private static bool OnNavigableCanvas(Transform t)
    {
        for (var x = t; x != null; x = x.parent)
            if (x.gameObject.GetComponent<Canvas>() is { navigable: false }) return false;
        return true;
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var x = t; x != null; x = x.parent)
            if (x == root) return true;
        return false;
    }

    /// <summary>A layer that opens or closes takes the keyboard user's focus along to its default widget.</summary>
    private void KeepFocusInScope()
    {
        var modal = GatherScope();
        if (_scope.Count == 0 || (Usable(_focused) && _scope.Contains(_focused))) return;
        _focused = DefaultOf(modal);
        Reveal(_focused);
    }

    /// <summary>
    /// Scrolls every list the widget sits in so that it shows with its focus ring, the innermost list first.
    /// </summary>
    private void Reveal(Selectable s)
    {
        if (s == null) return;
        float margin = Math.Max(8f, (_ui.focusRing?.padding ?? 0f) + 4f);
        var item = s.rectTransform;
        for (var t = s.transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<ScrollRect>() is { enabled: true } list)
            {
                list.ScrollIntoView(item, margin);
                item = list.rectTransform;
            }
    }

    private Selectable DefaultOf(PanelLayer modal)
    {
        if (modal?.defaultSelectable is { } d && _scope.Contains(d)) return d;
        // Otherwise the first in reading order: the highest, then the leftmost.
        Selectable first = null;
        Vector2 at = default;
        foreach (var s in _scope)
        {
            var c = Centre(s);
            if (first == null || c.Y > at.Y + 0.5f || (MathF.Abs(c.Y - at.Y) <= 0.5f && c.X < at.X)) { first = s; at = c; }
        }
        return first;
    }

    private bool InScope(Selectable s)
    {
        GatherScope();
        return Usable(s) && _scope.Contains(s);
    }

    /// <summary>Shows the ring where focus is, or on the default widget when focus is on nothing that may take it. False when nothing can.</summary>
    private bool ShowRing()
    {
        var modal = GatherScope();
        if (_scope.Count == 0) return false;
        if (!Usable(_focused) || !_scope.Contains(_focused)) _focused = DefaultOf(modal);
        _ringShown = true;
        _armed = false;
        return true;
    }

    /// <summary>One arrow press: focus a default, show the ring, let a slider take it, or step to a neighbour. False when nothing happened.</summary>
    private bool Move(MoveDirection dir)
    {
        if (!ringVisible || !InScope(_focused)) return ShowRing();
        if (_focused.OnMove(dir)) return true;
        var next = Nearest(_focused, dir);
        if (next == null) return false;
        _focused = next;
        return true;
    }

    /// <summary>
    /// The candidate that lies most nearly that way and nearest (the largest distance along the way over the
    /// squared distance), among those whose middle lies past the focused widget's edge on that side: a button
    /// beside this one that sits a little lower is not "down" from it.
    /// </summary>
    private Selectable Nearest(Selectable from, MoveDirection dir)
    {
        var way = dir switch
        {
            MoveDirection.Left => new Vector2(-1, 0),
            MoveDirection.Right => new Vector2(1, 0),
            MoveDirection.Up => new Vector2(0, 1),
            _ => new Vector2(0, -1),
        };
        var origin = Centre(from);
        var box = from.rectTransform.ScreenRect;
        float edge = dir switch
        {
            MoveDirection.Left => origin.X - box.x,
            MoveDirection.Right => box.xMax - origin.X,
            MoveDirection.Up => box.yMax - origin.Y,
            _ => origin.Y - box.y,
        };
        Selectable best = null;
        float bestScore = 0f;
        foreach (var s in _scope)
        {
            if (s == from) continue;
            var d = Centre(s) - origin;
            float along = Vector2.Dot(d, way);
            if (along <= Math.Max(0.5f, edge)) continue;
            float score = along / d.LengthSquared();
            if (score > bestScore) { bestScore = score; best = s; }
        }
        return best;
    }

    /// <summary>A widget's middle on the screen (bottom-left origin).</summary>
    private static Vector2 Centre(Selectable s)
    {
        var rt = s.rectTransform;
        var c = Vector2.Transform(rt.rect.center, rt.CanvasMatrix);
        return UIMath.CanvasToScreen(UIMath.RootCanvasOf(rt.transform), c);
    }
}
