namespace ExtraAPI;

/// <summary>What the motion primitives share: their body, the little sideways shift at launch, and target search.</summary>
internal static class Motion
{
    /// <summary>The object's body; one that has none gets a weightless kinematic one, so its velocity still moves it.</summary>
    public static Rigidbody2D BodyOf(GameObject o)
    {
        var body = o.GetComponent<Rigidbody2D>();
        if (body != null) return body;
        body = o.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        return body;
    }

    /// <summary>A tenth of a second after launch the object jumps sideways by a random amount within the range.</summary>
    public static IEnumerator<Wait> Shift(Transform t, Vector2 min, Vector2 max, bool log)
    {
        yield return Wait.Seconds(0.1f);
        if (log) ScriptLog.Step("shift");
        float dx = Rng.Range(min.X, max.X);
        float dy = Rng.Range(min.Y, max.Y);
        t.position += new Vector3(dx, dy, 0f);
    }

    /// <summary>The velocity's direction in degrees; the rotation a body gets when it turns with its flight.</summary>
    public static float Heading(Vector2 v) => MathF.Atan2(v.Y, v.X) * Mathf.Rad2Deg;

    /// <summary>
    /// Candidates for a homing object: by tag, else by name; then the nearest to the right, or one at random
    /// within a range to the right. An empty list means no target.
    /// </summary>
    public static List<GameObject> Candidates(GameObject self, bool tagSearch, string targetTag, bool nameSearch, string targetName,
        bool nearestRight, bool randomRight, float rightRange)
    {
        var list = new List<GameObject>();
        if (tagSearch)
        {
            if (string.IsNullOrEmpty(targetTag) || !TagExists(targetTag)) Log.Warn(self.name + ": tagError [" + targetTag + "]");
            else list.AddRange(GameObject.FindGameObjectsWithTag(targetTag));
        }
        if (list.Count == 0 && nameSearch && !string.IsNullOrEmpty(targetName))
        {
            var named = GameObject.Find(targetName);
            if (named) list.Add(named);
        }
        float x = self.transform.position.X;
        if (nearestRight)
        {
            GameObject best = null;
            float bestDistance = 100000000f;
            foreach (var c in list)
            {
                float d = c.transform.position.X - x;
                if (d > 0f && d < bestDistance) { best = c; bestDistance = d; }
            }
            list.Clear();
            if (best != null) list.Add(best);
        }
        if (randomRight)
        {
            list.RemoveAll(c => !(c.transform.position.X - x > 0f && c.transform.position.X - x < rightRange));
            if (list.Count > 1)
            {
                var pick = list[Rng.Range(0, list.Count)];
                list.Clear();
                list.Add(pick);
            }
        }
        return list;
    }

    /// <summary>This game has no list of tags: a tag exists when some object, shown or hidden, carries it.</summary>
    private static bool TagExists(string tag)
    {
        var world = GameWorld.Current;
        if (world == null) return false;
        foreach (var o in world.AllObjects(true))
            if (o.CompareTag(tag)) return true;
        return false;
    }

    /// <summary>The unit vector from one point to another, taken in 3D as the flight aims, with its x and y.</summary>
    public static Vector2 Aim(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float len = d.Length();
        return len > 0f ? new Vector2(d.X / len, d.Y / len) : Vector2.Zero;
    }
}
