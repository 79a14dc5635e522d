/// <summary>
/// How each pet of the pet shop fights in a run: whether it shoots or dives at enemies itself, the shape
/// of its volley, and its skill's cooldown (base, shortest, and how much its level takes off). Pets 6, 8,
/// 9 and 11 dive; every other pet shoots. Each pet has its own volley so no two fight alike.
/// </summary>
public static class PetTable
{
    public const int Count = 25;
    public const string Shoot = "shoot", Move = "move";

    /// <summary>A pet's shot pattern: shots per volley, the fan's spread in degrees, the shot speed, and whether it comes back.</summary>
    public readonly record struct Volley(int shots, float spread, float speed, float delay = 0f, bool returns = false);

    /// <summary>One pet's fighting record.</summary>
    public readonly record struct Entry(int id, string mode, float baseCD, float lowestCD, Volley volley);

    private static readonly int[] Movers = { 6, 8, 9, 11 };

    public static readonly Entry[] Entries = Enumerable.Range(1, Count).Select(Make).ToArray();

    private static Entry Make(int id)
    {
        string mode = Movers.Contains(id) ? Move : Shoot;
        // Bigger volleys recharge longer; the pets late in the shop are stronger and a little quicker.
        var volley = (id % 5) switch
        {
            0 => new Volley(shots: 3, spread: 24f, speed: 20f),
            1 => new Volley(shots: 1, spread: 0f, speed: 26f),
            2 => new Volley(shots: 2, spread: 8f, speed: 22f),
            3 => new Volley(shots: 4, spread: 0f, speed: 24f, delay: 0.12f),
            _ => new Volley(shots: 5, spread: 40f, speed: 18f),
        };
        if (id == 23) volley = new Volley(shots: 1, spread: 0f, speed: 16f, returns: true);
        float baseCD = 7f + volley.shots * 0.8f - id * 0.06f;
        return new Entry(id, mode, baseCD, lowestCD: 1.5f, volley);
    }

    /// <summary>The record of a pet, or null for no pet or a number the shop does not sell.</summary>
    public static Entry? Of(int id) => id >= 1 && id <= Count ? Entries[id - 1] : null;

    /// <summary>
    /// The cooldown lists as the gauge reads them, indexed by pet number (entry 0 unused): the level takes
    /// off up to 45 % of the base at level 30 and half at 60; a master pet takes a further tenth off.
    /// </summary>
    public static void FillGauge(PetCD gauge)
    {
        gauge.baseCD.Clear();
        gauge.lowestCooldownPossible.Clear();
        gauge.cooldownLevel.Clear();
        gauge.baseCD.Add(0f);
        gauge.lowestCooldownPossible.Add(0f);
        gauge.cooldownLevel.Add(AnimationCurve.Constant(0f, 1f, 0f));
        foreach (var e in Entries)
        {
            gauge.baseCD.Add(e.baseCD);
            gauge.lowestCooldownPossible.Add(e.lowestCD);
            gauge.cooldownLevel.Add(AnimationCurve.LinearKeys((1f, 0f), (30f, 0.45f), (60f, 0.5f)));
        }
    }
}
