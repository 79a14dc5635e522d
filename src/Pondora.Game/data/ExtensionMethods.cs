/*
 * Gives short calls for changing part of a transform, using a List as a stack or queue, and
 * converting colours to and from hexadecimal text. The GameObject setters write straight to the
 * object's transform, whereas the Vector3 helpers return a changed copy. Removal by position goes
 * through RemoveAtAndGet, whose range check also covers Pop and Dequeue.
 */
using System.Globalization;

/// <summary>One-line helpers for positions, rotations, scales, lists and colours.</summary>
public static partial class ExtensionMethods
{
    // Positions.
    public static void SetPos(this GameObject o, Vector3 p) => o.transform.position = p;
    /// <summary>
    /// Vector3 is a struct, so p is a copy; the object moves only when the whole vector is assigned
    /// back.
    /// </summary>
    public static void SetPosX(this GameObject o, float x) { var p = o.transform.position; p.X = x; o.transform.position = p; }
    public static void SetPosY(this GameObject o, float y) { var p = o.transform.position; p.Y = y; o.transform.position = p; }
    public static void SetPosZ(this GameObject o, float z) { var p = o.transform.position; p.Z = z; o.transform.position = p; }
    public static void SetLocalPos(this GameObject o, Vector3 p) => o.transform.localPosition = p;
    public static void SetLocalPosX(this GameObject o, float x) { var p = o.transform.localPosition; p.X = x; o.transform.localPosition = p; }
    public static void SetLocalPosY(this GameObject o, float y) { var p = o.transform.localPosition; p.Y = y; o.transform.localPosition = p; }
    public static void SetLocalPosZ(this GameObject o, float z) { var p = o.transform.localPosition; p.Z = z; o.transform.localPosition = p; }
    public static void Move(this GameObject o, Vector3 d) => o.transform.position += d;
    public static void MoveX(this GameObject o, float dx) => o.transform.position += new Vector3(dx, 0, 0);
    public static void MoveY(this GameObject o, float dy) => o.transform.position += new Vector3(0, dy, 0);

    // Rotations (degrees about z; a 2D game turns about nothing else).
    public static void SetRotation(this GameObject o, float z) => o.transform.rotation = z;
    /// <summary>
    /// Replaces all three local angles, so any x or y turn is reset to 0.
    /// </summary>
    public static void SetLocalRotation(this GameObject o, float z) => o.transform.localEulerAngles = new Vector3(0, 0, z);
    public static void Rotate(this GameObject o, float dz) => o.transform.rotation += dz;

    // Scales.
    public static void SetScale(this GameObject o, Vector3 s) => o.transform.localScale = s;
    public static void SetScaleX(this GameObject o, float x) { var s = o.transform.localScale; s.X = x; o.transform.localScale = s; }
    public static void SetScaleY(this GameObject o, float y) { var s = o.transform.localScale; s.Y = y; o.transform.localScale = s; }
    public static void SetScaleZ(this GameObject o, float z) { var s = o.transform.localScale; s.Z = z; o.transform.localScale = s; }
    /// <summary>
    /// Keeps the depth scale: (1, 1, 5) with t = 2 becomes (2, 2, 5).
    /// </summary>
    public static void SetScaleXY(this GameObject o, float t) { var s = o.transform.localScale; o.transform.localScale = new Vector3(t, t, s.Z); }
    public static void SetScaleXYZ(this GameObject o, float t) => o.transform.localScale = new Vector3(t, t, t);

    // Lists.
    /// <summary>Removes and returns the last element.</summary>
    public static T Pop<T>(this List<T> list) => list.RemoveAtAndGet(list.Count - 1);

    /// <summary>Removes and returns the first element.</summary>
    public static T Dequeue<T>(this List<T> list) => list.RemoveAtAndGet(0);

    /// <summary>
    /// Adds at the end, so Dequeue takes items in arrival order and Pop takes the newest first.
    /// </summary>
    public static void Enqueue<T>(this List<T> list, T item) => list.Add(item);

    /// <summary>
    /// Looks at the end that Pop removes, not the one Dequeue removes: for 10, 20, 30 it gives 30.
    /// An empty list throws.
    /// </summary>
    public static T Peek<T>(this List<T> list) => list[^1];

    /// <summary>Removes an element and returns it (default when it is not in the list).</summary>
    public static T RemoveAndGet<T>(this List<T> list, T item) => list.Remove(item) ? item : default;

    public static T RemoveAtAndGet<T>(this List<T> list, int index)
    {
        // An empty list ends here too, as Pop passes -1 and Dequeue passes 0 with a count of 0.
        if (index < 0 || index >= list.Count) throw new ArgumentOutOfRangeException(nameof(index), "Invalid index");
        T item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>Shuffles in place with the world's random source, so a seed replays it.</summary>
    public static void Shuffle<T>(this List<T> list)
    {
        // Walks down from the end; each pass settles slot i, and slot 0 needs no pass because
        // nothing is left to swap with it.
        for (int i = list.Count - 1; i > 0; i--)
        {
            // The draw must cover 0 to i, with i included so that an element can stay where it is.
            int j = Rng.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    // Vectors.
    public static Vector3 FlipX(this Vector3 v) => new(-v.X, v.Y, v.Z);
    public static Vector3 FlipY(this Vector3 v) => new(v.X, -v.Y, v.Z);
    /// <summary>
    /// The caller must use the returned vector, since v itself is a copy.
    /// </summary>
    public static Vector3 SetY(this Vector3 v, float y) => new(v.X, y, v.Z);
    public static Vector3 AddY(this Vector3 v, float dy) => new(v.X, v.Y + dy, v.Z);
    /// <summary>
    /// Zero counts as positive and gives 1, never 0.
    /// </summary>
    public static float Sign(this float v) => v >= 0f ? 1f : -1f;

    // Children.
    public static GameObject GetChild(this GameObject o, int index) => o.transform.GetChild(index).gameObject;
    /// <summary>
    /// Gives null when no child has that name, so callers must check.
    /// </summary>
    public static GameObject GetChild(this GameObject o, string name) => o.transform.Find(name)?.gameObject;

    // Colours.
    /// <summary>The first six hexadecimal digits as red, green and blue bytes; opaque.</summary>
    public static Color HexToColor(string hex)
    {
        // Null becomes an empty text and takes the logged black fallback below.
        hex = (hex ?? "").TrimStart('#');
        if (hex.Length < 6)
        {
            Log.Error("colour text \"" + hex + "\" has fewer than six hexadecimal digits");
            return Color.black;
        }
        // Reads two digits from offset i: "FF8000" gives 255, 128 and 0. Digits after the sixth
        // are ignored, and a character that is not hexadecimal throws.
        byte B(int i) => byte.Parse(hex.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color(B(0) / 255f, B(2) / 255f, B(4) / 255f, 1f);
    }

    /// <summary>Red, green and blue as six upper-case hexadecimal digits.</summary>
    public static string ColorToHex(Color c)
    {
        // Clamping first keeps each channel within two digits: 1.5 gives 255, and 0.5 gives 127.5,
        // rounded to 128 or "80".
        static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return Byte(c.r).ToString("X2") + Byte(c.g).ToString("X2") + Byte(c.b).ToString("X2");
    }
}
