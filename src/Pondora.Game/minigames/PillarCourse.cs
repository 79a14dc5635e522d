namespace MinigameKQ;

/// <summary>
/// The endless course of rock pillars: each one a random width, its top a random height not much above
/// the last (so every step can be jumped), a random gap after it, and a coin above most gaps. Pillars and
/// coins remove themselves once they have left the frame at the left.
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

    /// <summary>Lays pillars until the course reaches <paramref name="until"/>.</summary>
    public void Lay(float until)
    {
        while (cursor < until)
        {
            float w = _first ? firstWidth : width.Draw();
            float top = _first ? lastTop : Math.Clamp(Rng.Range(lastTop - 1.4f, lastTop + maxRise), minTop, maxTop);
            _first = false;
            var p = pillar(cursor + w / 2f, top, w);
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
}
