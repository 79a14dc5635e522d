namespace ExtraAPI;

/// <summary>
/// The cycle movement and facing share: a wait phase, then a work phase, repeated <c>loop</c> more times,
/// with an animator state played as each phase begins.
/// </summary>
internal struct Phases
{
    public float waitReserve, workReserve;
    public bool waitPlayed, workPlayed;

    /// <summary>True while the wait phase still runs this frame.</summary>
    public bool Waiting(ref float waitTime, ref bool firstTime, float dt, Animator anim, string waitAnimation)
    {
        if (firstTime)
        {
            firstTime = false;
            waitTime = 0f;
        }
        waitTime -= dt;
        if (waitTime <= 0f) return false;
        if (!waitPlayed)
        {
            waitPlayed = true;
            Play(anim, waitAnimation);
        }
        return true;
    }

    /// <summary>Counts the work phase down; true when the cycle ends this frame.</summary>
    public bool WorkEnds(ref float workTime, float dt, Animator anim, string workAnimation)
    {
        workTime -= dt;
        if (workTime < 0f) return true;
        if (!workPlayed)
        {
            workPlayed = true;
            Play(anim, workAnimation);
        }
        return false;
    }

    public void Restart(ref float waitTime, ref float workTime)
    {
        waitTime = waitReserve;
        workTime = workReserve;
        waitPlayed = workPlayed = false;
    }

    private static void Play(Animator anim, string state)
    {
        if (anim != null && !string.IsNullOrEmpty(state)) anim.Play(state);
    }

    /// <summary>Mirrors an object vertically while it points left, so a sprite drawn facing right never hangs upside down.</summary>
    public static void Flip(Transform t)
    {
        float a = Angles.Normalize(t.rotation);
        var s = t.localScale;
        if (a > 90f && a < 270f && s.Y > 0f) t.localScale = new Vector3(s.X, -s.Y, s.Z);
        else if (s.Y < 0f && (a < 90f || a > 270f)) t.localScale = new Vector3(s.X, -s.Y, s.Z);
    }
}

internal static class Angles
{
    public static float Normalize(float degrees)
    {
        float a = degrees % 360f;
        return a < 0f ? a + 360f : a;
    }

    public static Vector2 Direction(float degrees)
    {
        float r = degrees * Mathf.Deg2Rad;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    public static float Of(Vector2 v) => MathF.Atan2(v.Y, v.X) * Mathf.Rad2Deg;
}
