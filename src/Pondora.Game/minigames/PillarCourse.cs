namespace MinigameKQ;

/// <summary>
/// The endless course of rock pillars: each one a random width, its top a random height not much above
/// the last (so every step can be jumped), a random gap after it, and a coin above most gaps. Pillars and
/// coins remove themselves once they have left the frame at the left, into the game's spares: a pillar
/// taken again is stretched to its new width before it is switched on.
/// </summary>
public class PillarCourse : Behaviour
{
    /// <summary>Makes a pillar whose top stands at (x, top), of a width.</summary>
    public Func<float, float, float, GameObject> pillar;
    /// <summary>The first pillar is long, so the run starts calmly.</summary>
    public float firstWidth = 14f;
    private bool _first = true;
    public Template coin;
    public GameObject coinTarget;
    public float coinValue = 0.5f;
    public int coinChance = 70;
    public float cursor = -7f, lastTop = -2f;
    public float minTop = -2.4f, maxTop = -0.4f, maxRise = 1.1f;
    public ScrollSpawner.Range width = new(2.4f, 4.4f), gap = new(1.0f, 2.1f);
    private Template _pillars;

    /// <summary>Lays pillars until the course reaches <paramref name="until"/>.</summary>
    public void Lay(float until)
    {
        while (cursor < until)
        {
            float w = _first ? firstWidth : width.Draw();
            float top = _first ? lastTop : Math.Clamp(Rng.Range(lastTop - 1.4f, lastTop + maxRise), minTop, maxTop);
            _first = false;
            var p = Pillar(cursor + w / 2f, top, w);
            ScrollSpawner.OffScreen(p);
            float g = gap.Draw();
            if (coin != null && Rng.Range(0, 100) < coinChance)
            {
                var c = MinigameSpawn.At(coin, null, cursor + w + g / 2f, Math.Max(top, lastTop) + 1.5f);
                if (c.GetComponent<Coin>() is { } pickup)
                {
                    pickup.target = coinTarget;
                    pickup.value = coinValue;
                }
                ScrollSpawner.OffScreen(c);
            }
            lastTop = top;
            cursor += w + g;
        }
    }

    /// <summary>A pillar from the spares (one is made at a unit's width when none is left), at its width and place.</summary>
    private GameObject Pillar(float x, float top, float w)
    {
        _pillars ??= new Template("Minigame17/Pillar", () => pillar(0f, 0f, 1f));
        var spares = MinigameSpares.Current.Of(_pillars);
        var p = spares.TakeOff(null, x, top);
        Stretch(p, w);
        spares.SwitchOn(p);
        return p;
    }

    /// <summary>A pillar's picture and its box made <paramref name="w"/> wide, their heights and places kept.</summary>
    public static void Stretch(GameObject pillar, float w)
    {
        if (pillar.GetComponent<SpriteRenderer>() is { } r) r.size = new Vector2(w, r.size.Y);
        if (pillar.GetComponent<BoxCollider2D>() is { } box) box.size = new Vector2(w, box.size.Y);
    }
}
