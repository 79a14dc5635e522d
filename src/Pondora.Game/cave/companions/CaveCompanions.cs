using System.Globalization;
using Ui = UI.Ui;

/// <summary>
/// What the player brings along on a run, set up when the run starts and driven while it goes: the pet and
/// its skill button, the backpack that fires at bosses and sets how often they come, and the gadgets that
/// act on their own (the super prize egg, the power whistle, the token of remembrance's keys, the slingshot
/// and the quantum pliers' blades). Each effect writes one trace line when it acts.
/// </summary>
public sealed partial class CaveCompanions : Behaviour, ICaveRunPart
{
    public CaveControl cave;
    /// <summary>The pet carrier made at run start ("petmove"), null without a pet.</summary>
    public CavePet pet;
    public PetCD petcd;
    /// <summary>The pet skill button on the HUD.</summary>
    public GameObject bskill;
    public Ui.SkillButtonParts petButton;
    public Template pathPetObject, petShot, backpackBullet, slingshotBullet;
    /// <summary>The slingshot button, with its shots-left badge.</summary>
    public GameObject slingShot;
    public GameObject slingShotText;
    public int slingShotBulletCount;
    /// <summary>Pictures of every pet owned, for the power whistle.</summary>
    public List<string> petActive = new();

    public int currentPetIndex => pet?.currentPetIndex ?? 0;

    public void OnRunStart(CaveControl c)
    {
        cave ??= c;
        QuantumBlade.Reset();
        SuperPrizeEgg();
        PowerWhistle();
        QuantumPliersReport();
    }

    public void OnPetSetup(CaveControl c)
    {
        cave ??= c;
        SetUpPet();
    }

    public void OnOpening(CaveControl c)
    {
        cave ??= c;
        TokenKeys();
        Backpack();
    }

    public void OnCountdownEnd(CaveControl c)
    {
        cave ??= c;
        ArmSlingShot();
    }

    public void OnStepStart(CaveControl c) => ShiftBlade();

    /// <summary>Builds the pet taken along: the carrier that flies with the duck, the shot carrier, its picture.</summary>
    private void SetUpPet()
    {
        int index = Data.duckData.pet;
        if (index <= 0 || cave?.petParent == null)
        {
            if (bskill != null) bskill.SetActive(false);
            return;
        }
        if (PetTable.Of(index) == null)
        {
            Log.Warn("cave: the pet taken along (" + index.ToString(CultureInfo.InvariantCulture) + ") is not in the pet table; the run goes without one");
            if (bskill != null) bskill.SetActive(false);
            return;
        }
        int level = Math.Max(1, Data.itemData.pet.GetValueOrDefault(index));
        var carrier = new GameObject("petmove");
        carrier.transform.SetParent(cave.petParent.transform, false);
        carrier.transform.localPosition = CavePet.Rest;
        pet = carrier.AddComponent<CavePet>();
        pet.run = cave;
        pet.Choose(index, level);
        pet.hitdelay = cave.hitdelay;
        pet.hitdamage = cave.hitdamage;
        pet.shot = petShot;

        var shooter = new GameObject("petshoot");
        shooter.transform.SetParent(carrier.transform, false);
        pet.petshoot = shooter;

        var image = new GameObject("petimage");
        image.transform.SetParent(shooter.transform, false);
        image.transform.localScale = new Vector3(PetScale, PetScale, 1f);
        var r = image.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite(CompanionTemplates.PetPicture(index, pet.currentPetTier))
            ?? Resources.LoadSprite(CompanionTemplates.PetPicture(index, ""));
        r.sortingOrder = CompanionTemplates.PetOrder;
        pet.petimage = image;
        if (pet.skillMode == PetTable.Move)
        {
            // A diving pet is itself the weapon: a piercing body that meets enemies and hazards.
            image.layer = CaveLayers.PetBullet;
            var circle = image.AddComponent<CircleCollider2D>();
            circle.radius = 0.55f / PetScale;
            circle.isTrigger = true;
            image.AddComponent<Rigidbody2D>().gravityScale = 0f;
            var bullet = image.AddComponent<HitPlayerBullet>();
            bullet.cave = cave;
            bullet.pierce = true;
            bullet.layerEffect = new List<int> { CaveLayers.Enemy, CaveLayers.Hazard };
            bullet.hitDelay = pet.hitdelay;
            bullet.hitDamage = pet.hitdamage;
        }

        if (petcd != null)
        {
            petcd.cave = pet;
            pet.petcd = petcd;
        }
        if (bskill != null)
        {
            bskill.SetActive(true);
            var icon = bskill.transform.Find("Content/Icon")?.GetComponent<Image>();
            var picture = Resources.LoadSprite(CompanionTemplates.PetPicture(index, pet.currentPetTier));
            if (icon != null && picture != null) icon.sprite = picture;
        }
        Trace.Write("cave pet " + index.ToString(CultureInfo.InvariantCulture) + " level " + level.ToString(CultureInfo.InvariantCulture)
            + " mode " + pet.skillMode + " cooldown " + (petcd?.getSkillCD(index, level) ?? 0f).ToString("0.00", CultureInfo.InvariantCulture));
    }

    /// <summary>The pet's picture is drawn at 128 pixels; in the run it is a little smaller than the duck's head.</summary>
    public const float PetScale = 0.72f;

    /// <summary>The pet skill button.</summary>
    public void shoot() => pet?.shoot();

    /// <summary>At a desk the pet fires with E (or the pad's X) and the slingshot with Q (or the pad's Y), as their buttons do.</summary>
    public override void Update()
    {
        if (cave == null || cave.sureDead || Time.timeScale == 0f) return;
        if (Input.GetKeyDown(KeyCode.E) || Input.GetKeyDown(KeyCode.PadX)) shoot();
        if (slingShot != null && slingShot.activeSelf && (Input.GetKeyDown(KeyCode.Q) || Input.GetKeyDown(KeyCode.PadY))) slingShotShoot();
    }

    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
