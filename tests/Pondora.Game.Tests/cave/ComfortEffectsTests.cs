/*
 * Compares hits and slams with calm effects on against the full-strength constants or against a
 * run without them. The setting reaches a run in two ways: CalmOn writes it to the settings store
 * as the test world is prepared, or a test sets ComfortSettings.calmEffects while the run is
 * going. Slam plays the same seeded golem jump with either setting, so that two results can be
 * held side by side.
 */
namespace Pondora.Game.Tests.Cave;

/// <summary>With calm effects on, hits flash faintly and barely shake the camera, and the run itself plays out the same.</summary>
public class ComfortEffectsTests
{
    private static void CalmOn(MemorySettingsStore store) => store.SetInt(ComfortSettings.Key, 1);

    [Fact]
    public void With_calm_effects_a_hit_and_a_knock_out_flash_faintly_and_barely_shake()
    {
        using var t = new CaveControlTestWorld(prepare: CalmOn);
        var cave = t.LoadAndStart();
        t.RunSeconds(0.3f);
        // Wearing a suit makes the first hit cost the suit instead of knocking the duck out.
        cave.currentsuit = CaveControl.FireBirdName;
        cave.Hit();
        Assert.Equal(CaveControl.UnsuitName, cave.currentsuit);
        Assert.Equal(CaveControl.HitShake * ComfortSettings.ShakeScale, cave.hitShake, 5);
        float flash = CaveView.GetAlpha(cave.screenFlash);
        // The lower bound shows that the flash is dimmed and not dropped; the extra 0.001 absorbs
        // float rounding.
        Assert.InRange(flash, 0.01f, CaveControl.HitFlash * ComfortSettings.FlashScale + 0.001f);

        // A hit is ignored while the immortality of the last one runs, so the second has to wait
        // it out.
        t.RunSeconds(CaveControl.HitImmortality + 0.1f);
        cave.Hit();
        Assert.True(cave.stopProcessPlayerAction, "the second hit knocks the duck out");
        Assert.Equal(CaveControl.KnockOutShake * ComfortSettings.ShakeScale, cave.hitShake, 5);
        // Here the limit is the scale alone, without HitFlash, because an undimmed knock-out flash
        // may reach full alpha.
        Assert.InRange(CaveView.GetAlpha(cave.screenFlash), 0.01f, ComfortSettings.FlashScale + 0.001f);
    }

    [Fact]
    public void Turning_calm_effects_on_mid_run_applies_to_the_next_hit()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        Assert.False(ComfortSettings.calmEffects);
        ComfortSettings.calmEffects = true;
        // The property writes through to the store at once; the default of -1 would show up if
        // nothing had been saved.
        Assert.Equal(1, t.Store.GetInt(ComfortSettings.Key, -1));
        cave.currentsuit = CaveControl.FireBirdName;
        cave.Hit();
        Assert.True(cave.hitShake < CaveControl.HitShake, "the shake is turned down");
        Assert.True(CaveView.GetAlpha(cave.screenFlash) < CaveControl.HitFlash, "the flash is turned down");
    }

    /// <summary>
    /// A golem jumps and slams down; returns the widest camera shake seen in the second after it lands
    /// (with the slam's own shake size) and the run's next random number, which shows whether the
    /// shake drew the same numbers.
    /// </summary>
    private static (float widest, float slamShake, int nextRandom) Slam(bool calm)
    {
        // Both runs use seed 7, so they differ in nothing but the calm setting.
        using var t = new CaveControlTestWorld(seed: 7, prepare: calm ? CalmOn : null);
        var cave = t.LoadAndStart();
        cave.currentsuit = CaveControl.GolemName;
        cave.CurrentSuit.BuildSuit();
        cave.CurrentSuit.Born();
        t.RunSeconds(0.4f);
        cave.touch(1);
        t.RunSeconds(0.3f);
        // The first touch makes the golem jump; this one, 0.3 seconds later in the air, starts the
        // slam.
        cave.touch(1);
        Assert.True(t.World.RunUntil(() => cave.ground.ground, 240, CaveControlTestWorld.Frame));
        float widest = 0f;
        for (int f = 0; f < 60; f++)
        {
            t.World.RunFrames(1, CaveControlTestWorld.Frame);
            // Taking away the body's height and the camera's usual height above it leaves just the
            // shake's offset.
            widest = MathF.Max(widest, MathF.Abs(cave.transform.position.Y - cave.playerbody.position.Y - cave.cameraHeight));
        }
        // This draw comes from the same random stream as the run's own. Had the calm shake drawn
        // fewer or more numbers, the stream would stand elsewhere and the value would differ.
        return (widest, cave.golem.shakeFactor, Rng.Range(0, 1 << 30));
    }

    [Fact]
    public void Calm_effects_shrink_a_golem_slams_shake_yet_draw_the_same_random_numbers()
    {
        var full = Slam(calm: false);
        var calm = Slam(calm: true);
        Assert.True(full.widest > 1f, "the slam shakes the camera hard without calm effects");
        Assert.InRange(calm.widest, 0f, calm.slamShake * ComfortSettings.ShakeScale + 0.05f);
        Assert.Equal(full.nextRandom, calm.nextRandom);
    }
}
