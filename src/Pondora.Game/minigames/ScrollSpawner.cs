namespace MinigameKQ;

/// <summary>
/// The spawners of the scrolling runners: obstacles and coins laid ahead of the camera, each kind from its
/// own cursor (first the frame's right edge), each piece removing itself once it has left at the left.
/// </summary>
public sealed class ScrollSpawner
{
    /// <summary>A (minimum, maximum) range of a scene setting.</summary>
    public readonly record struct Range(float min, float max)
    {
        public float Draw() => Rng.Range(min, max);
    }

    public Template[] block = Array.Empty<Template>();
    public Transform blockAll, coinAll;
    public Template coin;
    public Range obstacleDistance, coinXDistance, coinYDistance;
    /// <summary>What a coin is worth and who collects it.</summary>
    public float coinValue = 1f;
    public GameObject coinTarget;
    /// <summary>Moves a coin's height out of an obstacle that stands where it would go (optional).</summary>
    public Func<float, float, float> clearOfBlocks;

    private float? _obstacleCursor, _coinCursor;

    public void Spawn()
    {
        SpawnObstacles();
        SpawnCoins();
    }

    /// <summary>Keeps five obstacles: one of the templates at its own height, a random gap plus 2 after the last.</summary>
    private void SpawnObstacles()
    {
        if (blockAll == null || block.Length == 0) return;
        _obstacleCursor ??= CamSize.right;
        while (blockAll.childCount <= 4)
        {
            var b = MinigameSpawn.At(block[Rng.Range(0, block.Length)], blockAll, _obstacleCursor.Value);
            _obstacleCursor += obstacleDistance.Draw() + 2f;
            OffScreen(b);
        }
    }

    /// <summary>Keeps ten coins, each at a random height, a random step after the last.</summary>
    private void SpawnCoins()
    {
        if (coinAll == null || coin == null) return;
        _coinCursor ??= CamSize.right;
        while (coinAll.childCount <= 9)
        {
            float x = _coinCursor.Value, y = coinYDistance.Draw();
            if (clearOfBlocks != null) y = clearOfBlocks(x, y);
            var c = MinigameSpawn.At(coin, coinAll, x, y);
            if (c.GetComponent<Coin>() is { } pickup)
            {
                pickup.target = coinTarget;
                pickup.value = coinValue;
            }
            _coinCursor += coinXDistance.Draw();
            OffScreen(c);
        }
    }

    /// <summary>The obstacle standing within <paramref name="reach"/> of x, if any.</summary>
    public GameObject BlockAt(float x, float reach)
    {
        if (blockAll == null) return null;
        for (int i = 0; i < blockAll.childCount; i++)
        {
            var t = blockAll.GetChild(i);
            if (MathF.Abs(t.position.X - x) < reach) return t.gameObject;
        }
        return null;
    }

    public static LiveOnCam OffScreen(GameObject o)
    {
        var live = o.GetComponent<LiveOnCam>() ?? o.AddComponent<LiveOnCam>();
        live.checkOutOfFrame = true;
        live.outFrame = false;
        live.outSide = LiveOnCam.Side.left;
        return live;
    }
}
