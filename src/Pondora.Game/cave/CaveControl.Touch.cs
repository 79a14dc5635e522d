public partial class CaveControl
{
    /// <summary>
    /// The player's touch on the play area: 1 a press, 0 a release, 2 a drag. During a suit introduction
    /// each touch counts as read once the birth animation is half played; otherwise the worn suit gets it.
    /// </summary>
    public void touch(int down)
    {
        if (stopProcessPlayerAction) return;
        // Nothing behind the pause overlay answers a press; a release may still end a hold.
        if (paused && (down != 0 || slowForSuit)) return;
        if (slowForSuit)
        {
            if (down == 2) return;
            if (suitStartEffect == null || suitStartEffect.GetCurrentAnimatorStateInfo(0).normalizedTime >= 0.5f) infoReaded++;
            return;
        }
        CurrentSuit?.Touch(down);
    }

    /// <summary>The pause button, Escape, the pad's Start and a lost focus: the HUD pauses the run and opens the settings.</summary>
    public void Pause() => UI?.doPause();

    internal static bool runEndReported;

    /// <summary>
    /// Writes the run's end to the trace, once per run: whoever ends the run (the continue offer's end,
    /// its time-out, the settings overlay's town button) calls this before leaving the cave.
    /// </summary>
    public static void ReportRunEnd()
    {
        if (runEndReported) return;
        runEndReported = true;
        if (Trace.Enabled)
            Trace.Write(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"cave end distance {runDistance} coins {Mathf.RoundToInt(currentCoin)}"));
    }

    /// <summary>Unlocks a shop item (category "hat", "shirt", "pet", "eye" or "hair"); the third argument is not used.</summary>
    public static void UnlockItem(string category, int id, string where)
    {
        // The shop's own unlock rule, once it is installed.
        if (GameServices.shopUnlock.UnlockItem(category, id)) return;
        var map = category switch
        {
            "hat" => Data.itemData.hat,
            "shirt" => Data.itemData.costume,
            "pet" => Data.itemData.pet,
            _ => null,
        };
        if (map == null)
        {
            Log.Error("UnlockItem: no shop rule installed for category " + category);
            return;
        }
        if (!map.TryGetValue(id, out int n) || n < 1) map[id] = 1;
        Data.Save();
    }

    /// <summary>Makes a duck-side projectile from a template: it belongs to this run and hurts the given layers.</summary>
    public static GameObject Fire(Template template, CaveControl cave, Vector3 at, Vector2 velocity, params int[] layers)
    {
        if (template == null) return null;
        var shot = template.Instantiate(at);
        var bullet = shot.GetComponent<HitPlayerBullet>() ?? shot.AddComponent<HitPlayerBullet>();
        bullet.cave = cave;
        bullet.layerEffect = new List<int>(layers);
        var body = shot.GetComponent<Rigidbody2D>();
        if (body != null) body.velocity = velocity;
        return shot;
    }
}
