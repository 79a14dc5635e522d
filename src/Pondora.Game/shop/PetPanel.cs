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

    // A chosen pet is set up again every frame its card stays chosen: the field names and texts are made once.
    private static readonly string[] DetailFields = Enumerable.Range(0, 16).Select(t => "detail_tier" + t.ToString(CultureInfo.InvariantCulture)).ToArray();
    private readonly UI.NumberPairText _levelText = new("Level ", " / ");
    private int _whereFor = int.MinValue;
    private ShopTable _whereTable;
    private string _where;

    private static string DetailField(int t) => t >= 0 && t < DetailFields.Length ? DetailFields[t] : "detail_tier" + t.ToString(CultureInfo.InvariantCulture);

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
            string text = attributes.GetValueOrDefault(PetTiers.TierField(t));
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int top))
            {
                upgrades.Warn($"pet {id}: tier{t} \"{text}\" is not a level; the tiers end there");
                break;
            }
            if (top < myLV) continue;
            maxLV = top;
            myTire = t;
            detail = ShopTable.Text(info, DetailField(t));
            evo = myLV == top;
            break;
        }
        petLVShown = myLV > 0;
        petLVtxt = petLVShown ? _levelText.For(myLV, maxLV) : "";
        if (_whereFor != id || !ReferenceEquals(_whereTable, upgrades)) (_whereFor, _whereTable, _where) = (id, upgrades, upgrades.Where(id));
        int star = ShopTable.Int(info, "star", 0, _where);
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
