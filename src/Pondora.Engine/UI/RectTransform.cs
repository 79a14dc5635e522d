namespace Pondora.Engine;

/// <summary>
/// The box of an interface object, next to its Transform. The box is placed by anchors on the parent's box
/// (equal anchors pin a point, different anchors stretch), sized by <see cref="sizeDelta"/> on top of the
/// anchored span, and turned and scaled about its <see cref="pivot"/>, which sits at the transform's local
/// position. <see cref="anchoredPosition"/> is that local position measured from the anchor point; it is
/// kept when the parent's box or this box's anchors change, as layouts expect.
/// Canvas space is logical pixels with the origin at the canvas centre and y up.
/// </summary>
public sealed class RectTransform : Component
{
    public enum Axis { Horizontal, Vertical }

    private Vector2 _anchorMin = new(0.5f, 0.5f), _anchorMax = new(0.5f, 0.5f), _pivot = new(0.5f, 0.5f);
    public Vector2 sizeDelta = new(100f, 100f);

    // What the local position was measured against when last seen, so a moved anchor point carries it along.
    private Transform _syncParent;
    private Vector2 _syncRef, _syncLocal;
    private bool _synced;

    public Vector2 anchorMin { get => _anchorMin; set { Sync(); _anchorMin = value; } }
    public Vector2 anchorMax { get => _anchorMax; set { Sync(); _anchorMax = value; } }
    public Vector2 pivot { get => _pivot; set { Sync(); _pivot = value; } }

    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            return Local2 - _syncRef;
        }
        set
        {
            Sync();
            var p = _syncRef + value;
            transform.localPosition = new Vector3(p.X, p.Y, transform.localPosition.Z);
            _syncLocal = p;
        }
    }

    public Vector3 anchoredPosition3D
    {
        get { var a = anchoredPosition; return new Vector3(a.X, a.Y, transform.localPosition.Z); }
        set { anchoredPosition = new Vector2(value.X, value.Y); var l = transform.localPosition; l.Z = value.Z; transform.localPosition = l; }
    }

    /// <summary>The lower left corner of the box relative to the lower left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * _pivot;
        set
        {
            var offset = value - (anchoredPosition - sizeDelta * _pivot);
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - _pivot);
        }
    }

    /// <summary>The upper right corner of the box relative to the upper right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - (anchoredPosition + sizeDelta * (Vector2.One - _pivot));
            sizeDelta += offset;
            anchoredPosition += offset * _pivot;
        }
    }

    private Vector2 Local2 => new(transform.localPosition.X, transform.localPosition.Y);

    /// <summary>The box in local space: the pivot is at (0, 0).</summary>
    public Rect rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    private Vector2 Size
    {
        get
        {
            var canvas = gameObject.GetComponent<Canvas>();
            if (canvas != null && canvas.isRootCanvas) return canvas.size;
            var pr = ParentRect();
            var size = new Vector2(pr.width, pr.height) * (_anchorMax - _anchorMin) + sizeDelta;
            return new Vector2(Math.Max(0f, size.X), Math.Max(0f, size.Y));
        }
    }

    private Rect ParentRect()
    {
        var p = transform.parent;
        var prt = p?.gameObject.GetComponent<RectTransform>();
        return prt?.rect ?? default;
    }

    /// <summary>The point of the parent's box the anchored position is measured from.</summary>
    private Vector2 AnchorReference()
    {
        var pr = ParentRect();
        var min = new Vector2(pr.x, pr.y);
        var size = new Vector2(pr.width, pr.height);
        var a = min + size * _anchorMin;
        var b = min + size * _anchorMax;
        return a + (b - a) * _pivot;
    }

    /// <summary>
    /// Carries the local position along when the anchor point moved since it was last seen (the parent was
    /// resized, or the anchors or pivot changed). A local position written in between wins; after a change of
    /// parent the anchored position is kept unless the parent change itself moved the object.
    /// </summary>
    internal void Sync()
    {
        var parent = transform.parent;
        var local = Local2;
        var reference = AnchorReference();
        if (_synced && local == _syncLocal)
        {
            Vector2 wanted = parent == _syncParent ? local + (reference - _syncRef) : reference + (_syncLocal - _syncRef);
            if (wanted != local)
            {
                transform.localPosition = new Vector3(wanted.X, wanted.Y, transform.localPosition.Z);
                local = wanted;
            }
        }
        _syncParent = parent;
        _syncRef = reference;
        _syncLocal = local;
        _synced = true;
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the stretch part is subtracted).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var pr = ParentRect();
        if (axis == Axis.Horizontal) sizeDelta = new Vector2(size - pr.width * (_anchorMax.X - _anchorMin.X), sizeDelta.Y);
        else sizeDelta = new Vector2(sizeDelta.X, size - pr.height * (_anchorMax.Y - _anchorMin.Y));
    }

    /// <summary>Local space to canvas space.</summary>
    public Matrix3x2 CanvasMatrix => UIMath.ToCanvas(transform);

    /// <summary>The four corners in canvas space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        var m = CanvasMatrix;
        var r = rect;
        Vector2[] local = { new(r.x, r.y), new(r.x, r.yMax), new(r.xMax, r.yMax), new(r.xMax, r.y) };
        for (int i = 0; i < 4 && i < corners.Length; i++)
        {
            var p = Vector2.Transform(local[i], m);
            corners[i] = new Vector3(p.X, p.Y, 0f);
        }
    }

    public void GetLocalCorners(Vector3[] corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.x, r.y, 0);
        corners[1] = new Vector3(r.x, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.y, 0);
    }

    /// <summary>The box on the screen in logical pixels, origin at the bottom left (the bounds when turned).</summary>
    public Rect ScreenRect
    {
        get
        {
            var corners = new Vector3[4];
            GetWorldCorners(corners);
            var canvas = UIMath.RootCanvasOf(transform);
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var c in corners)
            {
                var s = UIMath.CanvasToScreen(canvas, new Vector2(c.X, c.Y));
                minX = Math.Min(minX, s.X); maxX = Math.Max(maxX, s.X);
                minY = Math.Min(minY, s.Y); maxY = Math.Max(maxY, s.Y);
            }
            return new Rect(minX, minY, maxX - minX, maxY - minY);
        }
    }
}
