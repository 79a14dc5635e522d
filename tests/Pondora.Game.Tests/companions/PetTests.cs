/*
 * Tests the pet taken into a run: its table entry, the PetCD gauge that limits it, and its
 * shooting or diving attack. Most tests start a whole run with CompanionRun and reach the pet
 * through CaveCompanions; the table and cooldown tests need only a test world. A test either waits
 * for the gauge or sets timeLeft to 0 and runs a few frames, and then triggers the attack by
 * button, key or a direct call to shoot.
 */
using Pondora.Game.Tests.Cave;

namespace Pondora.Game.Tests.Companions;

/// <summary>The pet taken along: its set-up, its cooldown gauge and its attack.</summary>
public class PetTests
{
    [Fact]
    public void Without_a_pet_no_pet_is_made_and_the_skill_button_is_off()
    {
        using var t = CompanionRun.With(pet: 0);
        var cave = CompanionRun.Run(t);
        var companions = CompanionRun.Companions(cave);
        Assert.Null(companions.pet);
        Assert.Null(GameObject.Find("petmove"));
        Assert.False(companions.bskill.activeSelf);
        Assert.Equal(PetCD.NoPet, companions.petcd.getSkillCD(0, 1));
        // A gauge without a pet must stay unready even after a long wait.
        t.RunSeconds(12f);
        Assert.False(companions.petcd.ready);
    }

    [Fact]
    public void Every_pet_of_the_table_has_its_pictures_its_own_volley_and_the_attack_of_its_number()
    {
        using var t = new CaveControlTestWorld();
        // These four ids attack by moving; the others in the table shoot a volley.
        int[] movers = { 6, 8, 9, 11 };
        for (int id = 1; id <= PetTable.Count; id++)
        {
            var e = PetTable.Of(id)!.Value;
            Assert.Equal(movers.Contains(id) ? PetTable.Move : PetTable.Shoot, e.mode);
            // The cooldown formula adds a share of baseCD to lowestCD, and this keeps the first
            // value the larger of the two.
            Assert.True(e.baseCD > e.lowestCD, "pet " + id);
            foreach (var picture in new[] { CompanionTemplates.PetPicture(id, ""), CompanionTemplates.PetPicture(id, CavePet.MasterTier), CompanionTemplates.PetShotPicture(id) })
                Assert.NotNull(Resources.LoadSprite(picture));
        }
        // Ids just outside the table, 0 below and 26 above, give null instead of an entry.
        Assert.Null(PetTable.Of(0));
        Assert.Null(PetTable.Of(26));
        // No two neighbours in the shop fight alike.
        for (int id = 1; id < PetTable.Count; id++)
            Assert.NotEqual((PetTable.Of(id)!.Value.volley, PetTable.Of(id)!.Value.baseCD), (PetTable.Of(id + 1)!.Value.volley, PetTable.Of(id + 1)!.Value.baseCD));
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(5, 12)]
    [InlineData(10, 40)]
    public void A_shooting_pet_flies_with_the_duck_and_fires_its_volley_only_when_the_gauge_is_full(int id, int level)
    {
        using var t = CompanionRun.With(pet: id, petLevel: level);
        var cave = CompanionRun.Run(t);
        var companions = CompanionRun.Companions(cave);
        var pet = companions.pet;
        Assert.NotNull(pet);
        // The master tier begins above level 30, so of the three rows only the one with level 40
        // expects it.
        Assert.Equal(level > 30 ? CavePet.MasterTier : "", pet.currentPetTier);
        Assert.True(companions.bskill.activeSelf);

        // Pressing while the gauge fills does nothing and does not restart the cooldown.
        t.RunSeconds(1f);
        // The click comes before the gauge is full. A restarted cooldown would raise timeLeft, so
        // a lower value afterwards shows that the press was ignored.
        float left = companions.petcd.timeLeft;
        global::UI.Ui.Click(companions.bskill);
        t.RunSeconds(0.1f);
        Assert.Equal(0, CompanionRun.Count(t, "pet shoot"));
        Assert.True(companions.petcd.timeLeft < left);

        var duck = cave.hitBody.transform.position;
        // The pet trails the duck, so it is allowed more room behind and above than ahead and
        // below.
        Assert.InRange(pet.transform.position.X, duck.X - 3f, duck.X + 1f);
        Assert.InRange(pet.transform.position.Y, duck.Y - 1f, duck.Y + 3f);

        t.RunSeconds(companions.petcd.timeLeft / Time.timeScale + 0.3f);
        Assert.True(companions.petcd.ready);
        // At a desk, E fires it as the button does.
        t.Input.KeyTap(t.FrameNow, KeyCode.E);
        t.RunSeconds(1f);
        var e = PetTable.Of(id)!.Value;
        Assert.Contains(t.TraceLines, l => l.StartsWith($"pet shoot {id} shots {e.volley.shots}", StringComparison.Ordinal));
        Assert.False(companions.petcd.ready);
    }

    [Fact]
    public void A_master_pet_alternates_its_short_and_its_full_cooldown()
    {
        using var t = new CaveControlTestWorld();
        var pet = new GameObject("petmove").AddComponent<CavePet>();
        pet.Choose(2, 35);
        var gauge = new GameObject("gauge").AddComponent<PetCD>();
        PetTable.FillGauge(gauge);
        gauge.cave = pet;
        // The gauge takes its cooldowns from the pet while frames run, so they can be read only
        // after this.
        t.World.RunFrames(30, CaveControlTestWorld.Frame);
        float full = gauge.cooldown, shortCd = gauge.shortCooldown;
        Assert.True(full > shortCd && shortCd > 0f);
        // Level 35 is 5 levels into the master tier. The reduction is 0.45 + 0.05 * 5 / 30 + 0.1,
        // about 0.558, so the full cooldown is lowestCD plus about 0.442 of baseCD.
        Assert.Equal(PetTable.Of(2)!.Value.lowestCD + PetTable.Of(2)!.Value.baseCD * (1f - (0.45f + (0.5f - 0.45f) * 5f / 30f + 0.1f)), full, 3);

        // The gauge is still filling, so the request is refused. This refusal does not use up a
        // turn: the first accepted one below still gets the short cooldown.
        Assert.False(gauge.ActiveSkillCD());
        // Setting timeLeft to 0 stands for a full wait. Accepted requests then load the short, the
        // full and again the short cooldown.
        gauge.timeLeft = 0f;
        Assert.True(gauge.ActiveSkillCD());
        Assert.Equal(shortCd, gauge.timeLeft);
        gauge.timeLeft = 0f;
        Assert.True(gauge.ActiveSkillCD());
        Assert.Equal(full, gauge.timeLeft);
        gauge.timeLeft = 0f;
        Assert.True(gauge.ActiveSkillCD());
        Assert.Equal(shortCd, gauge.timeLeft);
    }

    [Fact]
    public void A_diving_pet_swoops_ahead_and_back_and_its_body_hurts_enemies()
    {
        using var t = CompanionRun.With(pet: 6, petLevel: 3);
        var cave = CompanionRun.Run(t);
        var companions = CompanionRun.Companions(cave);
        var image = companions.pet.petimage;
        Assert.Equal(CaveLayers.PetBullet, image.layer);
        var bullet = image.GetComponent<HitPlayerBullet>();
        Assert.True(bullet.pierce);
        // The diving body is itself the bullet, and these two layers are what it can hurt.
        Assert.Equal(new[] { CaveLayers.Enemy, CaveLayers.Hazard }, bullet.layerEffect);

        companions.petcd.timeLeft = 0f;
        // The short run lets the gauge notice that it is full and the pet settle, so the resting
        // position is read afterwards.
        t.RunSeconds(0.1f);
        float rest = companions.pet.transform.localPosition.X;
        companions.shoot();
        // diveSeconds is the time one way. After the first stretch the pet is more than 6 units
        // ahead, and after a second one with some slack it is back within half a unit of Rest.
        t.RunSeconds(companions.pet.diveSeconds);
        Assert.True(companions.pet.transform.localPosition.X > rest + 6f, "the pet dives ahead");
        t.RunSeconds(companions.pet.diveSeconds + 0.3f);
        Assert.InRange(companions.pet.transform.localPosition.X, CavePet.Rest.X - 0.5f, CavePet.Rest.X + 0.5f);
        Assert.Contains("pet move 6 tier normal", t.TraceLines);
    }

    [Fact]
    public void Pet_23s_shot_comes_back_and_the_pet_shows_again()
    {
        using var t = CompanionRun.With(pet: 23, petLevel: 2);
        var cave = CompanionRun.Run(t);
        var companions = CompanionRun.Companions(cave);
        companions.petcd.timeLeft = 0f;
        t.RunSeconds(0.1f);
        companions.shoot();
        t.RunSeconds(0.1f);
        // While its shot is out the pet is hidden by a scale of zero, and the object itself stays
        // in place.
        Assert.Equal(Vector3.Zero, companions.pet.petshoot.transform.localScale);
        t.RunSeconds(3f);
        Assert.Equal(Vector3.One, companions.pet.petshoot.transform.localScale);
        // The returning shot has to be gone as well, not merely the pet visible again.
        Assert.Empty(GameObject.FindObjectsOfType<pet23bulletHitplayer>());
    }
}
