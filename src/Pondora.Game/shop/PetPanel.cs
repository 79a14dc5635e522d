using System.Globalization;

namespace Shop;

/// <summary>
/// The pet shop's information panel and its training rules: a pet climbs levels within a tier (the
/// pet upgrade table's "tier1", "tier2", ... attributes give each tier's highest level) and, at the top
/// of a tier, the next step is an evolution into the next one.
/// </summary>
public sealed class PetPanel
{
    public string detail = "";
    public string petLVtxt = "";
    public bool petLVShown;
    /// <summary>Stars shown (tier 1 only) and the master emblem (tiers above 1).</summary>
    public int stars;
    public bool starMaster;
    /// <summary>The level-up overlay: shown for two seconds after a step from level 1 up, with the tier's picture.</summary>
    public bool petUpgradeScene;
    public int petUpgradeTier;
    /// <summary>How long the level-up overlay shows, in real seconds.</summary>
    public const float OverlaySeconds = 2f;
    private float _overlayLeft;
    public bool evo;
    public int myID = -1;
    public int myLV;
    public int maxLV;
    public int maxTire;
    public int myTire;
    public Dictionary<string, string> info = new();

    public void Setting(int id, Dictionary<string, string> record, ShopTable upgrades)
    {
        myID = id;
        info = record ?? new();
        var attributes = upgrades.attributes.GetValueOrDefault(id.ToString(CultureInfo.InvariantCulture));
        if (attributes == null)
        {
            upgrades.Warn($"has no record for pet {id}; it has no tiers");
            return;
        }
        // The attributes are "ID" and one "tierN" per tier.
        maxTire = attributes.Count - 1;
        myLV = Data.itemData.pet.GetValueOrDefault(id);
        for (int t = 1; t < attributes.Count; t++)
        {
            string text = attributes.GetValueOrDefault("tier" + t.ToString(CultureInfo.InvariantCulture));
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int top))
            {
                upgrades.Warn($"pet {id}: tier{t} \"{text}\" is not a level; the tiers end there");
                break;
            }
            if (top < myLV) continue;
            maxLV = top;
            myTire = t;
            detail = ShopTable.Text(info, "detail_tier" + t.ToString(CultureInfo.InvariantCulture));
            evo = myLV == top;
            break;
        }
        petLVShown = myLV > 0;
        petLVtxt = petLVShown ? "Level " + myLV + " / " + maxLV : "";
        int star = ShopTable.Int(info, "star", 0, upgrades.Where(id));
        stars = myTire == 1 ? star : 0;
        starMaster = myTire > 1;
    }

    /// <summary>The paid step: the pet's level + 1, with the level-up overlay from level 2 on.</summary>
    public void Upgrade()
    {
        int tierBefore = myTire;
        var pets = Data.itemData.pet;
        pets[myID] = pets.GetValueOrDefault(myID) + 1;
        if (pets[myID] >= 2)
        {
            petUpgradeScene = true;
            petUpgradeTier = tierBefore == 2 ? 2 : 1;
            _overlayLeft = OverlaySeconds;
        }
    }

    /// <summary>Lets real time pass: the level-up overlay goes after its two seconds.</summary>
    public void Advance(float realSeconds)
    {
        if (!petUpgradeScene) return;
        _overlayLeft -= realSeconds;
        if (_overlayLeft <= 0f) petUpgradeScene = false;
    }
}
