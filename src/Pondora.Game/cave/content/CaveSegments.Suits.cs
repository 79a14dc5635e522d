/// <summary>
/// The suits' pattern sets. Each suit meets terrain made for how it moves: the fire bird flaps
/// over wide chasms and high coin clouds, the vine viper runs on the ceiling above spike floors,
/// the golem floats over tall spike rows and slams onto coin beds, and the wind rider threads
/// waves of flyers at different heights.
/// </summary>
public static partial class CaveSegments
{
    /// <summary>
    /// Of the suits' shapes only fb_updraft reads its depth: 2 + d / 2 is an integer division, so
    /// it gives 2 at depths 0 and 1 and 3 at depths 2 and 3. The weights here add up to 36, against
    /// the 6 that PatternSet gives the plain breather in a suit's set. WeightIn leaves them alone
    /// in deeper zones, since "fb_flock" is neither "flock" nor a name starting with "cast".
    /// </summary>
    public static readonly (string name, Shape shape, float weight)[] FireBirdSet =
    {
        ("fb_updraft", (z, d) => B(z, "fb_updraft").CoinBlock(-5f, 3.8f, 7, 3).Gate("pests", Pest(z), 9f, 2.4f, 2 + d / 2, 0.8f, 0.2f).Prop(1, -8f), 10f),
        ("fb_chasm", (z, d) => B(z, "fb_chasm").Floor(-10, 0, -7, 0, -5.5f, -3.5f, 5.5f, -3.5f, 7, 0, 10, 0).SpikeBed(-5f, 5f)
            .CoinArc(-7.5f, 7.5f, 5.5f, 11), 10f),
        ("fb_spires", (z, d) => B(z, "fb_spires").Spikes(-5f).Spikes(-3.6f).Spikes(2f).Spikes(3.4f).CeilingSpikes(-1f).CeilingSpikes(6f)
            .CoinArc(-7f, -1.5f, 3.6f, 5).CoinArc(0f, 5.5f, 3.6f, 5), 8f),
        ("fb_flock", (z, d) => B(z, "fb_flock").Gate("high", CaveObjectTemplates.Bat, 9f, 5.4f, 2, 0.6f, 0.2f).Gate("low", CaveObjectTemplates.BatLow, 9.5f, 1.2f, 2, 0.9f, 0.6f)
            .CoinLine(-8f, 3.8f, 8f, 3.8f, 10), 8f),
    };

    /// <summary>
    /// Floor and Ceiling take x, y pairs from -10 to 10. In vv_rafters the ceiling sinks from 8.5
    /// to 7.4 between x -4 and 4 and is back at 8.5 at both ends, so the seams stay at the usual
    /// height.
    /// </summary>
    public static readonly (string name, Shape shape, float weight)[] VineViperSet =
    {
        ("vv_spikefloor", (z, d) => B(z, "vv_spikefloor").SpikeBed(-7f, 7f).CeilingCoins(-8f, 8f, 10), 10f),
        ("vv_rafters", (z, d) => B(z, "vv_rafters").Ceiling(-10, CaveHeight, -4, 7.4f, 4, 7.4f, 10, CaveHeight).CeilingCoins(-7f, 7f, 9)
            .Gate("pests", CaveObjectTemplates.BatLow, 9f, 1.4f, 2, 0.9f, 0.2f).Spikes(-2f).Spikes(5f), 10f),
        ("vv_switchback", (z, d) => B(z, "vv_switchback").Spikes(-6f).CeilingSpikes(-1f).Spikes(4f).CeilingSpikes(8f)
            .CeilingCoins(-8f, -3f, 4).CoinTrail(0f, 3f, 3).CeilingCoins(5f, 7f, 3), 8f),
        ("vv_canyon", (z, d) => B(z, "vv_canyon").Floor(-10, 0, -6, 0, -4.5f, -3f, 4.5f, -3f, 6, 0, 10, 0).SpikeBed(-4f, 4f)
            .CeilingCoins(-6f, 6f, 8).Stalactite(8f), 8f),
    };

    /// <summary>
    /// gl_steps leaves at 1.5 after entering at 0, so it raises the run as Climb does, while
    /// gl_pits returns to 0. In gl_pits each spike bed fills its pit's flat bottom, and each coin
    /// arc starts and ends 0.5 outside its pit's rims, such as -7.5 to -1.5 over the rims at -7 and
    /// -2.
    /// </summary>
    public static readonly (string name, Shape shape, float weight)[] GolemSet =
    {
        ("gl_wall", (z, d) => B(z, "gl_wall").Spikes(-3.5f).Spikes(-2.1f).Spikes(-0.7f).Spikes(0.7f).CoinArc(-6f, 3f, 5f, 8).CoinTrail(4f, 8f, 4), 10f),
        ("gl_slam", (z, d) => B(z, "gl_slam").Spikes(-5f).Spikes(-3.6f).CoinTrail(-1.5f, 6f, 8, 0.6f).Stalactite(2f).Prop(1, 8.5f), 10f),
        ("gl_steps", (z, d) => B(z, "gl_steps").Floor(-10, 0, -6, 0, -5, 1.5f, -1, 1.5f, 0, 3f, 6, 3f, 7, 1.5f, 10, 1.5f)
            .CoinArc(-8f, -3f, 3f, 5).CoinArc(-2f, 4f, 3f, 5).Spikes(8.5f), 8f),
        ("gl_pits", (z, d) => B(z, "gl_pits").Floor(-10, 0, -7, 0, -6, -2.5f, -3, -2.5f, -2, 0, 2, 0, 3, -2.5f, 6, -2.5f, 7, 0, 10, 0)
            .SpikeBed(-6f, -3f).SpikeBed(3f, 6f).CoinArc(-7.5f, -1.5f, 4f, 6).CoinArc(1.5f, 7.5f, 4f, 6), 8f),
    };

    /// <summary>
    /// The gates of wr_gauntlet sit at heights 1.5, 4.5 and 6.2, so the wider gap, 3 units, is
    /// between the lower two.
    /// </summary>
    public static readonly (string name, Shape shape, float weight)[] WindRiderSet =
    {
        ("wr_gauntlet", (z, d) => B(z, "wr_gauntlet").Gate("top", CaveObjectTemplates.Bat, 9.5f, 6.2f, 2, 0.8f, 0.2f)
            .Gate("mid", CaveObjectTemplates.Bat, 9.5f, 4.5f, 1, 0.1f, 1.2f).Gate("low", CaveObjectTemplates.BatLow, 9.5f, 1.5f, 2, 0.8f, 0.6f)
            .CoinLine(-8f, 2f, 0f, 6f, 6).CoinLine(1f, 6f, 8f, 2f, 6), 10f),
        ("wr_shards", (z, d) => B(z, "wr_shards").Gate("s1", CaveObjectTemplates.Shard, 9.5f, 2f, 1, 0.1f, 0.3f, 0.9f, 2)
            .Gate("s2", CaveObjectTemplates.Shard, 9.5f, 5.4f, 1, 0.1f, 0.8f, 1.4f, 2).CoinBlock(-3f, 3.6f, 6, 2), 10f),
        ("wr_pillars", (z, d) => B(z, "wr_pillars").Spikes(-6f).CeilingSpikes(-2f).Spikes(2f).CeilingSpikes(6f).Stalactite(0f)
            .CoinLine(-8f, 5f, 8f, 2f, 10), 8f),
        ("wr_drift", (z, d) => B(z, "wr_drift").Gate("spores", CaveObjectTemplates.Spore, 9f, 4f, 3, 0.9f, 0.2f)
            .CoinArc(-8f, 8f, 5f, 12, 1.5f), 8f),
    };

    /// <summary>The pattern sets in the run controller's order: plain, fireBird, vineViper, golem, windRider.</summary>
    public static readonly (string name, Shape shape, float weight)[][] Sets = { PlainSet, FireBirdSet, VineViperSet, GolemSet, WindRiderSet };

    /// <summary>
    /// Runs parallel to Sets: PatternSet takes the object's name and its segments by the same
    /// index, and CaveTerrain.Build counts up to Sets.Length, so a set added without a name here
    /// would index past the end. Index 0 must stay the plain set, as it gets the lighter breather
    /// weight.
    /// </summary>
    public static readonly string[] SetNames = { "plain", "fireBird", "vineViper", "golem", "windRider" };

    /// <summary>
    /// PatternSet looks templates up by this path, so "ember" and "fb_chasm" give
    /// "Cave/Segment/ember/fb_chasm". The name B gives its builder joins the same two with an
    /// underscore and is not a path.
    /// </summary>
    public static string PathOf(string zone, string shape) => Prefix + zone + "/" + shape;
}
